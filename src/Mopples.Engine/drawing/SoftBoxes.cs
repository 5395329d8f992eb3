using SkiaSharp;

namespace Mopples.Engine;

/// <summary>
/// Soft boxes (shadows and glows) baked once into masks and copied in later frames. A GPU renders a blur that is too
/// wide for its box's straight edges afresh in every frame, on a texture of its own whose framebuffer a driver with a
/// thread of its own must catch up with; a box that moves by a fraction of a pixel, as one on a shaking board or a
/// sliding toast does, misses Skia's own cache too, so it is drawn from one bake of its shape, shifted smoothly. A copy
/// is within three levels of colour of the box drawn straight. Main thread only.
/// </summary>
internal static class SoftBoxes
{
    /// <summary>Screens show a handful of soft boxes; a box that is still growing is drawn as it is.</summary>
    private const int MostKept = 32;

    /// <summary>In pixels; a larger box, such as a glow over the whole window, is drawn as it is.</summary>
    private const int LargestBake = 1 << 20;

    /// <summary>
    /// Steps within a pixel at which a box that rests is baked: a quarter of a pixel at most from where it is, which a
    /// blur that wide does not show.
    /// </summary>
    private const float Steps = 2;

    private static readonly Dictionary<Key, Bake> kept = [];

    /// <summary>The frame in which each box was last asked for.</summary>
    private static readonly Dictionary<Key, int> asked = [];

    /// <summary>For each shape, the last frame in which it was asked for and the one before that.</summary>
    private static readonly Dictionary<Shape, (int Last, int Before)> shapesAsked = [];
    private static readonly List<Key> unused = [];
    private static readonly SKPaint blurred = new() { IsAntialias = true, Color = SKColors.White };
    private static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly BakeSweep sweep = new();

    static SoftBoxes() => Statics.OnReset(Forget);

    /// <summary>How many bakes are kept.</summary>
    internal static int Count => kept.Count;

    /// <summary>
    /// Draws a box with rounded corners, blurred by the given deviation, from a bake when a box of its shape was drawn
    /// in an earlier frame; false, drawing nothing, when it is new or the canvas turns, skews or stretches it unevenly.
    /// </summary>
    /// <param name="paint">Its colour and blend are used; its mask filter is left out.</param>
    public static bool TryDraw(SKCanvas canvas, SKRect area, float radius, float deviation, SKPaint paint)
    {
        var m = canvas.TotalMatrix;
        var scale = MathF.Abs(m.ScaleX);
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1 || scale == 0
            || MathF.Abs(scale - MathF.Abs(m.ScaleY)) > 1e-4f * scale)
        {
            return false;
        }

        Sweep();
        var box = m.MapRect(area);
        var (left, top) = (MathF.Floor(box.Left), MathF.Floor(box.Top));
        var shift = new Vector2(MathF.Round((box.Left - left) * Steps), MathF.Round((box.Top - top) * Steps)) / Steps;
        var form = new Shape(canvas.Context, box.Width, box.Height, radius * scale, deviation * scale);
        var key = new Key(form, shift);
        var keyAsked = asked.GetValueOrDefault(key, -1);
        asked[key] = Clock.Frame;
        var (last, before) = shapesAsked.GetValueOrDefault(form, (-1, -1));
        if (last != Clock.Frame)
        {
            before = last;
            shapesAsked[form] = (Clock.Frame, before);
        }

        // One seen for the first time may be growing or fading in, and would never be drawn the same way again; one
        // that stood at the same place when its shape was last drawn rests there.
        var (formSeen, atRest) = (before >= 0, keyAsked >= 0 && keyAsked == before);
        if (!kept.TryGetValue(key, out var bake))
        {
            // A box that slides keeps its shape: shown from a bake made at another place within a pixel, smoothly
            // shifted to its own, until it rests where it is baked for that place.
            var other = FindShape(form);
            if (other is not null && !(atRest && kept.Count < MostKept))
            {
                Show(canvas, other, new SKPoint(box.Left - other.Shift.X, box.Top - other.Shift.Y), Smooth, paint);
                return true;
            }

            if (!formSeen || kept.Count >= MostKept)
                return false;
            var toBake = m.PostConcat(SKMatrix.CreateTranslation(shift.X - box.Left, shift.Y - box.Top));
            if ((bake = Make(key, toBake, area, radius, paint.MaskFilter)) is null)
                return false;
            kept[key] = bake;
        }

