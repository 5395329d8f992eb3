namespace Mopples;

/// <summary>Offers the button on its object to the back key. Of all that are offered, one is clicked.</summary>
public sealed class ClickOnBackPress : Component
{
    private Button? _button;

    /// <summary>The highest order wins.</summary>
    public int order { get; init; }

    public bool ParentInteractable => CanvasGroup.AllowsInteraction(Object);

    /// <summary>Clicks the object as a tap would.</summary>
    public void Clicked() => Pointer.Click(Object);

    protected override void OnUpdate()
    {
        if (Input.WentDown(Key.Back) && (_button ??= Object.Require<Button>()).Interactable && ParentInteractable)
            BackPressManager.Add(this);
    }
}
