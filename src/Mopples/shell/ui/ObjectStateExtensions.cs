/*
 * Gives an object one shared listener, adding it on the first request, so that others can
 * subscribe to its being switched on or off.
 */
namespace Mopples;

public static class ObjectStateExtensions
{
    public static ObjectStateListener GetStateListener(this SceneObject target) =>
        target.Get<ObjectStateListener>() ?? target.Add(new ObjectStateListener());
}

/// <summary>Tells others when its object is switched on or off.</summary>
public sealed class ObjectStateListener : Component
{
    /// <summary>
    /// Hides the inherited member of the same name, which a Component reference still reaches.
    /// </summary>
    public new event Action? Enabled;

    public event Action? Disabled;

    protected override void OnEnable() => Enabled?.Invoke();

    protected override void OnDisable() => Disabled?.Invoke();
}
