namespace Mopples;

/// <summary>Haptic feedback, given only while the player's setting allows it.</summary>
public sealed class Haptics : SingletonComponent<Haptics>
{
    private const float ProgressionInterval = 0.07f;
    private const float ProgressionSeconds = 1.5f;

    public static void Vibrate(HapticType type)
    {
        if (GameStats.Instance.hapticsOn)
            Vibration.Play(type);
    }

    /// <summary>A run of light impacts, for a bar that fills.</summary>
    public static void Progression(float delay)
    {
        if (GameStats.Instance.hapticsOn)
            Instance?.Run(Ripple(delay));
    }

    protected override void OnWake()
    {
        base.OnWake();
        if (Instance == this)
            Object.KeepAcrossScenes();
    }

    private static IEnumerable<Wait> Ripple(float delay)
    {
        yield return Wait.Seconds(delay);
        for (var time = 0f; time <= ProgressionSeconds; time += ProgressionInterval)
        {
            Vibrate(HapticType.LightImpact);
            yield return Wait.Seconds(ProgressionInterval);
        }
    }
}
