/*
 * Subscribes the inherited Vibrate to the button's click on waking.
 */
namespace Mopples;

public sealed class VibrationButton : VibrationElement<Button>
{
    protected override void OnWake() => element.Clicked += Vibrate;
}
