namespace Mopples.Engine;

public sealed class Toggle : Control, IClickHandler
{
    /// <summary>Raised on every change, by a click or from code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    }

    void IClickHandler.OnClick(Finger finger)
    {
        if (CanInteract)
            IsOn = !IsOn;
    }
}
