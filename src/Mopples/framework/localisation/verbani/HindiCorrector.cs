namespace ValmoranFramework.Verbani;

/// <summary>Rewrites Hindi for a font without shaping rules, whose conjuncts lie in the private-use area.</summary>
public static class HindiCorrector
{
    private const char VowelSignI = '\u093F';

    /// <summary>A font without a table is shaped by the renderer, which needs the text as it is.</summary>
    public static string Correct(string text, FontAsset font)
    {
        var gsub = font.Substitutions;
        if (gsub.Count == 0)
            return text;

        // The order matters: a pair may match what an earlier one wrote.
        var letters = gsub.Aggregate(text, (result, pair) => result.Replace(pair.source, pair.dest)).ToCharArray();

        // This sign is typed after its consonant and drawn before it.
        for (var i = 1; i < letters.Length; i++)
        {
            if (letters[i] == VowelSignI && letters[i - 1] != ' ')
                (letters[i - 1], letters[i]) = (letters[i], letters[i - 1]);
        }

        return new string(letters);
    }
}
