using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mopples.Engine;

/// <summary>
/// The look of a run of entries in this frame beside the one before, to tell whether they held still and a picture of
/// them may be kept; and what such pictures share.
/// </summary>
internal sealed class RunLook
{
    private List<Key> shown = [], seen = [];

    /// <summary>Notes how the entries look now, and tells whether they looked so when last noted.</summary>
    /// <param name="setting">Whatever else their picture depends on, such as the window's size.</param>
    public bool Note(List<DrawList.Entry> entries, int first, int count, int setting = 0)
    {
        (shown, seen) = (seen, shown);
        seen.Clear();
        seen.Add(new Key(null, default, default, setting));
        for (var i = first; i < first + count; i++)
        {
            var (graphic, alpha, clip) = (entries[i].Graphic, entries[i].Alpha, entries[i].Clip);
            seen.Add(new Key(graphic, graphic.Object.Projection, graphic.Color,
                HashCode.Combine(graphic.RetainedState, alpha, clip)));
        }

        return CollectionsMarshal.AsSpan(seen).SequenceEqual(CollectionsMarshal.AsSpan(shown));
    }

    /// <summary>A surface to keep pictures on, on the window's GPU when it has one.</summary>
    public static SKSurface Surface(GRRecordingContext? gpu, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, budgeted: true, info);
    }

    /// <summary>The whole pixels that something drawn within these bounds may touch, antialiased edges included.</summary>
    public static SKRectI Touched(SKRect drawn) => new(
        (int)MathF.Floor(drawn.Left) - 1, (int)MathF.Floor(drawn.Top) - 1,
        (int)MathF.Ceiling(drawn.Right) + 1, (int)MathF.Ceiling(drawn.Bottom) + 1);

    private readonly record struct Key(Graphic? Graphic, Matrix3x2 Projection, Color Color, int State);
}
