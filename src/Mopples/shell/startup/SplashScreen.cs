namespace Mopples;

/// <summary>The chime of the splash.</summary>
public sealed class SplashScreen : Component
{
    public required AudioSource source { get; init; }

    public void PlaySFX()
    {
        if (GameStats.Instance.sfxOn)
            source.Play();
    }
}
