namespace Mopples.Engine;

/// <summary>A soft streak that fades behind a moving object. Widths are in world units.</summary>
public sealed class Trail : Graphic
{
    /// <summary>The distance between the dots that make up the streak, relative to its width.</summary>
    private const float DotSpacing = 0.16f;
    private const float ShortestSpacing = 0.01f;

    /// <summary>
    /// Each dot drawn stands for this many at the spacing above and is as opaque as they are together, which shows the
    /// same streak: without a GPU each dot costs the driver corners of its own, more than its few pixels.
    /// </summary>
    private const int DotsInOne = 2;

    private readonly List<(Vector2 Position, float Time)> dots = [];
    private Vector2? head;

    public float StartWidth { get; set; } = 0.3f;

    public float EndWidth { get; set; } = 0.3f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>How long a point of the streak lasts.</summary>
    public float Lifetime { get; set; } = 0.4f;

    internal override bool HasContent => dots.Count > 0;

    public void Clear()
    {
        dots.Clear();
        head = null;
    }

    protected override void OnEnable() => Stage.Animations.Join(this);

    protected override void OnDisable() => Clear();

    internal override bool Animate()
    {
        var position = Object.Position.XY();
        var from = head ??= position;
        var spacing = MathF.Max(StartWidth * DotSpacing, ShortestSpacing) * DotsInOne;
        var steps = (int)(Vector2.Distance(from, position) / spacing);
        var stride = (position - from).Normalized() * spacing;
        for (var i = 1; i <= steps; i++)
            dots.Add((from + stride * i, Clock.Time - Clock.Delta * (steps - i) / steps));
        head = from + stride * steps;

        var expired = 0;
        while (expired < dots.Count && Clock.Time - dots[expired].Time >= Lifetime)
            expired++;
        dots.RemoveRange(0, expired);
        return true;
    }

    internal override string CostKind => "trail";

    internal override void Draw(Painter painter)
    {
        painter.UseSpace(Matrix3x2.Identity);
        foreach (var (position, time) in dots)
        {
            var age = Maths.InverseLerp(0, Lifetime, Clock.Time - time);
            var color = Color.Lerp(StartColor, EndColor, age) * Color;
            var width = float.Lerp(StartWidth, EndWidth, age) * (1 - age * age);
            var alpha = color.A * (1 - age) * 0.6f;
            painter.Stamps.Add(position, width, 0, color.WithAlpha(1 - MathF.Pow(1 - alpha, DotsInOne)));
        }

        painter.Stamps.Draw(painter, Sprite.Glow);
    }
}
