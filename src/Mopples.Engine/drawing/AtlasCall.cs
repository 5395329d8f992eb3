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

    public void Add(SKRect source, SKRotationScaleMatrix transform, SKColor color)
    {
        sources.Add(source);
        transforms.Add(transform);
        colors.Add(color);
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
