using SkiaSharp;

namespace Mopples.Engine;

/// <summary>
/// The parts of a baked picture that are not wholly clear, as triangles over it in its own pixels. Drawing those
/// instead of the whole square skips pixels that would take nothing from it, which is most of a glow or a starburst;
/// without a GPU every pixel skipped is work saved.
/// </summary>
internal sealed class ClearTrim : IDisposable
{
    private const int CellsAcross = 16;

    /// <summary>Beyond this share of the square, trimming saves too little to pay for itself.</summary>
    private const float LargestShare = 0.75f;

    private ClearTrim(SKImage shown, List<SKPoint> corners, float share)
    {
        Share = share;
        Shader = shown.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth);
        Triangles = SKVertices.CreateCopy(SKVertexMode.Triangles, [.. corners], [.. corners], null);
    }

    /// <summary>The share of the picture's square that the triangles cover.</summary>
    public float Share { get; }

    /// <summary>The picture, to be sampled at the triangles' points.</summary>
    public SKShader Shader { get; }

    public SKVertices Triangles { get; }

    /// <summary>
    /// The trim of a picture, read off its pixels in memory, to draw the same picture as it is shown (in memory or on
    /// the GPU); none when it would save little, or when the picture reaches its rim.
    /// </summary>
    public static ClearTrim? Of(SKImage pixels, SKImage shown)
    {
        using var pixmap = pixels.PeekPixels();
        if (pixmap is null || pixmap.ColorType != SKColorType.Rgba8888)
            return null;

        var (width, height) = (pixmap.Width, pixmap.Height);
        var alpha = pixmap.GetPixelSpan<uint>().ToArray();
        bool Clear(int x, int y) => alpha[(y * width) + x] >> 24 == 0;

        // A picture that reaches its rim is drawn with soft edges there, which triangles lack.
        for (var i = 0; i < width; i++)
        {
            if (!Clear(i, 0) || !Clear(i, height - 1))
                return null;
        }

        for (var i = 0; i < height; i++)
        {
            if (!Clear(0, i) || !Clear(width - 1, i))
                return null;
        }

        // A cell is kept when it or the pixel next to it holds anything, since smooth sampling reaches one pixel over.
        var side = Math.Max(2, (width + CellsAcross - 1) / CellsAcross);
        var corners = new List<SKPoint>();
        var covered = 0f;
        for (var top = 0; top < height; top += side)
        {
            var bottom = Math.Min(height, top + side);
            var start = -1;
            for (var cell = 0; cell * side < width + side; cell++)
            {
                var (left, right) = (Math.Min(width, cell * side), Math.Min(width, (cell + 1) * side));
                var kept = left < width && HoldsAnything(left - 1, top - 1, right + 1, bottom + 1);
                if (kept && start < 0)
                    start = left;
                if (kept || start < 0)
                    continue;

                AddQuad(corners, start, top, left, bottom);
                covered += (left - start) * (bottom - top);
                start = -1;
            }
        }

        var share = covered / (width * height);
        return share <= LargestShare ? new ClearTrim(shown, corners, share) : null;

        bool HoldsAnything(int fromX, int fromY, int toX, int toY)
        {
            for (var y = Math.Max(0, fromY); y < Math.Min(height, toY); y++)
            {
                for (var x = Math.Max(0, fromX); x < Math.Min(width, toX); x++)
                {
                    if (!Clear(x, y))
                        return true;
                }
            }

            return false;
        }
    }

    public void Dispose()
    {
        Shader.Dispose();
        Triangles.Dispose();
    }

    private static void AddQuad(List<SKPoint> corners, float left, float top, float right, float bottom)
    {
        corners.AddRange([new(left, top), new(right, top), new(right, bottom)]);
        corners.AddRange([new(left, top), new(right, bottom), new(left, bottom)]);
    }
}
