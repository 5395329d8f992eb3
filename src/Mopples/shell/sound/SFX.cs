namespace Mopples;

/// <summary>All the game's sound: effects played by name, and one looping source of music.</summary>
public sealed class SFX : Component
{
    private const float DuckSeconds = 0.2f;

    /// <summary>How long a source made for one effect outlives its clip.</summary>
    private const float SourceGrace = 0.1f;

    private static Tween? delayTween;

    private AudioSource? defaultSource;
    private Tween? duckTween;

    /// <summary>The music's volume when it is not ducked.</summary>
    private float musicVolume = 1;

    static SFX() => Statics.OnReset(() => (instance, delayTween) = (null, null));

    /// <summary>Null while no sound component is live; everything is silent then.</summary>
    public static SFX? instance { get; private set; }

    /// <summary>Muted music plays on unheard.</summary>
    public static bool IsBackgroundMusicActive
    {
        set => instance?.backgroundMusicSource.Mute = !value;
    }

    public required SFXList sfxList { get; init; }

    public required AudioSource backgroundMusicSource { get; init; }

    /// <summary>Puts the sound into the scene being built. Call it before anything that plays as it wakes.</summary>
    public static SFX Create()
    {
        var holder = new SceneObject(nameof(SFX));
        var music = holder.Add(new AudioSource());
        return holder.Add(new SFX { sfxList = Catalogues.Sounds, backgroundMusicSource = music });
    }

    /// <summary>Plays an effect unless effects are off. An unknown name is silent.</summary>
    /// <param name="delay">In real time.</param>
    /// <param name="pitch">Counts only for an effect that gets a source of its own.</param>
    public static void Play(string name, float delay = 0, bool useDefaultSource = true, float? pitch = null)
    {
        if (instance is null)
            DebugLog.Sound.Warning("No SFX instance in the scene");
        else if (delay <= 0)
            instance.PlayNow(name, useDefaultSource, pitch);
        else if (GameStats.Instance.sfxOn)
            instance.PlayLater(name, delay, useDefaultSource, pitch);
    }

    /// <summary>Switches the music, unless that piece is playing already, and ends any duck.</summary>
    public static void PlayBackgroundMusic(string name) => instance?.PlayMusic(instance.sfxList.Get(name));

    /// <summary>Ducks the music; with <paramref name="resetAfter"/> 0, until music is next started.</summary>
    public static void FadeoutBackgroundMusic(float resetAfter, float volume) => instance?.Duck(resetAfter, volume);

    /// <summary>Plays an effect on a new source, which belongs to the caller; null when nothing plays.</summary>
    public AudioSource? PlayAndAddAudioSource(string name)
    {
        if (!GameStats.Instance.sfxOn)
            return null;

        var item = sfxList.Get(name);
        if (item.GetClip() is { } clip)
            return PlayOnNewSource(clip, item.settings, pitch: null);

        DebugLog.Sound.Warning($"Clip {name} not found");
        return null;
    }

    protected override void OnWake()
    {
        if (instance is not null)
        {
            DebugLog.Sound.Warning("Multiple SFX instances in the scene");
            return;
        }

        instance = this;
        FollowMusicSetting();
        GameStats.OnValuesChangedSignal += FollowMusicSetting;
        Audio.Prepare([.. sfxList.sfxList.OrderBy(item => item.settings.loop).SelectMany(item => item.clips)]);
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        instance = null;
        GameStats.OnValuesChangedSignal -= FollowMusicSetting;
    }

    private static void FollowMusicSetting() => IsBackgroundMusicActive = GameStats.Instance.musicOn;

    // Apart from Play, so that an effect without a delay allocates no closure.
    private void PlayLater(string name, float delay, bool useDefaultSource, float? pitch) =>
        After(delay, () => PlayNow(name, useDefaultSource, pitch));

    private void PlayNow(string name, bool useDefaultSource, float? pitch)
    {
        var item = sfxList.Get(name);
        if (!GameStats.Instance.sfxOn || item.GetClip() is not { } clip)
            return;

        defaultSource ??= Object.Add(new AudioSource());
        if (useDefaultSource && item.settings.pitch == 1)
            defaultSource.PlayOneShot(clip, item.settings.volume);
        else if (PlayOnNewSource(clip, item.settings, pitch) is { Loop: false } source)
            RemoveWhenOver(source, clip);
    }

    private AudioSource PlayOnNewSource(AudioClip clip, AudioSourceSettings settings, float? pitch)
    {
        var source = Object.Add(new AudioSource { Clip = clip, Priority = MixerChannel.HighestPriority });
        settings.Apply(source);
        source.Pitch = pitch ?? source.Pitch;
        source.Play();
        return source;
    }

    private static void RemoveWhenOver(AudioSource source, AudioClip clip) =>
        source.After(clip.Length / MathF.Min(source.Pitch, 1) + SourceGrace, source.Remove);

    private void PlayMusic(SFXListItem item)
    {
        if (item.GetClip() is not { } clip)
            return;

        musicVolume = item.settings.volume;
        RestoreMusicVolume();
        backgroundMusicSource.Loop = true;
        backgroundMusicSource.Pitch = item.settings.pitch;
        if (backgroundMusicSource.Clip == clip)
            return;

        backgroundMusicSource.Clip = clip;
        backgroundMusicSource.Play();
    }

    private void Duck(float resetAfter, float volume)
    {
        CancelDuck();
        var music = backgroundMusicSource;
        duckTween = music.TweenValue(() => music.Volume, value => music.Volume = value, volume, DuckSeconds);
        if (resetAfter > 0)
            delayTween = After(resetAfter, RestoreMusicVolume);
    }

    private void RestoreMusicVolume()
    {
        CancelDuck();
        backgroundMusicSource.Volume = musicVolume;
    }

    private void CancelDuck()
    {
        duckTween?.Kill();
        delayTween?.Kill();
    }
}
