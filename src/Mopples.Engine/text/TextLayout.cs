using SkiaSharp;

namespace Mopples.Engine;

/// <summary>Shaped text set in a rectangle: shrunk to fit, broken into lines and aligned.</summary>
internal sealed class TextLayout : IDisposable
{
    private const int SearchSteps = 9;

    private readonly ShapedText shaped;
    private readonly TextFormat format;
    private readonly WrappedText wrapped;
    private readonly Vector2 limit;
    private SKTextBlob? blob;

    public TextLayout(ShapedText shaped, TextFormat format, Vector2 room)
    {
        this.shaped = shaped;
        this.format = format;
        Room = room;
        limit = new Vector2(room.X > 0 ? room.X : float.PositiveInfinity, room.Y > 0 ? room.Y : float.PositiveInfinity);
        FontSize = format.MinSize >= format.Size || Fits(format.Size)
            ? format.Size
            : Furthest(format.MinSize, format.Size, Fits);
        wrapped = Balance(WrapAt(FontSize));
        var lines = wrapped.Lines;
        while (format.Overflow == TextOverflow.Truncate && lines.Count > 1 && !IsLowEnough(wrapped, FontSize))
            lines.RemoveAt(lines.Count - 1);
    }

    public Vector2 Room { get; }

    public float FontSize { get; }

    public Vector2 Size => new Vector2(wrapped.Width, wrapped.Height) * FontSize;

    /// <summary>From the top of the rectangle down to the top of the text.</summary>
    public float Top => (Room.Y - Size.Y) * ((int)format.Alignment / 3) / 2;

    public IEnumerable<string> Lines => wrapped.Lines.Select(line => shaped.Text[line.Start..line.End]);

    /// <summary>The glyphs, placed from the rectangle's top left corner with y downward. Null without any.</summary>
    public SKTextBlob? Blob => blob ??= wrapped.Width > 0 ? BuildBlob() : null;

    /// <summary>The runs of a line from left to right, cut down to the glyphs that are on it.</summary>
    public List<GlyphRun> RunsOn(int lineIndex)
    {
        var (start, end, _, _, _) = wrapped.Lines[lineIndex];
        var runs = shaped.Runs
            .Select(run => run with { Glyphs = Array.FindAll(run.Glyphs, g => g.Cluster >= start && g.Cluster < end) })
            .Where(run => run.Glyphs.Length > 0)
            .ToList();
        Bidi.Reorder(runs);
        return runs;
    }

    public void Dispose() => blob?.Dispose();

    /// <summary>The value nearest to the bad one that passes, or the good one if none does.</summary>
    private static float Furthest(float good, float bad, Func<float, bool> passes)
    {
        for (var step = 0; step < SearchSteps; step++)
        {
            var middle = (good + bad) / 2;
            (good, bad) = passes(middle) ? (middle, bad) : (good, middle);
        }

        return good;
    }

    private WrappedText WrapAt(float size) =>
        new(shaped, format.Wrap ? limit.X / size : float.PositiveInfinity, format.LineSpacing);

    private bool Fits(float size)
    {
        var text = WrapAt(size);
        return text.WorstBreak > BreakKind.InsideWord
            && text.Width <= limit.X / size + WrappedText.Tolerance
            && IsLowEnough(text, size);
    }

    private bool IsLowEnough(WrappedText text, float size) => text.Height <= limit.Y / size + WrappedText.Tolerance;

    /// <summary>Evens out the lines of centred text, so that no word is left dangling on the last one.</summary>
    private WrappedText Balance(WrappedText greedy)
    {
        if (greedy.Lines.Count == 1 || (int)format.Alignment % 3 != 1 || !format.Wrap)
            return greedy;

        var narrowest = Furthest(greedy.Width, 0, width =>
            new WrappedText(shaped, width, format.LineSpacing) is var text
            && text.Lines.Count == greedy.Lines.Count && text.WorstBreak >= greedy.WorstBreak);
        return new WrappedText(shaped, narrowest, format.LineSpacing);
    }

    private SKTextBlob? BuildBlob()
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var (index, line) in wrapped.Lines.Index())
        {
            var x = (Room.X - line.Width * FontSize) * ((int)format.Alignment % 3) / 2;
            var y = Top + line.Baseline * FontSize;
            foreach (var run in RunsOn(index))
            {
                using var font = run.Face.AtSize(FontSize * run.Scale);
                var target = builder.AllocatePositionedRun(font, run.Glyphs.Length);
                foreach (var (i, glyph) in run.Glyphs.Index())
                {
                    target.Glyphs[i] = glyph.Id;
                    target.Positions[i] = new SKPoint(x + glyph.Offset.X * FontSize, y - glyph.Offset.Y * FontSize);
                    x += glyph.Advance * FontSize;
                }
            }
        }

        return builder.Build();
    }
}
