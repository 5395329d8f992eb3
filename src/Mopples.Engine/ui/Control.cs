namespace Mopples.Engine;

/// <summary>Something the player operates. It needs a graphic that catches the pointer, on or below its object.</summary>
public abstract class Control : Component
{
    /// <summary>Raised when <see cref="Interactable"/> changes, so that the control's look can follow.</summary>
    public event Action<bool>? InteractableChanged;

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InteractableChanged?.Invoke(value);
        }
    } = true;

    /// <summary>Interactable itself, running, and under no group that forbids it.</summary>
    public bool CanInteract => Interactable && IsRunning && CanvasGroup.AllowsInteraction(Object);
}
