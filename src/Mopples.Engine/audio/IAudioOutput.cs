namespace Mopples.Engine;

/// <summary>The device's loudspeaker.</summary>
public interface IAudioOutput
{
    /// <summary>
    /// Called once, on the main thread, before the first sound. From then on the output pulls what it plays through
    /// <see cref="Mixer.Read"/>, on any thread.
    /// </summary>
    void Start(Mixer mixer);
}
