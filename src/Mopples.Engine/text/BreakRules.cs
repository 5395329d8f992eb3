namespace Mopples.Engine;

/// <summary>Places to start a new line, from worst to best.</summary>
internal enum BreakKind
{
    Never,
    InsideWord,

    /// <summary>Within a Thai or Japanese phrase that shows no sign of where its words end.</summary>
    Syllable,
    Word,
}

internal static class BreakRules
{
    /// <summary>
    /// Marks where a word ends in a script that sets no spaces, as the Thai texts do between their words. A text that
    /// holds any is broken only at its marks and spaces, and not where its syllables are guessed.
    /// </summary>
    public const char WordMark = '\u200B';

    private const string NeverFirst =
        "!?.,:;)]%…、。，．！？：；）」』】〕・ー〜～々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮๆฯะาำ";

    private const string NeverLast = "([¿¡«（「『【〔เแโใไ";

    public static BreakKind[] Find(string text, bool[] startsCluster)
    {
        var breaks = new BreakKind[text.Length];
        var guessesThai = !text.Contains(WordMark);
        for (var i = 1; i < text.Length; i++)
        {
            if (startsCluster[i] || text[i - 1] == WordMark)
                breaks[i] = Between(text, i, guessesThai);
        }

        return breaks;
    }

    public static bool IsBlank(char c) => c is ' ' or WordMark or '\u3000';

    private static BreakKind Between(string text, int i, bool guessesThai)
    {
        var (before, after) = (text[i - 1], text[i]);

        // French sets a space before "!" and "?", and they still may not start a line.
        if (IsBlank(after) || NeverFirst.Contains(after) || after == '»' || NeverLast.Contains(before))
            return BreakKind.Never;
        if (IsBlank(before))
            return BreakKind.Word;
        if (IsIdeographic(before) || IsIdeographic(after))
            return !text.Any(IsKana) || StartsPhrase(before, after) ? BreakKind.Word : BreakKind.Syllable;
        if (before == '-' && i > 1 && char.IsLetter(text[i - 2]) && char.IsLetter(after))
            return BreakKind.Word;
        return guessesThai && (after is >= 'เ' and <= 'ไ' || before is 'ะ' or 'ำ' or 'ๆ')
            ? BreakKind.Syllable
            : BreakKind.InsideWord;
    }

    /// <summary>A Japanese phrase is a word in any script followed by its endings and particles in hiragana.</summary>
    private static bool StartsPhrase(char before, char after) =>
        char.IsPunctuation(before) || char.IsPunctuation(after) || IsHiragana(before) && !IsHiragana(after);

    private static bool IsHiragana(char c) => c is >= '\u3041' and <= '\u309F';

    private static bool IsKana(char c) => c is >= '\u3041' and <= '\u30FF';

    /// <summary>Han, kana and their punctuation. Korean is not among them: it breaks at its spaces.</summary>
    private static bool IsIdeographic(char c) =>
        c is >= '\u3000' and <= '\u30FF' or >= '\u3400' and <= '\u9FFF' or >= '\uFF00' and <= '\uFF9F';
}
