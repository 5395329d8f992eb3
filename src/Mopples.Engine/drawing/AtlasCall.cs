using SkiaSharp;

namespace Mopples.Engine;

/// <summary>
/// Pieces of one picture, each turned, scaled alike on both axes, shifted and multiplied by a colour, gathered to go
/// to the GPU in one call.
/// </summary>
internal sealed class AtlasCall
{
    private readonly List<(SKRect Source, SKRotationScaleMatrix Transform, SKColor Color)> pieces = [];

    public int Count => pieces.Count;

    public void Add(SKRect source, SKRotationScaleMatrix transform, SKColor color) => pieces.Add((source, transform, color));

    /// <summary>Draws the pieces gathered so far, in order, and forgets them.</summary>
    /// <param name="paint">Its colour is left out; its blend mode lays the pieces over what is there.</param>
    public void Draw(SKCanvas canvas, SKImage image, SKPaint paint, AtlasArrays arrays)
    {
        if (pieces.Count == 0)
            return;

        var (sources, transforms, colors) = arrays.For(pieces.Count);
        for (var i = 0; i < pieces.Count; i++)
            (sources[i], transforms[i], colors[i]) = pieces[i];
        canvas.DrawAtlas(image, sources, transforms, colors, SKBlendMode.Modulate, Painter.Smooth, paint);
        pieces.Clear();
    }
}
