namespace Mopples.Engine;

/// <summary>Gives each kind of haptic feedback its duration and passes it to the device's motor, if any.</summary>
public static class Vibration
{
    private static readonly (long Light, long Medium, long Heavy) defaultImpacts = (20, 40, 80);
    private static (long Light, long Medium, long Heavy) impacts = defaultImpacts;

    static Vibration() => Statics.OnReset(() =>
    {
        impacts = defaultImpacts;
        Played = null;
    });

    /// <summary>Raised for every request, whether or not the device has a motor.</summary>
    public static event Action<HapticType>? Played;

    /// <summary>Sets how long the three impacts last, in milliseconds.</summary>
    public static void SetImpactDurations(long light, long medium, long heavy) => impacts = (light, medium, heavy);

    public static void Play(HapticType type)
    {
        Played?.Invoke(type);
        if (type != HapticType.None)
            App.Host.HapticMotor?.Vibrate(type, TimeSpan.FromMilliseconds(Milliseconds(type)));
    }

    private static long Milliseconds(HapticType type) => type switch
    {
        HapticType.Selection or HapticType.LightImpact => impacts.Light,
        HapticType.MediumImpact => impacts.Medium,
        HapticType.HeavyImpact => impacts.Heavy,
        HapticType.Success => impacts.Light + impacts.Heavy,
        HapticType.Warning => impacts.Medium + impacts.Heavy,
        _ => impacts.Light + impacts.Medium + impacts.Heavy,
    };
}
