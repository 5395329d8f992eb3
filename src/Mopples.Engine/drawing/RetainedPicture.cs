using SkiaSharp;

namespace Mopples.Engine;

/// <summary>
/// A run of graphics in retaining layers, kept as one picture. It is drawn again only after its graphics have held
/// still for a frame, so something that changes on every frame costs what it did. The picture is laid over what lies
/// behind it as its graphics would be, which holds for graphics that cover rather than add light.
/// </summary>
internal sealed class RetainedPicture : IDisposable
{
    private static readonly SKPaint over = new();

    private readonly RunLook look = new();
    private SKSurface? surface;
    private SKImage? picture;
    private SKRect bounds;
    private (int Width, int Height) size;
    private GRRecordingContext? context;

    /// <summary>How many entries from this one on may be retained together.</summary>
    public static int CountRun(List<DrawList.Entry> entries, int first)
    {
        var last = first;
        while (last < entries.Count && entries[last] is { IsRetained: true, Graphic: { IsAdditive: false } graphic }
            && graphic.RetainedState is not null)
        {
            last++;
        }

        return last - first;
    }

    /// <summary>Whether the run looks as it did in the last frame, which makes it worth keeping.</summary>
    public bool HeldStill(List<DrawList.Entry> entries, int first, int count, int width, int height)
    {
        var still = look.Note(entries, first, count, HashCode.Combine(width, height));
        if (!still)
            Forget();
        return still;
    }

    /// <summary>A clear canvas of the window's size to draw the run on when the picture lacks it; else null.</summary>
    public SKCanvas? Refresh(SKCanvas window, int width, int height)
    {
        if (picture is not null)
            return null;

        if (surface is null || size != (width, height) || context != window.Context)
        {
            surface?.Dispose();
            (size, context) = ((width, height), window.Context);
            surface = RunLook.Surface(context, width, height);
        }

        surface.Canvas.Clear(SKColors.Transparent);
        return surface.Canvas;
    }

    /// <summary>Keeps what was drawn on the canvas of <see cref="Refresh"/> within these bounds, and shows it.</summary>
    /// <param name="drawn">Where the run drew, in window pixels; only needed after a refresh.</param>
    /// <returns>The pixels shown.</returns>
    public float Show(SKCanvas window, SKRect drawn)
    {
        if (picture is null)
        {
            picture = surface!.Snapshot();
            bounds = SKRect.Intersect(SKRect.Create(size.Width, size.Height), RunLook.Touched(drawn));
        }

        window.ResetMatrix();
        window.DrawImage(picture, bounds, bounds, SKSamplingOptions.Default, over);
        return bounds.Width * bounds.Height;
    }

    public void Dispose()
    {
        Forget();
        surface?.Dispose();
        surface = null;
    }

    private void Forget()
    {
        picture?.Dispose();
        picture = null;
    }
}
