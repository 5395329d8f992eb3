using SkiaSharp;

namespace Mopples.Engine;

/// <summary>Draws laid-out text with its effects, in the layout's own coordinates. Main thread only.</summary>
internal static class TextPainter
{
    private static readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    /// <param name="opacity">Applies to the effects as well as to the letters.</param>
    public static void Draw(
        SKCanvas canvas, TextLayout layout, Color color, float opacity, ReadOnlySpan<TextEffect> effects, SKShader? fill)
    {
        if (layout.Blob is not { } blob)
            return;

        foreach (var effect in effects)
        {
            paint.Style = effect.Spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            paint.StrokeWidth = 2 * effect.Spread * layout.FontSize;

            // An effect shows through letters that are fading, so it has to go sooner than they do.
            paint.ColorF = ToSkia(effect.Color, opacity * opacity);
            canvas.DrawText(blob, 0, effect.Drop * layout.FontSize, paint);
        }

        paint.Style = SKPaintStyle.Fill;
        paint.ColorF = ToSkia(color, opacity);
        paint.Shader = fill;
        canvas.DrawText(blob, 0, 0, paint);
        paint.Shader = null;
    }

    public static SKShader Fill(TextLayout layout, Color top, Color bottom) => SKShader.CreateLinearGradient(
        new SKPoint(0, layout.Top),
        new SKPoint(0, layout.Top + layout.Size.Y),
        [ToSkia(top, 1), ToSkia(bottom, 1)],
        null,
        SKShaderTileMode.Clamp);

    private static SKColorF ToSkia(Color color, float opacity) => new(color.R, color.G, color.B, color.A * opacity);
}
