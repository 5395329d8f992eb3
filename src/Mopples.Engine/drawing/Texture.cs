using SkiaSharp;
using Svg.Skia;

namespace Mopples.Engine;

/// <summary>
/// A picture that is baked into pixels when first drawn, once for each power of two at which it is shown, so that it
/// is sharp in any window and costs nothing in a run that never draws. A frame drawn on a GPU gets bakes that live
/// there alone, without a copy in memory. A bake that goes undrawn for a while is let go, on the main thread, so that a
/// screen or a size seen once does not hold its pixels for the rest of the run; a picture that is drawn again after all
/// its bakes went is one that play keeps coming back to (the party of a clear), so its bakes wait twice as long as
/// before, up to eight times, rather than be baked again in the first frames of the next clear. A picture that grows
/// from frame to frame has its next size baked by a worker before it is shown that wide.
/// </summary>
public sealed class Texture
{
    private const int SmallestBake = 32;
    private const int LargestBake = 2048;
    private const int MostDoublings = 3;

    /// <summary>How many frames ahead a growing picture's size is foreseen: about what a large bake takes.</summary>
    private const int FramesAhead = 2;

    /// <summary>The smallest size baked ahead: a smaller bake takes the main thread well under a millisecond.</summary>
    private const int SmallestAhead = 256;

    /// <summary>The largest size baked ahead: one of 1024 pixels that is never grown into would hold 4 MB.</summary>
    private const int LargestAhead = 512;

    private static readonly List<Texture> baked = [];
    private static readonly List<int> unusedWidths = [];
    private static readonly BakeSweep sweep = new();
    private static readonly Lazy<Baked> standIn = new(() =>
    {
        using var pixel = new SKBitmap(1, 1);
        return new Baked(SKImage.FromBitmap(pixel), null, null);
    });

    // Markup may be read on a worker as well as on the main thread, and its reader is not known to be safe for both.
    private static readonly Lock markupReader = new();
    private static int readersWaiting;

    private readonly Lazy<SKPicture> picture;
    private readonly Dictionary<int, Baked> bakes = [];
    private readonly Dictionary<int, Task<(SKImage Pixels, ClearTrim? Trim)>> ahead = [];
    private int timesLetGo;

    // The widest it was asked for in the latest frame that asked, and in the frame before that one.
    private (int Frame, float Across) widest, widestBefore;

    /// <param name="paint">Paints the picture within its natural size.</param>
    internal Texture(int width, int height, Action<SKCanvas> paint) : this(() =>
    {
        using var recorder = new SKPictureRecorder();
        paint(recorder.BeginRecording(SKRect.Create(width, height)));
        return recorder.EndRecording();
    })
    {
    }

    private Texture(Func<SKPicture> load) => picture = new Lazy<SKPicture>(load);

    /// <summary>The GPU that the frame being drawn goes to; none for a frame in memory. Main thread only.</summary>
    internal static GRRecordingContext? Gpu { get; set; }

    internal SKPicture Picture => picture.Value;

    /// <summary>The picture turned over from left to right, which reads this one only when first needed.</summary>
    internal Texture Mirrored() => new(() =>
    {
        var bounds = Picture.CullRect;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(bounds);
        canvas.Scale(-1, 1, bounds.MidX, 0);
        canvas.DrawPicture(Picture);
        return recorder.EndRecording();
    });

    /// <summary>
    /// The widest bake that shows more than a narrower one. A picture without edges, as a soft glow, shows the same
    /// drawn from a bake of a few hundred pixels at any size, and a larger bake would only cost its time and memory.
    /// </summary>
    internal int Sharpest { get; init; } = LargestBake;

    public int Width => (int)picture.Value.CullRect.Width;

    public int Height => (int)picture.Value.CullRect.Height;

