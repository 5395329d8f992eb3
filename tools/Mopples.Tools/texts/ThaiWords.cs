using System.Text;
using ValmoranFramework.Localizaiton;

namespace Mopples.Tools;

/// <summary>
/// Thai sets no space between its words, so the texts mark each place between two Thai words with a zero-width space,
/// where the game's layout may break a line.
/// </summary>
public static class ThaiWords
{
    private const char Mark = '\u200B';
    private const string Sheet = "texts/LocalizationSheet.tsv";
    private const int ThaiColumn = (int)Language.Thai + 1;

    /// <summary>The consent and rating texts in Thai, which are marked whole.</summary>
    private static readonly string[] thaiFiles = ["texts/Localization/th.txt", "texts/verbani/th.json"];

    /// <summary>
    /// Words of the texts that the dictionary lacks and cuts into syllables, or misreads, as "การก|อด" for "การ|กอด".
    /// Each is kept whole wherever it stands.
    /// </summary>
    private static readonly string[] wholeWords =
        ["กอด", "สี่เหลี่ยม", "เป๊ะ", "ซูเปอร์", "สตาร์", "คลาสสิก", "คอลเลกชัน", "คลาวด์", "เหรอ", "ส่วนตัว"];

    /// <summary>Marks the Thai column of the sheet and the Thai files afresh, and tells whether that changed any.</summary>
    public static bool MarkAll(WordBreaks words)
    {
        var changed = Rewrite(Sheet, sheet => MarkColumn(words, sheet));
        foreach (var file in thaiFiles)
            changed |= Rewrite(file, text => MarkText(words, text));
        return changed;
    }

    private static bool Rewrite(string file, Func<string, string> mark)
    {
        var path = Assets.PathOf(file);
        var old = File.ReadAllText(path);
        var marked = mark(old);
        if (marked == old)
            return false;
        FileSystem.WriteWhole(path, marked);
        return true;
    }

    private static string MarkColumn(WordBreaks words, string sheet)
    {
        var lines = sheet.Split('\n');
        for (var i = 1; i < lines.Length; i++)
        {
            var cells = lines[i].Split('\t');
            if (cells.Length <= ThaiColumn)
                continue;
            cells[ThaiColumn] = MarkText(words, cells[ThaiColumn]);
            lines[i] = string.Join('\t', cells);
        }

        return string.Join('\n', lines);
    }

    /// <summary>The text with a mark between every two Thai words and nowhere else.</summary>
    private static string MarkText(WordBreaks words, string text)
    {
        var plain = text.Replace(Mark.ToString(), "");
        var starts = words.Find(plain, "th").ToHashSet();
        foreach (var word in wholeWords)
        {
            for (var at = plain.IndexOf(word, StringComparison.Ordinal); at >= 0;
                 at = plain.IndexOf(word, at + word.Length, StringComparison.Ordinal))
            {
                starts.RemoveWhere(start => start > at && start < at + word.Length);
                starts.UnionWith([at, at + word.Length]);
            }
        }

        var marked = new StringBuilder(plain.Length * 2);
        var last = 0;
        foreach (var start in starts.Where(start => IsBetweenThai(plain, start)).Order())
        {
            marked.Append(plain, last, start - last).Append(Mark);
            last = start;
        }

        return marked.Append(plain, last, plain.Length - last).ToString();
    }

    private static bool IsBetweenThai(string text, int at) =>
        at > 0 && at < text.Length && IsThai(text[at - 1]) && IsThai(text[at]);

    private static bool IsThai(char c) => c is >= '\u0E01' and <= '\u0E5B';
}
