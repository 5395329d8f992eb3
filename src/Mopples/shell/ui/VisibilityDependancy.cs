namespace Mopples;

/// <summary>Hides its object once none of the things that it depends on is shown. It does not bring it back.</summary>
public sealed class VisibilityDependancy : Component
{
    private ObjectStateListener[] listeners = [];

    public required IReadOnlyList<Component> dependancies { get; init; }

    public void UpdateState() => Object.Active = dependancies.Any(dependancy => dependancy.Object.IsActiveInTree);

    protected override void OnWake()
    {
        listeners = [.. dependancies.Select(dependancy => dependancy.Object.GetStateListener())];
        foreach (var listener in listeners)
            listener.Disabled += UpdateState;
    }

    protected override void OnEnable() => UpdateState();

    protected override void OnDestroy()
    {
        foreach (var listener in listeners)
            listener.Disabled -= UpdateState;
    }
}
