/*
 * Fades a source's volume from its level at construction to targetVolume; progress is clamped, so
 * a back ease does not overshoot either end.
 */
namespace Mopples;

public sealed class AudioTween(AudioSource source) : BaseTween(source)
{
    private readonly float currentVolume = source.Volume;

    public enum AudioTweenType
    {
        Volume,
    }

    public AudioTweenType audioTweenType => AudioTweenType.Volume;

    public float targetVolume { get; init; }

    public override void UpdateTween(float t) =>
        source.Volume = GlissenUtils.LerpClamped(currentVolume, targetVolume, t);
}
