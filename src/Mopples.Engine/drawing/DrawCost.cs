using SkiaSharp;

namespace Mopples.Engine;

/// <summary>
/// What the last frame asked of the rasteriser, by kind of graphic: how many draws, and how many window pixels their
/// bounds covered. Pixels are the measure that matters without a GPU, where every covered pixel runs on the CPU.
/// </summary>
public sealed class DrawCost
{
    private readonly List<string> kinds = [];
    private readonly List<(int Draws, double Pixels)> tallies = [];
    private int current;

    /// <summary>The kinds drawn so far in this run, in the order first met.</summary>
    public IReadOnlyList<string> Kinds => kinds;

    public (int Draws, double Pixels) this[int kind] => tallies[kind];

    public (int Draws, double Pixels) this[string kind] => kinds.IndexOf(kind) is >= 0 and var i ? tallies[i] : default;

    public int TotalDraws { get; private set; }

    public double TotalPixels { get; private set; }

    /// <summary>The union of what was covered since it was last set, in window pixels.</summary>
    internal SKRect Reach { get; set; }

    internal void BeginFrame()
    {
        for (var i = 0; i < tallies.Count; i++)
            tallies[i] = default;
        (TotalDraws, TotalPixels) = (0, 0);
    }

    /// <summary>Starts a graphic's draw; what it covers is charged to this kind.</summary>
    internal void Begin(string kind)
    {
        current = kinds.IndexOf(kind);
        if (current < 0)
        {
            current = kinds.Count;
            kinds.Add(kind);
            tallies.Add(default);
        }

        tallies[current] = tallies[current] with { Draws = tallies[current].Draws + 1 };
        TotalDraws++;
    }

    /// <summary>Charges a rectangle of the canvas's current space, cut to the clip, less a hole in its middle.</summary>
    /// <param name="border">When above 0, only a border of this width inside the rectangle is charged.</param>
    /// <param name="share">The share of the rectangle that is drawn.</param>
    internal void Cover(SKCanvas canvas, SKRect local, float border = 0, float share = 1)
    {
        Add(PixelsOf(canvas, local) * share);
        if (border > 0 && local.Width > 2 * border && local.Height > 2 * border)
            Add(-PixelsOf(canvas, SKRect.Inflate(local, -border, -border)));
    }

    private float PixelsOf(SKCanvas canvas, SKRect local)
    {
        var bounds = SKRect.Intersect(canvas.TotalMatrix.MapRect(local), canvas.DeviceClipBounds);
        if (bounds.IsEmpty)
            return 0;
        Reach = Reach.IsEmpty ? bounds : SKRect.Union(Reach, bounds);
        return bounds.Width * bounds.Height;
    }

    internal void Add(double pixels)
    {
        tallies[current] = tallies[current] with { Pixels = tallies[current].Pixels + pixels };
        TotalPixels += pixels;
    }
}
