namespace Mopples.Engine;

/// <summary>
/// Keeps the mix under a ceiling without bending its waves: it holds each block back for the length of one more, and
/// so has turned down by the time a peak goes out.
/// </summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.92f;
    private const float RecoverySeconds = 0.6f;
    private const float RecoveryPerBlock = Mixer.BlockFrames / (RecoverySeconds * Mixer.SampleRate);

    private readonly float[] held = new float[Mixer.BlockFrames * Mixer.Channels];
    private float heldAllows = 1;
    private float gain = 1;

    /// <summary>Takes a block and leaves the one before it in its place.</summary>
    public void Process(Span<float> block)
    {
        var peak = Ceiling;
        foreach (var sample in block)
            peak = MathF.Max(peak, MathF.Abs(sample));

        var allows = Ceiling / peak;
        var target = MathF.Min(gain * (1 + RecoveryPerBlock), MathF.Min(heldAllows, allows));
        for (var i = 0; i < block.Length; i++)
            (block[i], held[i]) = (held[i] * float.Lerp(gain, target, (float)i / block.Length), block[i]);

        gain = target;
        heldAllows = allows;
    }
}
