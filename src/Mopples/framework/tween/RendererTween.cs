/*
 * Blends a view's material towards targetMaterial, in place.
 */
namespace Mopples;

public sealed class RendererTween(MaterialView view) : BaseTween(view)
{
    /// <summary>
    /// A copy, since updates write into view.Material and would otherwise alter their own starting
    /// point.
    /// </summary>
    private readonly Material currentMaterial = view.Material.Copy();

    public enum RendererTweenType
    {
        MaterialLerp,
    }

    public RendererTweenType rendererTweenType => RendererTweenType.MaterialLerp;

    public required Material targetMaterial { get; init; }

    public override void UpdateTween(float t) => view.Material.Lerp(currentMaterial, targetMaterial, t);
}
