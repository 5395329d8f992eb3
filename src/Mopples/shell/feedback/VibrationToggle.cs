/*
 * Vibrates on each change, whether switched on or off.
 */
namespace Mopples;

public sealed class VibrationToggle : VibrationElement<Toggle>
{
    protected override void OnWake() => element.Changed += _ => Vibrate();
}
