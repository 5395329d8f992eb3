namespace Mopples;

public sealed class AudioSourceSettings
{
    public float volume = 1;
    public float pitch = 1;
    public bool loop;
    public bool playOnAwake;
}
