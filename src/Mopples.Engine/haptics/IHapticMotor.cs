namespace Mopples.Engine;

public enum HapticType
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    None,
}

/// <summary>Whatever the device can shake.</summary>
public interface IHapticMotor
{
    /// <summary>Returns at once. Never asked for <see cref="HapticType.None"/>.</summary>
    void Vibrate(HapticType type, TimeSpan duration);
}
