namespace Mopples;

/// <summary>Gives a control a light impact when it is operated.</summary>
public abstract class VibrationElement<T> : Component where T : Control
{
    /// <summary>The control on the same object unless set.</summary>
    public T element { get => field ??= Object.Require<T>(); init; }

    public void Vibrate() => Haptics.Vibrate(HapticType.LightImpact);
}
