namespace Mopples.Engine;

/// <param name="Baseline">Its distance from the top of the text.</param>
/// <param name="Bottom">The height of the text if this line is its last.</param>
internal readonly record struct TextLine(int Start, int End, float Width, float Baseline, float Bottom);

/// <summary>Shaped text broken into lines no wider than a limit. Lengths are in ems.</summary>
internal sealed class WrappedText
{
    /// <summary>Lets text fit a rectangle of its own measured size despite rounding.</summary>
    public const float Tolerance = 0.002f;

    private const float LinePitch = 1.28f;
    private const float TallLinePitch = 1.45f;

    // The same room above the capitals as below the baseline, so that centred capitals and digits look centred.
    private const float Margin = 0.18f;

    private readonly ShapedText shaped;
    private readonly float pitch;

    public WrappedText(ShapedText shaped, float maxWidth, float lineSpacing)
    {
        this.shaped = shaped;
        pitch = lineSpacing * (shaped.IsTall ? TallLinePitch : LinePitch);
        var text = shaped.Text;
        for (var start = 0; start <= text.Length;)
        {
            var paragraphEnd = text.IndexOf('\n', start) is >= 0 and var lineFeed ? lineFeed : text.Length;
            do
            {
                var next = NextLineStart(start, paragraphEnd, maxWidth + Tolerance);
                AddLine(start, WithoutBlanks(start, next));
                start = next;
            }
            while (start < paragraphEnd);
            start++;
        }
    }

    public List<TextLine> Lines { get; } = [];

    public BreakKind WorstBreak { get; private set; } = BreakKind.Word;

    public float Width { get; private set; }

    public float Height => Lines[^1].Bottom;

    /// <summary>The last of the best breaks that fit; the first break of all when none does.</summary>
    private int NextLineStart(int start, int end, float maxWidth)
    {
        if (shaped.Width(start, WithoutBlanks(start, end)) <= maxWidth)
            return end;

        var (best, bestKind) = (end, BreakKind.Never);
        for (var i = start + 1; i < end; i++)
        {
            var kind = shaped.Breaks[i];
            if (bestKind != BreakKind.Never && shaped.Width(start, WithoutBlanks(start, i)) > maxWidth)
                break;
            if (kind != BreakKind.Never && kind >= bestKind)
                (best, bestKind) = (i, kind);
        }

        if (best < end && bestKind < WorstBreak)
            WorstBreak = bestKind;
        return best;
    }

    private int WithoutBlanks(int start, int end)
    {
        while (end > start && BreakRules.IsBlank(shaped.Text[end - 1]))
            end--;
        return end;
    }

    private void AddLine(int start, int end)
    {
        var scale = start == end ? 1f : 0f;
        foreach (var run in shaped.Runs)
        {
            if (run.Start < end && run.End > start)
                scale = MathF.Max(scale, run.Scale);
        }

        var baseline = Lines.Count == 0 ? (Margin + shaped.CapHeight) * scale : Height + (pitch - Margin) * scale;
        var width = shaped.Width(start, end);
        Lines.Add(new TextLine(start, end, width, baseline, baseline + Margin * scale));
        Width = MathF.Max(Width, width);
    }
}
