using System.Globalization;

namespace Mopples.Engine;

/// <summary>
/// The implicit rules of the Unicode bidirectional algorithm, which keep numbers and Latin words in their own order
/// inside right-to-left text. Even levels run left to right, odd ones right to left.
/// </summary>
internal static class Bidi
{
    private enum Kind
    {
        Neutral,
        Left,
        Right,
        Number,
    }

    /// <summary>
    /// A text without right-to-left letters always runs left to right, so "3 / 5" reads alike in every language. Any
    /// other runs right to left when asked to, or when its first letter does.
    /// </summary>
    public static byte[] Levels(string text, bool rightToLeft)
    {
        var levels = new byte[text.Length];
        if (!text.Any(IsRightToLeft))
            return levels;

        var kinds = Classify(text);
        var direction = rightToLeft ? Kind.Right : Array.Find(kinds, kind => kind is Kind.Left or Kind.Right);
        for (var start = 0; start < text.Length;)
        {
            var end = text.IndexOf('\n', start) is >= 0 and var lineFeed ? lineFeed : text.Length;
            var paragraph = kinds.AsSpan(start..end);
            ResolveNumbers(text.AsSpan(start..end), paragraph, direction);
            ResolveNeutrals(paragraph, direction);
            start = end + 1;
        }

        PairBrackets(text, kinds);
        for (var i = 0; i < levels.Length; i++)
            levels[i] = (byte)(kinds[i] == Kind.Right ? 1 : kinds[i] == Kind.Left && direction == Kind.Left ? 0 : 2);
        return levels;
    }

    /// <summary>Puts the runs of one line, given in reading order, into their order from left to right.</summary>
    public static void Reorder(List<GlyphRun> runs)
    {
        for (var level = 2; level > 0; level--)
        {
            for (var start = 0; start < runs.Count; start++)
            {
                var end = start;
                while (end < runs.Count && runs[end].Level >= level)
                    end++;
                runs.Reverse(start, end - start);
                start = end;
            }
        }
    }

    private static bool IsRightToLeft(char c) =>
        c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFC' or '\u200F';

    private static Kind[] Classify(string text)
    {
        var kinds = new Kind[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            kinds[i] = text[i] switch
            {
                var c when char.IsDigit(c) => Kind.Number,
                var c when i > 0 && char.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark => kinds[i - 1],
                var c when IsRightToLeft(c) => Kind.Right,
                var c when char.IsLetter(c) || c == '\u200E' => Kind.Left,
                _ => Kind.Neutral,
            };
        }

        return kinds;
    }

    /// <summary>Signs and separators join their number, and a number that follows a Latin word goes with it.</summary>
    private static void ResolveNumbers(ReadOnlySpan<char> text, Span<Kind> kinds, Kind direction)
    {
        var lastLetter = direction;
        for (var i = 0; i < text.Length; i++)
        {
            if (kinds[i] == Kind.Neutral && BelongsToNumber(text, i))
                kinds[i] = Kind.Number;

            if (kinds[i] is Kind.Left or Kind.Right)
                lastLetter = kinds[i];
            else if (kinds[i] == Kind.Number && lastLetter == Kind.Left)
                kinds[i] = Kind.Left;
        }
    }

    private static bool BelongsToNumber(ReadOnlySpan<char> text, int i)
    {
        var afterDigit = i > 0 && char.IsDigit(text[i - 1]);
        var beforeDigit = i + 1 < text.Length && char.IsDigit(text[i + 1]);
        return text[i] switch
        {
            '.' or ',' or ':' or '/' or '-' => afterDigit && beforeDigit,
            '%' or '+' or '×' or '#' => afterDigit || beforeDigit,
            _ => false,
        };
    }

    /// <summary>A closing bracket runs the way its opening one does, or the two would face the same side.</summary>
    private static void PairBrackets(string text, Kind[] kinds)
    {
        var open = new Stack<Kind>();
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] is '(' or '[')
                open.Push(kinds[i]);
            else if (text[i] is ')' or ']' && open.TryPop(out var kind))
                kinds[i] = kind;
        }
    }

    /// <summary>Spaces and punctuation follow their neighbours where those agree, and else the paragraph.</summary>
    private static void ResolveNeutrals(Span<Kind> kinds, Kind direction)
    {
        for (var start = 0; start < kinds.Length; start++)
        {
            var end = start;
            while (end < kinds.Length && kinds[end] == Kind.Neutral)
                end++;
            var before = start > 0 ? SideOf(kinds[start - 1]) : direction;
            var after = end < kinds.Length ? SideOf(kinds[end]) : direction;
            kinds[start..end].Fill(before == after ? before : direction);
            start = end;
        }

        static Kind SideOf(Kind kind) => kind == Kind.Left ? Kind.Left : Kind.Right;
    }
}
