/*
 * Takes items as children; UIPageSystem sets its index and parent.
 */
namespace Game.UI.PageSystem;

public sealed class Page : Component
{
    public int Index { get; set; }

    public UIPageSystem? Parent { get; set; }

    public void Add(SceneObject item) => item.SetParent(Object);
}