    /// <param name="pixels">Row by row from the top.</param>
    public static Texture FromPixels(int width, int height, IReadOnlyList<Color> pixels) => new(width, height, canvas =>
    {
        using var bitmap = new SKBitmap(width, height) { Pixels = [.. pixels.Select(Painter.ToSkia)] };
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, 0, 0, Painter.Smooth);
    });

    /// <param name="write">Writes an SVG document when the picture is first needed.</param>
    public static Texture FromMarkup(Func<string> write) => new(() =>
    {
        var markup = write();
        return Read(() => new SKSvg().FromSvg(markup) ?? throw new InvalidDataException("The markup holds no picture."));
    });

    internal static Texture FromSvg(string path) =>
        new(() => Read(() => new SKSvg().Load(path) ?? throw new InvalidDataException($"{path} holds no picture.")));

    /// <summary>For a worker that reads ahead: lets every thread that waits to read markup go first.</summary>
    internal static void LetWaitingReadersFirst()
    {
        while (Volatile.Read(ref readersWaiting) > 0)
            Thread.Sleep(1);
    }

    /// <summary>A block of pixels at the natural size, row by row from the top.</summary>
    public Color[] ReadPixels(int x, int y, int width, int height)
    {
        using var image = Bake(Width);
        using var bitmap = SKBitmap.FromImage(image);
        return [.. Enumerable.Range(0, width * height)
            .Select(i => bitmap.GetPixel(x + i % width, y + i / width))
            .Select(pixel => Color.Hex((uint)pixel, pixel.Alpha / 255f))];
    }

    /// <summary>The smallest bake that is at least this many pixels wide. Main thread only.</summary>
    internal SKImage ImageFor(float pixelsAcross) => BakeFor(pixelsAcross).Image;

    /// <summary>The trim of the bake that <see cref="ImageFor"/> gives, when it fades out before its rim. Main thread only.</summary>
    internal ClearTrim? TrimFor(float pixelsAcross) => BakeFor(pixelsAcross).Trim;

    /// <summary>
    /// While set, a size that is asked for and not yet baked is baked on a worker, for the next ask to take, and a
    /// blank stand-in is given meanwhile. Main thread only.
    /// </summary>
    internal static bool BakingAhead { get; set; }

    /// <summary>How many sizes of the picture are baked now.</summary>
    internal int BakesHeld => bakes.Count;

    /// <summary>How many sizes of the picture a worker bakes, or baked, before they are asked for.</summary>
    internal int BakesAhead => ahead.Count;

    private Baked BakeFor(float pixelsAcross)
    {
        if (BakingAhead)
            return StartBaking(WidthFor(pixelsAcross));

        ForgetUnusedBakes();
        var width = WidthFor(pixelsAcross);
        if (!bakes.TryGetValue(width, out var bake) || bake.Gpu != Gpu)
        {
            Hold();
            bake?.Dispose();

            // The trim is read off the pixels in memory, which a bake on the GPU no longer has. A bake ahead that
            // failed throws here what the same bake on this thread would have.
            var (pixels, trim) = ahead.Remove(width, out var early) ? early.GetAwaiter().GetResult() : Trimmed(width);
            var shown = OnGpu(pixels);
            bake = new Baked(shown, Gpu, trim);
            if (shown != pixels)
                pixels.Dispose();
            bakes[width] = bake;
        }

        bake.DrawnInFrame = Clock.Frame;
        BakeAheadOfGrowth(pixelsAcross, width);
        return bake;
    }

    private int WidthFor(float pixelsAcross) =>
        (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(pixelsAcross, SmallestBake, Sharpest));

    private (SKImage Pixels, ClearTrim? Trim) Trimmed(int width)
    {
        var pixels = Bake(width);
        return (pixels, ClearTrim.Of(pixels));
    }

    /// <summary>
    /// A picture that is shown wider each frame, as a burst that grows, would soon need the next size, whose bake
    /// could take the main thread longer than a frame; a worker bakes it now, from the widest it was shown in each of
    /// the last two frames that drew it.
    /// </summary>
    private void BakeAheadOfGrowth(float pixelsAcross, int width)
    {
        if (widest.Frame != Clock.Frame)
        {
            widestBefore = widest.Frame == Clock.Frame - 1 ? widest : default;
            widest = (Clock.Frame, 0);
        }

        widest.Across = MathF.Max(widest.Across, pixelsAcross);
        var (growth, next) = (widest.Across - widestBefore.Across, width * 2);
        if (widestBefore.Across <= 0 || growth <= 0 || next < SmallestAhead || next > LargestAhead
            || WidthFor(widest.Across + (FramesAhead * growth)) < next
            || bakes.ContainsKey(next) || ahead.ContainsKey(next))
        {
            return;
        }

        ahead[next] = BakeLater(next);
    }

    private Baked StartBaking(int width)
    {
        if (bakes.ContainsKey(width) || ahead.ContainsKey(width))
            return standIn.Value;
        Hold();
        ahead[width] = BakeLater(width);
        return standIn.Value;
    }

    /// <summary>
    /// Lists the texture among those held until let go, before its first bake or bake ahead, so that a bake on the GPU
    /// is never left to a finaliser.
    /// </summary>
    private void Hold()
    {
        if (bakes.Count == 0 && ahead.Count == 0)
            baked.Add(this);
    }

    /// <summary>The image copied to the frame's GPU, or itself when there is none.</summary>
    private static SKImage OnGpu(SKImage image) =>
        Gpu is GRContext gpu && image.ToTextureImage(gpu) is { } moved ? moved : image;

    /// <summary>Looks through the bakes now and then.</summary>
    private static void ForgetUnusedBakes()
    {
        if (!sweep.IsDue())
            return;
        for (var i = baked.Count - 1; i >= 0; i--)
        {
            var texture = baked[i];
            unusedWidths.Clear();
            foreach (var (width, bake) in texture.bakes)
            {
                if (sweep.IsUnused(bake.DrawnInFrame, patience: 1 << Math.Min(texture.timesLetGo, MostDoublings)))
                    unusedWidths.Add(width);
            }

            foreach (var width in unusedWidths)
            {
                texture.bakes.Remove(width, out var bake);
                bake?.Dispose();
            }

            if (texture.bakes.Count == 0)
            {
                baked.RemoveAt(i);
                texture.timesLetGo++;
                texture.ForgetBakesAhead();
            }
        }
    }

    // Apart, so that only a bake ahead makes its closure.
    private Task<(SKImage Pixels, ClearTrim? Trim)> BakeLater(int width) => Task.Run(() => Trimmed(width));

    /// <summary>A size baked ahead that the picture never grew into goes with its last bake.</summary>
    private void ForgetBakesAhead()
    {
        foreach (var early in ahead.Values)
        {
            early.ContinueWith(
                static done => done.Result.Pixels.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        }

        ahead.Clear();
    }

    private static SKPicture Read(Func<SKPicture> read)
    {
        Interlocked.Increment(ref readersWaiting);
        try
        {
            lock (markupReader)
                return read();
        }
        finally
        {
            Interlocked.Decrement(ref readersWaiting);
        }
    }

    private sealed class Baked(SKImage image, GRRecordingContext? gpu, ClearTrim? trim) : IDisposable
    {
        public SKImage Image => image;

        public GRRecordingContext? Gpu => gpu;

        public ClearTrim? Trim => trim;

        public int DrawnInFrame { get; set; }

        public void Dispose() => image.Dispose();
    }

    /// <summary>A fresh image of this many pixels across, for the caller to dispose.</summary>
    public SKImage Bake(int width)
    {
        var natural = picture.Value.CullRect.Size;
        var height = Math.Max(1, Maths.RoundToInt(width * natural.Height / natural.Width));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(width / natural.Width, height / natural.Height);
        surface.Canvas.DrawPicture(picture.Value);
        return surface.Snapshot();
    }
}
