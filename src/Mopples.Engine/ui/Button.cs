namespace Mopples.Engine;

public sealed class Button : Control, IClickHandler
{
    public event Action? Clicked;

    /// <summary>Runs the click handlers, whether or not the button is interactable.</summary>
    public void Invoke() => Clicked?.Invoke();

    void IClickHandler.OnClick(Finger finger)
    {
        if (CanInteract)
            Invoke();
    }
}
