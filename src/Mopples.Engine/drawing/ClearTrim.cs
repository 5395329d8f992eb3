using SkiaSharp;

namespace Mopples.Engine;

/// <summary>
/// The parts of a baked picture that are not wholly clear, as rectangles of its own pixels. Drawing those instead of
/// the whole square skips pixels that would take nothing from it, which is most of a starburst; without a GPU every
/// pixel skipped is work saved. The pieces are drawn without smoothed edges, which only a picture that fades out
/// before its rim can do without showing steps.
/// </summary>
internal sealed class ClearTrim
{
    private const int MostCellsAcross = 16;

    /// <summary>
    /// In the bake's pixels. Each piece costs the driver corners of its own, about what a strip of clear pixels this
    /// wide would cost it, so a smaller bake is cut into fewer cells, and one less than two cells across is drawn whole.
    /// </summary>
    private const int SmallestCell = 16;

    /// <summary>Beyond this share of the square, the whole square is one piece.</summary>
    private const float LargestShare = 0.75f;

    /// <summary>Of 255: a rim no more opaque than this shows no steps along an edge that is not smoothed.</summary>
    private const uint FaintestStep = 4;

    private ClearTrim(SKRect[] pieces, float share) => (Pieces, Share) = (pieces, share);

    /// <summary>In the picture's pixels; they do not overlap.</summary>
    public SKRect[] Pieces { get; }

    /// <summary>The share of the picture's square that the pieces cover.</summary>
    public float Share { get; }

    /// <summary>The trim of a picture, read off its pixels in memory; none when the picture reaches its rim.</summary>
    public static ClearTrim? Of(SKImage pixels)
    {
        using var pixmap = pixels.PeekPixels();
        if (pixmap is null || pixmap.ColorType != SKColorType.Rgba8888)
            return null;

        // Read where they lie: a copy of a large bake would be megabytes for the collector.
        var (width, height) = (pixmap.Width, pixmap.Height);
        var rows = pixmap.RowBytes / sizeof(uint);
        ReadOnlySpan<uint> colors = pixmap.GetPixelSpan<uint>();
        for (var i = 0; i < width; i++)
        {
            if (!Faint(colors[i]) || !Faint(colors[((height - 1) * rows) + i]))
                return null;
        }

        for (var i = 0; i < height; i++)
        {
            if (!Faint(colors[i * rows]) || !Faint(colors[(i * rows) + width - 1]))
                return null;
        }

        var across = Math.Min(MostCellsAcross, width / SmallestCell);
        if (across < 2)
            return Whole(width, height);

        // A cell is kept when it or the pixel next to it holds anything, since smooth sampling reaches one pixel over.
        var side = (width + across - 1) / across;
        var pieces = new List<SKRect>();
        var covered = 0f;
        for (var top = 0; top < height; top += side)
        {
            var bottom = Math.Min(height, top + side);
            var start = -1;
            for (var cell = 0; cell * side < width + side; cell++)
            {
                var (left, right) = (Math.Min(width, cell * side), Math.Min(width, (cell + 1) * side));
                var kept = left < width && HoldsAnything(colors, left - 1, top - 1, right + 1, bottom + 1);
                if (kept && start < 0)
                    start = left;
                if (kept || start < 0)
                    continue;

                pieces.Add(new SKRect(start, top, left, bottom));
                covered += (left - start) * (bottom - top);
                start = -1;
            }
        }

        var share = covered / (width * height);
        return share <= LargestShare ? new ClearTrim([.. pieces], share) : Whole(width, height);

        bool HoldsAnything(ReadOnlySpan<uint> colors, int fromX, int fromY, int toX, int toY)
        {
            for (var y = Math.Max(0, fromY); y < Math.Min(height, toY); y++)
            {
                for (var x = Math.Max(0, fromX); x < Math.Min(width, toX); x++)
                {
                    if (colors[(y * rows) + x] >> 24 != 0)
                        return true;
                }
            }

            return false;
        }
    }

    private static ClearTrim Whole(int width, int height) => new([new SKRect(0, 0, width, height)], 1);

    private static bool Faint(uint color) => color >> 24 <= FaintestStep;
}
