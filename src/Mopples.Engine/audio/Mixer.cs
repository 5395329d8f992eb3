namespace Mopples.Engine;

/// <summary>Sums the playing clips into one stream that never clips. Safe on any thread.</summary>
public sealed class Mixer
{
    public const int SampleRate = 32000;
    public const int Channels = 2;
    public const int MostVoices = 32;

    internal const int BlockFrames = 64;

    private readonly Lock gate = new();
    private readonly List<MixerVoice> voices = new(2 * MostVoices);
    private readonly Limiter limiter = new();
    private readonly float[] block = new float[BlockFrames * Channels];
    private int unread;

    public float Volume { get; set; } = 1;

    /// <summary>Starts a clip, or has it start as soon as it has been rendered in the background.</summary>
    public void Play(AudioClip clip, MixerChannel channel, float volume = 1, bool loop = false)
    {
        clip.RenderInBackground();
        lock (gate)
        {
            voices.Add(new MixerVoice(clip, channel, volume, loop));
            ThinOut();
        }
    }

    /// <summary>Ends every sound of a channel with a fade too short to notice.</summary>
    public void Stop(MixerChannel channel)
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.IsStopping |= voice.Channel == channel;
        }
    }

    /// <summary>Fills the buffer with the next interleaved stereo samples, each within ±1.</summary>
    public void Read(Span<float> samples)
    {
        lock (gate)
        {
            while (!samples.IsEmpty)
            {
                if (unread == 0)
                    MixBlock();

                var count = Math.Min(unread, samples.Length);
                block.AsSpan(block.Length - unread, count).CopyTo(samples);
                samples = samples[count..];
                unread -= count;
            }
        }
    }

    private void MixBlock()
    {
        Array.Clear(block);
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].MixInto(block, Volume))
                voices.RemoveAt(i);
        }

        limiter.Process(block);
        unread = block.Length;
    }

    /// <summary>Stops the oldest of the least important sounds when there are too many. Loops never give way.</summary>
    private void ThinOut()
    {
        var count = 0;
        MixerVoice? weakest = null;
        foreach (var voice in voices)
        {
            if (voice.IsStopping || voice.Loops)
                continue;

            count++;
            if (weakest is null || voice.Channel.Priority > weakest.Channel.Priority)
                weakest = voice;
        }

        if (count > MostVoices)
            weakest!.IsStopping = true;
    }
}
