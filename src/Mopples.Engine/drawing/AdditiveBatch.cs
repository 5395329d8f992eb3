using SkiaSharp;

namespace Mopples.Engine;

/// <summary>
/// The sprites of a run of draws that add light. Adding is the same in any order, so they wait here and go out
/// together, one call a picture, before the next draw that covers, or when the clip or the canvas changes.
/// </summary>
internal sealed class AdditiveBatch
{
    /// <summary>How far a placement may stray from a turn and an even scale, relative to its scale.</summary>
    private const float Tolerance = 1e-4f;

    private static readonly SKPaint adding = new() { BlendMode = SKBlendMode.Plus };

    private readonly List<(SKImage Image, SKColorFilter? Gain, AtlasCall Call)> waiting = [];
    private readonly Stack<AtlasCall> spare = new();

    public bool IsEmpty => waiting.Count == 0;

    /// <summary>
    /// Takes pieces of a picture placed on the window by a turn, a scale alike on both axes and a shift; false, taking
    /// nothing, for any other placement.
    /// </summary>
    /// <param name="toWindow">From the picture's pixels to the window's.</param>
    /// <param name="color">Multiplies the pieces, the alpha handed down included.</param>
    /// <param name="gain">Multiplies the pieces past white, as it does for every piece of this picture.</param>
    public bool TryAdd(
        SKImage image, ReadOnlySpan<SKRect> pieces, SKMatrix toWindow, SKColor color, SKColorFilter? gain)
    {
        var (cos, sin) = (toWindow.ScaleX, toWindow.SkewY);
        var slack = Tolerance * MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        if (toWindow.Persp0 != 0 || toWindow.Persp1 != 0 || MathF.Abs(toWindow.ScaleY - cos) > slack
            || MathF.Abs(toWindow.SkewX + sin) > slack)
        {
            return false;
        }

        var call = CallFor(image, gain);
        foreach (var piece in pieces)
        {
            var corner = toWindow.MapPoint(piece.Left, piece.Top);
            call.Add(piece, new SKRotationScaleMatrix(cos, sin, corner.X, corner.Y), color);
        }

        return true;
    }

    /// <summary>Draws what waits onto the canvas, whose clip it was taken under.</summary>
    public void Flush(SKCanvas canvas)
    {
        if (IsEmpty)
            return;

        canvas.Save();
        canvas.ResetMatrix();
        foreach (var (image, gain, call) in waiting)
        {
            adding.ColorFilter = gain;
            call.Draw(canvas, image, adding);
            spare.Push(call);
        }

        canvas.Restore();
        waiting.Clear();
    }

    private AtlasCall CallFor(SKImage image, SKColorFilter? gain)
    {
        foreach (var (each, _, call) in waiting)
        {
            if (each == image)
                return call;
        }

        var added = spare.Count > 0 ? spare.Pop() : new AtlasCall();
        waiting.Add((image, gain, added));
        return added;
    }
}
