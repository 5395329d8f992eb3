using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mopples.Engine;

/// <summary>
/// Pieces of one picture, each turned, scaled alike on both axes, shifted and multiplied by a colour, gathered to go
/// to the GPU in one call.
/// </summary>
internal sealed class AtlasCall
{
    private readonly List<SKRect> sources = [];
    private readonly List<SKRotationScaleMatrix> transforms = [];
    private readonly List<SKColor> colors = [];

    /// <summary>How far a placement may stray from a turn and an even scale, relative to its scale.</summary>
    private const float Tolerance = 1e-4f;

    /// <summary>Whether a placement is a turn, a scale alike on both axes and a shift, as the pieces' can be.</summary>
    public static bool CanPlace(SKMatrix placement)
    {
        var (cos, sin) = (placement.ScaleX, placement.SkewY);
        var slack = Tolerance * MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        return placement.Persp0 == 0 && placement.Persp1 == 0 && MathF.Abs(placement.ScaleY - cos) <= slack
            && MathF.Abs(placement.SkewX + sin) <= slack;
    }

    public void Add(SKRect source, SKRotationScaleMatrix transform, SKColor color)
    {
        sources.Add(source);
        transforms.Add(transform);
        colors.Add(color);
    }

    /// <summary>Adds pieces of the picture where a placement that <see cref="CanPlace"/> puts them.</summary>
    /// <param name="placement">From the picture's pixels to the canvas's.</param>
    public void Add(ReadOnlySpan<SKRect> pieces, SKMatrix placement, SKColor color)
    {
        foreach (var piece in pieces)
        {
            var corner = placement.MapPoint(piece.Left, piece.Top);
            Add(piece, new SKRotationScaleMatrix(placement.ScaleX, placement.SkewY, corner.X, corner.Y), color);
        }
    }

    /// <summary>Draws the pieces gathered so far, in order, and forgets them.</summary>
    /// <param name="paint">Its colour is left out; its blend mode lays the pieces over what is there.</param>
    public void Draw(SKCanvas canvas, SKImage image, SKPaint paint)
    {
        if (sources.Count == 0)
            return;

        SkiaCalls.DrawAtlas(canvas, image, CollectionsMarshal.AsSpan(sources), CollectionsMarshal.AsSpan(transforms),
            CollectionsMarshal.AsSpan(colors), Painter.Smooth, paint);
        sources.Clear();
        transforms.Clear();
        colors.Clear();
    }
}
