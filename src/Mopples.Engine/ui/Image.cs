using SkiaSharp;

namespace Mopples.Engine;

public enum FillMode
{
    /// <summary>From left to right, or from right to left; see <see cref="Image.RightToLeft"/>.</summary>
    Linear,

    /// <summary>Clockwise from the top; a box is drawn as a sector or, with an outline, as an arc.</summary>
    Radial,
}

/// <summary>Shows a sprite, fitted into its object's rectangle, or without one a box with rounded corners.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    private static readonly Dictionary<float, SKMaskFilter> blurs = [];

    private SKShader? gloss;
    private (Color Color, float Gloss, float Top, float Bottom) glossKey;

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Whether the sprite covers the rectangle instead of keeping its proportions.</summary>
    public bool Stretches { get; set; }

    /// <summary>Anything from half the shorter side up gives a pill or a circle.</summary>
    public float CornerRadius { get; set; }

    /// <summary>When above 0, only a border of this width is drawn, inside the rectangle.</summary>
    public float Outline { get; set; }

    /// <summary>How much lighter the box is at its top, from 0 to 1.</summary>
    public float Gloss { get; set; }

    /// <summary>The blur of the box's edge, for shadows and glows.</summary>
    public float Softness { get; init; }

    public FillMode FillMode { get; set; }

    public float Fill { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Whether a linear fill grows from the right edge, for a language written right to left.</summary>
    public bool RightToLeft { get; set; }

    internal override bool HasContent => Fill > 0;

    internal override int? RetainedState =>
        HashCode.Combine(Sprite, Stretches, CornerRadius, Outline, Gloss, Softness, FillMode, Fill);

    internal override string CostKind => Sprite is not null ? "image" : Softness > 0 ? "soft box" : "box";

    protected override void OnDestroy() => gloss?.Dispose();

    internal override void Draw(Painter painter)
    {
        if (Sprite is null)
            DrawBox(painter);
        else
            DrawSprite(painter, Sprite);
    }

    private void DrawSprite(Painter painter, Sprite shown)
    {
        var natural = shown.Region.Size;
        var area = Stretches ? painter.Area : painter.Area.AspectFit(new SKSize(natural.X, natural.Y));
        painter.Canvas.Save();
        if (Fill < 1)
            painter.Canvas.ClipRect(Filled(area, area.Width * Fill));
        painter.DrawSprite(shown, area, Color);
        painter.Canvas.Restore();
    }

    private void DrawBox(Painter painter)
    {
        var area = SKRect.Inflate(painter.Area, -Outline / 2, -Outline / 2);
        var paint = BoxPaint(painter, area);
        if (FillMode == FillMode.Radial)
        {
            painter.Cost.Cover(painter.Canvas, area, Outline);
            painter.Canvas.DrawArc(area, -90, 360 * Fill, useCenter: Outline == 0, paint);
            return;
        }

        // A short bar keeps its round ends and grows out of a dot.
        var width = area.Width * Fill;
        var squeeze = Fill < 1 ? MathF.Max(0, MathF.Min(2 * CornerRadius, area.Height) - width) / 2 : 0;
        area = Filled(SKRect.Inflate(area, 0, -squeeze), width);
        var radius = Math.Clamp(CornerRadius - Outline / 2, 0, MathF.Abs(MathF.Min(area.Width, area.Height)) / 2);
        // A blur reaches three deviations, half the softness each, beyond the edge.
        var reach = 1.5f * Softness;
        painter.Cost.Cover(painter.Canvas, SKRect.Inflate(area, reach, reach), Outline + reach);
        if (Softness > 0 && Outline == 0 && Gloss == 0
            && SoftBoxes.TryDraw(painter.Canvas, area, radius, Softness / 2, paint))
        {
            return;
        }

        painter.Canvas.DrawRoundRect(area, radius, radius, paint);
    }

    /// <summary>The part of the area that a fill of the given width covers, from the side where it begins.</summary>
    private SKRect Filled(SKRect area, float width) =>
        RightToLeft ? area with { Left = area.Right - width } : area with { Right = area.Left + width };

    private SKPaint BoxPaint(Painter painter, SKRect area)
    {
        var paint = painter.Fill(Color);
        if (Outline > 0)
            (paint.Style, paint.StrokeWidth, paint.StrokeCap) = (SKPaintStyle.Stroke, Outline, SKStrokeCap.Round);
        if (Gloss > 0)
            paint.Shader = GlossShader(area);
        if (Softness > 0)
        {
            if (!blurs.TryGetValue(Softness, out var blur))
                blurs[Softness] = blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Softness / 2);
            paint.MaskFilter = blur;
        }

        return paint;
    }

    private SKShader GlossShader(SKRect area)
    {
        var color = Color.WithAlpha(1);
        var key = (color, Gloss, area.Top, area.Bottom);
        if (gloss is not null && key == glossKey)
            return gloss;
        gloss?.Dispose();
        glossKey = key;
        return gloss = SKShader.CreateLinearGradient(
            new SKPoint(0, area.Top), new SKPoint(0, area.Bottom),
            [Painter.ToSkia(color.Lighter(Gloss)), Painter.ToSkia(color)], SKShaderTileMode.Clamp);
    }
}
