namespace Mopples.Engine;

/// <summary>Plays clips while enabled. Its volume, pitch and muting also act on what is already playing.</summary>
public sealed class AudioSource : Component
{
    private readonly MixerChannel channel = new();

    public AudioClip? Clip { get; set; }

    /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public float Volume { get => channel.Volume; set => channel.Volume = value; }

    /// <inheritdoc cref="MixerChannel.Pitch"/>
    public float Pitch { get => channel.Pitch; set => channel.Pitch = value; }

    /// <inheritdoc cref="MixerChannel.Mute"/>
    public bool Mute { get => channel.Mute; set => channel.Mute = value; }

    /// <inheritdoc cref="MixerChannel.Priority"/>
    public int Priority { get => channel.Priority; set => channel.Priority = value; }

    /// <summary>Plays <see cref="Clip"/> from its start, in place of whatever this source is playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsRunning)
            Audio.Play(Clip, channel, 1, Loop);
    }

    /// <summary>Plays a clip once, over whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        if (IsRunning)
            Audio.Play(clip, channel, volume, loop: false);
    }

    public void Stop() => Audio.Stop(channel);

    protected override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable() => Stop();
}
