namespace Mopples.Engine;

/// <summary>The application's sound as a whole.</summary>
public static class Audio
{
    private static Mixer? mixer;

    static Audio() => Statics.OnReset(() =>
    {
        mixer = null;
        Played = null;
        ListenerVolume = 1;
        IsSilenced = false;
    });

    /// <summary>Raised for every clip that a source starts, whether or not the device has an output.</summary>
    public static event Action<AudioClip>? Played;

    /// <summary>Scales everything that is heard.</summary>
    public static float ListenerVolume
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            mixer?.Volume = field;
        }
    } = 1;

    /// <summary>While set, nothing starts to play, and nothing is reported as played.</summary>
    internal static bool IsSilenced { get; set; }

    /// <summary>Renders clips ahead of their first use, one by one in the background, if they can be heard.</summary>
    public static void Prepare(IReadOnlyList<AudioClip> clips)
    {
        if (App.Host.Audio is null)
            return;

        Task.Run(() =>
        {
            foreach (var clip in clips)
                clip.Render();
        });
    }

    internal static void Play(AudioClip clip, MixerChannel channel, float volume, bool loop)
    {
        if (IsSilenced)
            return;
        Played?.Invoke(clip);
        if (App.Host.Audio is not { } output)
            return;

        if (mixer is null)
            output.Start(mixer = new Mixer { Volume = ListenerVolume });
        mixer.Play(clip, channel, volume, loop);
    }

    internal static void Stop(MixerChannel channel) => mixer?.Stop(channel);
}
