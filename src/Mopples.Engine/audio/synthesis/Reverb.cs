namespace Mopples.Engine;

/// <summary>A small, soft hall: delay lines of unrelated lengths that feed one another and lose their highs.</summary>
internal static class Reverb
{
    private const float DecaySeconds = 1.5f;
    private const float Brightness = 0.45f;
    private const float Level = 0.35f;

    private static readonly int[] delays = [613, 797, 971, 1187, 1409, 1657, 1949, 2293];

    /// <summary>Adds the echoes of a mono signal to interleaved stereo.</summary>
    public static void Add(float[] send, float[] stereo)
    {
        var lines = Array.ConvertAll(delays, delay => new float[delay]);
        var feedback = Array.ConvertAll(delays, delay => float.Exp10(-3f * delay / Mixer.SampleRate / DecaySeconds));
        var cursors = new int[delays.Length];
        var echoes = new float[delays.Length];
        for (var i = 0; i < send.Length; i++)
        {
            var sum = 0f;
            for (var n = 0; n < lines.Length; n++)
            {
                echoes[n] += Brightness * (feedback[n] * lines[n][cursors[n]] - echoes[n]);
                sum += echoes[n];
                stereo[2 * i + n % 2] += (n % 4 < 2 ? Level : -Level) * echoes[n];
            }

            var reflection = 2 * sum / lines.Length;
            for (var n = 0; n < lines.Length; n++)
            {
                lines[n][cursors[n]] = send[i] + echoes[n] - reflection;
                cursors[n] = cursors[n] + 1 < delays[n] ? cursors[n] + 1 : 0;
            }
        }
    }
}
