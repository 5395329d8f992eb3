/*
 * Draws a unit square stretched over the painter's area, so the material's shader sees coordinates
 * from 0 to 1.
 */
using SkiaSharp;

namespace Mopples.Engine;

/// <summary>Fills its object's rectangle with a material.</summary>
public sealed class MaterialView(Material material) : Graphic
{
    public Material Material { get; } = material;

    internal override int? RetainedState => Material.Version;

    internal override string CostKind => Material.ShaderName;

    protected override void OnDestroy() => Material.Release();

    internal override void Draw(Painter painter)
    {
        var area = painter.Area;
        // This resets the shared paint, so the shader is set after it.
        var paint = painter.Tint(Color);
        paint.IsAntialias = false;
        SkiaCalls.SetShader(paint, Material.ShaderFor(area.Width * painter.Scale));
        // Needs no restore, as the painter sets the matrix anew before each graphic.
        painter.Canvas.Translate(area.Left, area.Top);
        painter.Canvas.Scale(area.Width, area.Height);
        painter.Cost.Cover(painter.Canvas, SKRect.Create(1, 1));
        painter.Canvas.DrawRect(0, 0, 1, 1, paint);
    }
}
