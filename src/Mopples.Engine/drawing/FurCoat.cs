using SkiaSharp;

namespace Mopples.Engine;

/// <summary>
/// Fur on a superellipse, laid as rings of tufts from the rim inward. It bakes to data for a shader rather than to a
/// picture: red is shade × cover, green is cover and blue is a soft halo around the outline.
/// </summary>
/// <param name="Exponent">2 is a circle; higher is squarer.</param>
/// <param name="Radius">Where the outermost tufts are rooted.</param>
/// <param name="TuftLength">From root to tip, on average.</param>
/// <param name="Extent">The side of the baked square, in the unit of the other lengths.</param>
public sealed record FurCoat(float Exponent, float Radius, float TuftLength, float Extent)
{
    // The distances between rings, and between the tufts of a ring, in tuft lengths.
    private const float RingStep = 0.36f;
    private const float TuftStep = 0.28f;

    private const float Droop = 0.24f;
    private const int NaturalPixels = 256;
    private const int HaloPixels = 48;

    public int Seed { get; init; }

    /// <summary>The share of the radius, from the middle, that grows tufts. Less than 1 bakes an inner layer.</summary>
    public float Reach { get; init; } = 1;

    public Texture ToTexture() => new(NaturalPixels, NaturalPixels, Paint);

    private static SKColor Covered(float shade) => new((byte)(Maths.Clamp01(shade) * 255), 255, 0);

    private void Paint(SKCanvas canvas)
    {
        canvas.Translate(NaturalPixels / 2f, NaturalPixels / 2f);
        canvas.Scale(NaturalPixels / Extent);

        var random = new Random(Seed);
        using var paint = new SKPaint { IsAntialias = true };
        using var tuft = SKPath.ParseSvgPathData("M-.2 0C-.1-.38 .6-.3 1 .08C.6 .2-.1 .38-.2 0Z");
        using var outline = Outline(Radius * Reach);

        canvas.Clear(SKColors.Black);
        paint.Color = Covered(0.55f);
        canvas.DrawPath(outline, paint);
        for (var radius = Radius * Reach; radius > 0; radius -= TuftLength * RingStep)
        {
            var first = random.Range(0, 360);
            for (var angle = first; angle < first + 360; angle += AngleStep(radius, angle))
            {
                var root = PointAt(radius + TuftLength * random.Range(-0.12f, 0.12f), angle);
                PaintTuft(canvas, paint, tuft, root, radius / Radius, random);
            }
        }

        if (Reach == 1)
            PaintHalo(canvas);
    }

    private void PaintTuft(SKCanvas canvas, SKPaint paint, SKPath tuft, Vector2 root, float rim, Random random)
    {
        var outward = Vector2.Lerp(root.Normalized(), NormalAt(root), 0.45f);
        var heading = outward * (0.3f + 0.7f * rim) + new Vector2(0, Droop);
        var length = TuftLength * random.Range(0.8f, 1.15f) * (0.85f + 0.15f * rim);
        var shade = ShadeAt(root, rim) + random.Range(-0.035f, 0.035f);
        var relief = 0.045f + 0.07f * rim * rim;

        using var rootToTip = SKShader.CreateLinearGradient(
            new SKPoint(0.25f, 0), new SKPoint(0.95f, 0),
            [Covered(shade - relief), Covered(shade + relief)], SKShaderTileMode.Clamp);
        paint.Shader = rootToTip;
        canvas.Save();
        canvas.Translate(root.X, root.Y);
        canvas.RotateDegrees(heading.Angle() + random.Range(-13f, 13f));
        canvas.Scale(length, random.Next(2) == 0 ? length : -length);
        canvas.DrawPath(tuft, paint);
        canvas.Restore();
        paint.Shader = null;
    }

    /// <summary>Lit from above and a little from the left, and darker where the coat curves away.</summary>
    private float ShadeAt(Vector2 point, float rim) =>
        0.72f - (0.33f * point.Y + 0.07f * point.X) / Radius - 0.25f * rim * rim * rim;

    private void PaintHalo(SKCanvas canvas)
    {
        // A blur this wide loses nothing by being made small and stretched.
        using var small = SKSurface.Create(new SKImageInfo(HaloPixels, HaloPixels));
        using var outline = Outline(Radius + TuftLength * 0.7f);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, (Extent / 2 - Radius - TuftLength * 0.7f) / 2.6f);
        using var blue = new SKPaint { Color = SKColors.Blue, MaskFilter = blur };
        small.Canvas.Translate(HaloPixels / 2f, HaloPixels / 2f);
        small.Canvas.Scale(HaloPixels / Extent);
        small.Canvas.DrawPath(outline, blue);

        using var halo = small.Snapshot();
        using var add = new SKPaint { BlendMode = SKBlendMode.Plus };
        var square = SKRect.Create(-Extent / 2, -Extent / 2, Extent, Extent);
        canvas.DrawImage(halo, square, new SKSamplingOptions(SKFilterMode.Linear), add);
    }

    private SKPath Outline(float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. Enumerable.Range(0, 72).Select(step => (SKPoint)PointAt(radius, step * 5))]);
        return builder.Detach();
    }

    private float AngleStep(float radius, float angle) =>
        MathF.Min(60, TuftLength * TuftStep / Vector2.Distance(PointAt(radius, angle), PointAt(radius, angle + 1)));

    private Vector2 PointAt(float radius, float degrees)
    {
        var direction = Maths.Direction(degrees);
        var sum = MathF.Pow(MathF.Abs(direction.X), Exponent) + MathF.Pow(MathF.Abs(direction.Y), Exponent);
        return direction * radius / MathF.Pow(sum, 1 / Exponent);
    }

    private Vector2 NormalAt(Vector2 point)
    {
        var unit = point.Normalized();
        return new Vector2(Slope(unit.X), Slope(unit.Y)).Normalized();

        float Slope(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), Exponent - 1), value);
    }
}