        Show(canvas, bake, new SKPoint(left, top), Nearest, paint);
        return true;
    }

    private static Bake? FindShape(Shape shape)
    {
        foreach (var (key, bake) in kept)
        {
            if (key.Shape == shape)
                return bake;
        }

        return null;
    }

    /// <summary>Draws a bake with the pixel where its box begins at this point of the window.</summary>
    private static void Show(SKCanvas canvas, Bake bake, SKPoint at, SKSamplingOptions sampling, SKPaint paint)
    {
        bake.DrawnInFrame = Clock.Frame;
        var filter = paint.MaskFilter;
        paint.MaskFilter = null;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(bake.Mask, at.X - bake.Margin, at.Y - bake.Margin, sampling, paint);
        canvas.Restore();
        paint.MaskFilter = filter;
    }

    /// <param name="toBake">From the box's space to the bake's, before its margin.</param>
    private static Bake? Make(Key key, SKMatrix toBake, SKRect area, float radius, SKMaskFilter blur)
    {
        // A blur reaches three deviations beyond the edge; the rest of the margin keeps its last faint pixels.
        var margin = (int)MathF.Ceiling(3 * key.Shape.Deviation) + 2;
        var width = (int)MathF.Ceiling(key.Shift.X + key.Shape.Width) + 2 * margin;
        var height = (int)MathF.Ceiling(key.Shift.Y + key.Shape.Height) + 2 * margin;
        if ((long)width * height > LargestBake)
            return null;

        // Baked on the frame's GPU, and drawn as the frame would draw it, so that the blur is worked out alike.
        var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        var gpu = key.Shape.Gpu;
        using var surface = (gpu is null ? null : SKSurface.Create(gpu, true, info)) ?? SKSurface.Create(info);
        surface.Canvas.SetMatrix(toBake.PostConcat(SKMatrix.CreateTranslation(margin, margin)));
        blurred.MaskFilter = blur;
        surface.Canvas.DrawRoundRect(area, radius, radius, blurred);
        blurred.MaskFilter = null;
        return new Bake(surface.Snapshot(), margin, key.Shift) { DrawnInFrame = Clock.Frame };
    }

    /// <summary>Lets go of the bakes undrawn for a while, and of the boxes asked for once long ago.</summary>
    private static void Sweep()
    {
        if (!sweep.IsDue())
            return;
        unused.Clear();
        foreach (var (key, bake) in kept)
        {
            if (sweep.IsUnused(bake.DrawnInFrame))
                unused.Add(key);
        }

        foreach (var key in unused)
        {
            kept.Remove(key, out var bake);
            bake?.Mask.Dispose();
        }

        asked.Clear();
        shapesAsked.Clear();
    }

    private static void Forget()
    {
        foreach (var bake in kept.Values)
            bake.Mask.Dispose();
        kept.Clear();
        asked.Clear();
        shapesAsked.Clear();
    }

    /// <summary>The box in window pixels, and the GPU that its bake lives on, none for one in memory.</summary>
    private readonly record struct Shape(
        GRRecordingContext? Gpu, float Width, float Height, float Radius, float Deviation);

    /// <summary>A shape, and where the box begins within its first pixel.</summary>
    private readonly record struct Key(Shape Shape, Vector2 Shift);

    private sealed class Bake(SKImage mask, int margin, Vector2 shift)
    {
        public SKImage Mask => mask;

        public int Margin => margin;

        /// <summary>Where the box begins within the pixel of the mask's margin.</summary>
        public Vector2 Shift => shift;

        public int DrawnInFrame { get; set; }
    }
}
