/*
 * Shows the front circle only while the dot is active; the background circle is left as it is.
 */
namespace Game.UI.ScrollDots;

/// <summary>The dot of one page.</summary>
public sealed class Dots : Component
{
    private bool _active;

    public required SceneObject backgroundCircle { get; init; }

    public required SceneObject frontCircle { get; init; }

    public bool Active
    {
        get => _active;
        set => frontCircle.Active = _active = value;
    }
}
