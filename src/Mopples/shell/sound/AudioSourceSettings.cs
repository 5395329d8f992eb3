/*
 * Holds the playback settings of a sound and copies them onto a source; ApplyDefault uses a fresh
 * instance, so the field initializers are the defaults.
 */
namespace Mopples;

public sealed class AudioSourceSettings
{
    public float volume = 1;
    public float pitch = 1;
    public bool loop;
    public bool playOnAwake;

    public static void ApplyDefault(AudioSource source) => new AudioSourceSettings().Apply(source);

    public void Apply(AudioSource source)
    {
        source.Volume = volume;
        source.Pitch = pitch;
        source.Loop = loop;
        source.PlayOnAwake = playOnAwake;
    }
}
