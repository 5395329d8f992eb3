namespace Mopples;

/// <summary>Runs a button's handlers on the back key, whatever else answers the same press.</summary>
public sealed class BackButtonTrigger : Component
{
    public required Button btn { get; init; }

    protected override void OnUpdate()
    {
        if (btn.Interactable && Input.WentDown(Key.Back))
            btn.Invoke();
    }
}
