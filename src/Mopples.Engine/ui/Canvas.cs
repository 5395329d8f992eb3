namespace Mopples.Engine;

/// <summary>The root of a piece of interface: as large as the screen, measured in its pixels, drawn in tree order.</summary>
public sealed class Canvas : DrawLayer
{
    public const float PixelsPerUnit = 240;

    /// <param name="order">Below 0 it is drawn behind the world, above 0 in front of it.</param>
    /// <param name="retains">See <see cref="DrawLayer.Retains"/>.</param>
    public static SceneObject Create(string name, int order, SceneObject? parent = null, bool retains = false)
    {
        var root = new SceneObject(name, parent) { Scale = 1 / PixelsPerUnit, Size = Screen.Size };
        root.Add(new Canvas { Order = order, Retains = retains });
        return root;
    }
}
