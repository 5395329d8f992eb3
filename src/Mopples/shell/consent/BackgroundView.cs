/*
 * Scales its object to the main camera's view once, on waking, and gives the material its two
 * colours.
 */
namespace Mopples;

/// <summary>A two-colour backdrop, as large as the camera's view.</summary>
public sealed class BackgroundView : Component
{
    public required MaterialView meshRenderer { get; init; }

    public Color TopColor { get; init; } = Theme.SkyTop;

    public Color BottomColor { get; init; } = Theme.SkyBottom;

    protected override void OnWake()
    {
        var camera = Camera.Main;
        // Size is half the view's height; 2.1 instead of 2 makes the width 5% larger than the
        // view.
        Object.LocalScale = new Vector3(camera.Size * 2.1f * camera.Aspect, -2 * camera.Size, 0);
        meshRenderer.Material.Set("_TopColor", TopColor).Set("_BottomColor", BottomColor);
    }
}
