using System.Globalization;
using SkiaSharp;

namespace Mopples.Engine;

/// <summary>
/// What a graphic draws with. The canvas is in the local units of the graphic's object, but with y downward, as text
/// and images need it.
/// </summary>
internal sealed class Painter : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const int MostTints = 1024;

    /// <summary>
    /// Draws between hand-overs to the GPU's driver. A driver that draws on the CPU rasterises only what it has been
    /// handed, so the more often it is handed some, the more of its work overlaps the drawing of the rest; but each
    /// hand-over is a batch that all of its rasterising threads finish together, waiting for the slowest, so more often
    /// than this costs more than the overlap saves.
    /// </summary>
    private const int DrawsPerFlush = 64;

    /// <summary>
    /// Window pixels between hand-overs, in windows: the starbursts of a clear are a few draws of many pixels, which the
    /// rasteriser can work through while the rest of the frame is drawn.
    /// </summary>
    private const float WindowsPerFlush = 2;

    /// <summary>In window pixels; a smaller sprite is drawn whole, as trimming it would save little.</summary>
    private const float SmallestTrimmed = 64 * 64;
    private static readonly Matrix3x2 flip = Matrix3x2.CreateScale(1, -1);

    private static readonly Dictionary<float, SKColorFilter> gains = [];

    private readonly SKPaint paint = new();
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private readonly AdditiveBatch adding = new();
    private readonly AtlasCall pieces = new();
    private Matrix3x2 worldToWindow;
    private SKBlendMode blend;
    private int drawsSinceFlush;
    private double pixelsAtFlush;
    private double pixelsPerFlush;
    private Action? startDriver;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The opacity handed down by canvas groups.</summary>
    public float Alpha { get; private set; }

    /// <summary>Window pixels for one local unit.</summary>
    public float Scale { get; private set; }

    /// <summary>The rectangle that the graphic should fill.</summary>
    public SKRect Area { get; private set; }

    public StampBatch Stamps { get; } = new();

    public DrawCost Cost { get; } = new();

    public static SKColor ToSkia(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    /// <summary>Starts counting a frame's draws and pixels, for the cost and for the hand-overs to the driver.</summary>
    /// <param name="windowPixels">The frame's width times its height.</param>
    /// <param name="startDriver">Has the driver start on what it was handed, without waiting; called after each hand-over.</param>
    public void StartFrame(float windowPixels, Action? startDriver)
    {
        Cost.BeginFrame();
        (drawsSinceFlush, pixelsAtFlush, pixelsPerFlush) = (0, 0, windowPixels * WindowsPerFlush);
        this.startDriver = startDriver;
    }

    public void BeginFrame(SKCanvas canvas, Matrix3x2 view)
    {
        (Canvas, worldToWindow) = (canvas, view);
        Texture.Gpu = canvas.Context;
    }

    public void Draw(Graphic graphic, float alpha, Rect window)
    {
        var projection = graphic.Object.Projection;
        if (!Matrix3x2.Invert(projection * worldToWindow, out var toLocal))
            return;

        var area = graphic.FillsWindow ? window.Transform(toLocal) : graphic.Object.Rect;
        Area = new SKRect(area.Min.X, -area.Max.Y, area.Max.X, -area.Min.Y);
        Alpha = alpha;
        blend = graphic.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        if (!graphic.IsAdditive)
            EndRun();
        UseSpace(projection);
        Cost.Begin(graphic.CostKind);
        graphic.Draw(this);
        // Sprites that add light wait for the end of their run, so their pixels are handed over then.
        if (++drawsSinceFlush >= DrawsPerFlush || (adding.IsEmpty && PixelsSinceFlush >= pixelsPerFlush))
            HandOver();
    }

    /// <summary>
    /// Draws the sprites held back from a run of draws that add light. Call before the clip or the canvas changes.
    /// </summary>
    public void EndRun()
    {
        adding.Flush(Canvas);
        if (PixelsSinceFlush >= pixelsPerFlush)
            HandOver();
    }

    /// <summary>Switches to another space, given by its way into the world.</summary>
    public void UseSpace(Matrix3x2 toWorld)
    {
        var m = flip * toWorld * worldToWindow;
        Scale = MathF.Max(m.X.Length(), m.Y.Length());
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>The shared paint, reset to a smooth fill in a colour faded by <see cref="Alpha"/>.</summary>
    public SKPaint Fill(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.BlendMode = blend;
        paint.Color = ToSkia(color.WithAlpha(color.A * Alpha));
        return paint;
    }

    /// <summary>Like <see cref="Fill"/>, for an image or a shader that is to be multiplied by the colour.</summary>
    public SKPaint Tint(Color color)
    {
        Fill(color);
        var tint = ToSkia(color.WithAlpha(1));
        if (tint == SKColors.White)
            return paint;

        if (!tints.TryGetValue(tint, out var filter))
        {
            if (tints.Count >= MostTints)
                ForgetTints();
            tints[tint] = filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }

        paint.ColorFilter = filter;
        return paint;
    }

    public void DrawSprite(Sprite sprite, SKRect target, Color color)
    {
        var pixelsAcross = target.Width * Scale;
        var (image, source) = sprite.ImageFor(pixelsAcross);
        var large = MathF.Abs(pixelsAcross * target.Height * Scale) >= SmallestTrimmed;
        var trim = large || blend == SKBlendMode.Plus || sprite.Gain != 1 ? sprite.TrimFor(pixelsAcross) : null;
        if (trim is null && sprite.Gain == 1)
        {
            Cost.Cover(Canvas, target);
            Canvas.DrawImage(image, source, target, Smooth, Tint(color));
            return;
        }

        // A trimmed sprite is a whole picture, so its pixels begin at the image's corner, as does a sprite with a gain.
        ReadOnlySpan<SKRect> cut = trim is null ? [source] : trim.Pieces;
        Cost.Cover(Canvas, target, share: trim?.Share ?? 1);
        var toTarget = SKMatrix.CreateScaleTranslation(
            target.Width / source.Width, target.Height / source.Height, target.Left, target.Top);
        var shade = ToSkia(color.WithAlpha(color.A * Alpha));
        var gain = GainOf(sprite);
        if (blend == SKBlendMode.Plus && adding.TryAdd(image, cut, Canvas.TotalMatrix.PreConcat(toTarget), shade, gain))
            return;

        foreach (var piece in cut)
            pieces.Add(piece, new SKRotationScaleMatrix(1, 0, piece.Left, piece.Top), shade);
        Canvas.Save();
        Canvas.Concat(toTarget);
        paint.Reset();
        paint.BlendMode = blend;
        paint.ColorFilter = gain;
        pieces.Draw(Canvas, image, paint);
        Canvas.Restore();
    }

    /// <summary>Multiplies colours, alpha and all, by the sprite's gain, past white if need be.</summary>
    private static SKColorFilter? GainOf(Sprite sprite)
    {
        if (sprite.Gain == 1)
            return null;
        if (gains.TryGetValue(sprite.Gain, out var filter))
            return filter;

        var factor = sprite.Gain.ToString("0.0######", CultureInfo.InvariantCulture);
        var source = $"half4 main(half4 color) {{ return color * {factor}; }}";
        using var effect = SKRuntimeEffect.CreateColorFilter(source, out var errors)
            ?? throw new InvalidOperationException(errors);
        return gains[sprite.Gain] = effect.ToColorFilter();
    }

    public void Dispose()
    {
        ForgetTints();
        paint.Dispose();
    }

    private double PixelsSinceFlush => Cost.TotalPixels - pixelsAtFlush;

    /// <summary>Hands what is drawn so far to the driver, which may work on it while the rest of the frame is drawn.</summary>
    private void HandOver()
    {
        if (Canvas.Context is not GRContext gpu)
            return;
        (drawsSinceFlush, pixelsAtFlush) = (0, Cost.TotalPixels);
        gpu.Flush(submit: false);
        startDriver?.Invoke();
    }

    private static byte Byte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);

    private void ForgetTints()
    {
        foreach (var filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }
}
