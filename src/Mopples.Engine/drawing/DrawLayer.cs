namespace Mopples.Engine;

/// <summary>
/// Draws everything below its object over all layers of a lower order. Whatever is under no layer is the world: order
/// 0, sorted by depth. Layers may be nested, to lift one thing above its surroundings.
/// </summary>
public class DrawLayer : Component
{
    public int Order { get; set; }

    /// <summary>Whether graphics are ordered by <see cref="Graphic.SortingOrder"/> and z, or by the tree alone.</summary>
    public bool SortsByDepth { get; set; }

    /// <summary>
    /// Whether what it holds changes seldom, as a backdrop does. Such layers at the back of the picture are drawn once
    /// into a picture of the window and that is shown again for as long as none of their graphics change.
    /// </summary>
    public bool Retains { get; set; }
}
