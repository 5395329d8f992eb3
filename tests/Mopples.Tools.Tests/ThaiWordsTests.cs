/*
 * Tests the words command, which puts U+200B, a space of no width, between Thai words so that
 * lines can break there. It covers three forms of text file: a tab-separated sheet, lines of
 * key~text, and JSON. One test requires the shipped files to be marked already; the other feeds
 * small texts, checks each mark, and runs the command again to see that nothing moves.
 */
using ValmoranFramework.Localizaiton;

namespace Mopples.Tools.Tests;

public sealed class ThaiWordsTests : ToolTest
{
    private const string Sheet = "texts/LocalizationSheet.tsv";
    private const string Consent = "texts/Localization/th.txt";
    private const string Rating = "texts/verbani/th.json";

    public ThaiWordsTests()
    {
        // Without ICU the command can only fail, so the tests are skipped instead.
        Assert.SkipWhen(WordBreaks.Load() is null, "This system has no ICU library to find Thai words with.");
        Directory.CreateDirectory(At("texts/Localization"));
        Directory.CreateDirectory(At("texts/verbani"));
    }

    [Fact]
    public async Task TheShippedThaiTextsAreMarkedAtEveryWord()
    {
        string[] files = [Sheet, Consent, Rating];
        foreach (var file in files)
            File.Copy(Assets.ShippedPathOf(file), At(file));

        // Fails when a shipped Thai text has changed and the command was not run on it afterwards.
        Assert.Equal((0, "The Thai texts were marked already.", ""), await Run("words"));
        Assert.All(files, file =>
            Assert.Equal(File.ReadAllText(Assets.ShippedPathOf(file)), File.ReadAllText(At(file))));
    }

    [Fact]
    public async Task MarksGoBetweenTwoThaiWordsAloneAndInTheSheetOnlyInItsThaiColumn()
    {
        // Line puts the same Thai text in English's column, which must stay unmarked. MOVED starts
        // with a misplaced mark that has to go, and SHORT has no Thai column.
        string[] lines =
        [
            Line("Key", "Thai"), Line("PLAY", "เล่นต่อ Mopple ตัวใหม่!"), Line("MOVED", "เล่น\u200Bต่\u200Bอ"),
            Line("HUG", "บ่นเรื่องการกอด"), "SHORT\tเล่นต่อ", "",
        ];
        File.WriteAllText(At(Sheet), string.Join('\n', lines));
        File.WriteAllText(At(Consent), "GDPR_ACCEPT~เล่นต่อ\n");
        File.WriteAllText(At(Rating), "{ \"RATE_LATER\": \"ไว้ทีหลัง\" }");

        Assert.Equal((0, "The Thai texts are marked anew.", ""), await Run("words"));
        var marked = File.ReadAllText(At(Sheet));
        // Marks stand only where Thai meets Thai: none beside a space, "Mopple" or the exclamation
        // mark.
        Assert.Equal(
            [
                Line("Key", "Thai"),
                Line("PLAY", "เล่นต่อ Mopple ตัวใหม่!", "เล่น\u200Bต่อ Mopple ตัว\u200Bใหม่!"),
                Line("MOVED", "เล่น\u200Bต่\u200Bอ", "เล่น\u200Bต่อ"),
                Line("HUG", "บ่นเรื่องการกอด", "บ่น\u200Bเรื่อง\u200Bการ\u200Bกอด"),
                "SHORT\tเล่นต่อ",
                "",
            ],
            marked.Split('\n'));
        Assert.Equal("GDPR_ACCEPT~เล่น\u200Bต่อ\n", File.ReadAllText(At(Consent)));
        Assert.Equal("{ \"RATE_LATER\": \"ไว้\u200Bทีหลัง\" }", File.ReadAllText(At(Rating)));

        Assert.Equal((0, "The Thai texts were marked already.", ""), await Run("words"));
        Assert.Equal(marked, File.ReadAllText(At(Sheet)));
    }

    /// <summary>A line of the sheet with a text in English's column, and in Thai's as it is or as it should become.
    /// </summary>
    private static string Line(string key, string english, string? thai = null) =>
        string.Join('\t', [key, .. Enum.GetValues<Language>().Order().Skip(1).Select(language => language switch
        {
            Language.English => english,
            Language.Thai => thai ?? english,
            _ => "",
        })]);
}
