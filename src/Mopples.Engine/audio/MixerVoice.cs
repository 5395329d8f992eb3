namespace Mopples.Engine;

/// <summary>One playing of a clip.</summary>
internal sealed class MixerVoice(AudioClip clip, MixerChannel channel, float volume, bool loops)
{
    /// <summary>The gain takes this long from silence to full, so that no change of volume clicks.</summary>
    private const float GlideSeconds = 0.05f;

    private const float GlidePerBlock = Mixer.BlockFrames / (GlideSeconds * Mixer.SampleRate);

    private double position;
    private float gain;

    public MixerChannel Channel => channel;

    public bool Loops => loops;

    public bool IsStopping { get; set; }

    /// <summary>Adds the next block of the sound; false once it is over.</summary>
    public bool MixInto(Span<float> block, float masterVolume)
    {
        if (!clip.IsRendered)
            return !IsStopping;

        var target = IsStopping || channel.Mute ? 0 : volume * channel.Volume * masterVolume;

        // An effect rises from silence by itself and needs its attack; a loop starts in mid-sound and is faded in.
        if (position == 0 && !loops)
            gain = target;

        var from = gain;
        gain = Maths.MoveTowards(gain, target, GlidePerBlock);
        return Add(clip.Render(), block, from) && !(IsStopping && gain == 0);
    }

    private bool Add(ReadOnlySpan<short> samples, Span<float> block, float fromGain)
    {
        var frames = samples.Length / Mixer.Channels;
        var pitch = channel.Pitch;
        for (var i = 0; i < Mixer.BlockFrames; i++, position += pitch)
        {
            if (position >= frames)
            {
                if (!loops || frames == 0)
                    return false;
                position %= frames;
            }

            var frame = (int)position;
            var next = frame + 1 < frames ? frame + 1 : loops ? 0 : frame;
            var between = (float)(position - frame);
            var scale = float.Lerp(fromGain, gain, (float)i / Mixer.BlockFrames) / short.MaxValue;
            block[2 * i] += scale * float.Lerp(samples[2 * frame], samples[2 * next], between);
            block[2 * i + 1] += scale * float.Lerp(samples[2 * frame + 1], samples[2 * next + 1], between);
        }

        return true;
    }
}
