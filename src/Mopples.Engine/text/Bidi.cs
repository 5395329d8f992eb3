using System.Globalization;

namespace Mopples.Engine;

/// <summary>
/// The implicit rules of the Unicode bidirectional algorithm and its isolates, which keep numbers and Latin words in
/// their own order inside right-to-left text. Even levels run left to right, odd ones right to left.
/// </summary>
internal static class Bidi
{
    /// <summary>Sets off a run that takes its direction from its own first letter, up to <see cref="PopIsolate"/>.
    /// </summary>
    public const char FirstStrongIsolate = '\u2068';

    public const char PopIsolate = '\u2069';

    private const char LeftToRightIsolate = '\u2066';
    private const char RightToLeftIsolate = '\u2067';

    private enum Kind
    {
        Neutral,
        Left,
        Right,
        Number,
    }

    /// <summary>
    /// A text without right-to-left letters always runs left to right, so "3 / 5" reads alike in every language. Any
    /// other runs right to left when asked to, or when its first letter outside isolates does. An isolate is one
    /// neutral unit of the text around it, resolved inside by itself, and ends with its paragraph if not before.
    /// </summary>
    public static byte[] Levels(string text, bool rightToLeft)
    {
        var levels = new byte[text.Length];
        if (!text.Any(IsRightToLeft))
            return levels;

        var kinds = Classify(text);
        var level = (byte)(rightToLeft || FirstStrong(text, kinds, 0, text.Length) == Kind.Right ? 1 : 0);
        for (var start = 0; start < text.Length;)
        {
            var end = text.IndexOf('\n', start) is >= 0 and var lineFeed ? lineFeed : text.Length;
            Resolve(text, kinds, levels, start, end, level);
            start = end + 1;
        }

        return levels;
    }

    /// <summary>Puts the runs of one line, given in reading order, into their order from left to right.</summary>
    public static void Reorder(List<GlyphRun> runs)
    {
        for (int level = runs.Count > 0 ? runs.Max(run => run.Level) : 0; level > 0; level--)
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

    private static bool OpensIsolate(char c) => c is LeftToRightIsolate or RightToLeftIsolate or FirstStrongIsolate;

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

    /// <summary>The index of the mark that closes the isolate opened at a position, or the end if none does.</summary>
    private static int CloseOf(string text, int opening, int end)
    {
        var depth = 0;
        for (var i = opening + 1; i < end; i++)
        {
            if (OpensIsolate(text[i]))
                depth++;
            else if (text[i] == PopIsolate && depth-- == 0)
                return i;
        }

        return end;
    }

    private static Kind FirstStrong(string text, Kind[] kinds, int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            if (OpensIsolate(text[i]))
                i = CloseOf(text, i, end);
            else if (kinds[i] is Kind.Left or Kind.Right)
                return kinds[i];
        }

        return Kind.Neutral;
    }

    /// <summary>
    /// Levels the characters of a part of a paragraph that runs at an embedding level, each isolate in it by itself,
    /// and then the rest as one sequence in which the isolates count as neutrals.
    /// </summary>
    private static void Resolve(string text, Kind[] kinds, byte[] levels, int start, int end, byte level)
    {
        var sequence = new List<int>();
        for (var i = start; i < end; i++)
        {
            sequence.Add(i);
            if (!OpensIsolate(text[i]))
                continue;

            var close = CloseOf(text, i, end);
            var runsRight = text[i] == RightToLeftIsolate
                || text[i] == FirstStrongIsolate && FirstStrong(text, kinds, i + 1, close) == Kind.Right;
            Resolve(text, kinds, levels, i + 1, close, (byte)(level + (runsRight == (level % 2 == 0) ? 1 : 2)));
            i = close - 1;
        }

        var chars = sequence.Select(i => text[i]).ToArray();
        var resolved = sequence.Select(i => kinds[i]).ToArray();
        var direction = level % 2 == 1 ? Kind.Right : Kind.Left;
        ResolveNumbers(chars, resolved, direction);
        ResolveNeutrals(resolved, direction);
        PairBrackets(chars, resolved);
        foreach (var (index, i) in sequence.Index())
            levels[i] = LevelOf(resolved[index], level);
    }

    private static byte LevelOf(Kind kind, byte level) => (byte)(kind switch
    {
        Kind.Right => level % 2 == 1 ? level : level + 1,
        Kind.Left => level % 2 == 0 ? level : level + 1,
        _ => level % 2 == 0 ? level + 2 : level + 1,
    });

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
    private static void PairBrackets(ReadOnlySpan<char> text, Span<Kind> kinds)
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
