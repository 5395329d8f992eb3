/*
 * Passes a tap on to the listeners, then plays a click sound and a light vibration; none of this
 * happens while the control can't interact.
 */
using Mopples;

namespace Game.UI;

/// <summary>The arrow beside a pager.</summary>
public sealed class ArrowButton : Control, IClickHandler
{
    public event Action? OnClick;

    public void AddListener(Action listener) => OnClick += listener;

    public void RemoveListener(Action listener) => OnClick -= listener;

    public void ToggleVisibility(bool visible) => Object.Active = visible;

    /// <summary>
    /// Implemented explicitly because the event already takes the name OnClick.
    /// </summary>
    void IClickHandler.OnClick(Finger finger)
    {
        if (!CanInteract)
            return;
        OnClick?.Invoke();
        SFX.Play("button-click");
        Haptics.Vibrate(HapticType.LightImpact);
    }
}
