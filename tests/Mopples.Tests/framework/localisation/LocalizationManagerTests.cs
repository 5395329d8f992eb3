/*
 * Follows the game's texts from the choice of language through parsing and lookup to the labels
 * that show them. StartWithTexts starts the device and adds a LocalizationManager, which labels
 * and static lookups then rely on. Labels fill in once a frame has passed and again on each forced
 * reload, so the order of Step, UpdateText and ForceLanguageChange decides what they show.
 */
namespace Mopples.Tests;

public sealed class LocalizationManagerTests : IDisposable
{
    private readonly LocalisedDevice device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// Portuguese counts only with a region the game knows, so "pt_AO" and "pt" fall back to
    /// English, while "es_MX" needs just its language part. "kok_IN" must not be taken for "ko".
    /// </summary>
    [Theory]
    [InlineData("de_DE", Language.English)]
    [InlineData("pt_BR", Language.PortugueseBR)]
    [InlineData("pt_PT", Language.PortuguesePT)]
    [InlineData("pt_AO", Language.English)]
    [InlineData("pt", Language.English)]
    [InlineData("es_MX", Language.Spanish)]
    [InlineData("ID", Language.Indonesian)]
    [InlineData("kok_IN", Language.English)]
    [InlineData("C", Language.English)]
    [InlineData("", Language.English)]
    public void TheDeviceChoosesTheLanguage(string locale, Language expected)
    {
        Assert.Equal(expected, device.StartWithTexts(locale).SelectedLanguage);
        Assert.Contains($"[LoadLocalizedText]:Selected Language = {expected}", device.Lines(LogLevel.Info));
    }

    [Fact]
    public void ASheetIsReadAsFarAsItsLinesGo()
    {
        var sheet = TextSheet.Parse("Key\tEn\tAr\r\nA\ta\told\nB\tb\t\r\n\nC\tc\r\nD\nA\ta\tnew\n", Language.Arabic);

        // The last row for a key wins, so A is "new". B has an empty Arabic cell and C has none,
        // so both take the English text; D has neither and becomes empty.
        Assert.Equal(new() { ["A"] = "new", ["B"] = "b", ["C"] = "c", ["D"] = "" }, sheet.Texts);
    }

    [Fact]
    public void TextsAreFoundByKeyVariantAndPartAndTheFirstManagerStays()
    {
        var texts = device.StartWithTexts("en_GB");
        var second = new SceneObject("Second").Add(new LocalizationManager());
        // A frame passes before the checks, so the surplus manager need not vanish at the moment
        // it is added.
        device.Step();

        Assert.Same(texts, LocalizationManager.Instance);
        Assert.False(second.IsAlive);
        Assert.Equal("Meet Luna!", LocalizationManager.Text(TextsEnum.MEET, "Luna"));
        Assert.Equal("Lovely!", texts.GetLocalizedValue(TextsEnum.GREAT, 0));
        // An index beyond the parts of a text gives an empty string, not an exception.
        Assert.Equal("", texts.GetLocalizedValue(TextsEnum.LEVEL, 2));
        Assert.Equal(
            "New daily goals",
            texts.GetNotificationText(NotificationEnum.NOTIFICATION_DAILYGOAL_1, NotificationDataType.Title));
    }

    /// <summary>
    /// Arabic wraps the inserted value in the Unicode isolates U+2068 and U+2069, so that its
    /// direction does not disturb the sentence around it. English and Thai take the bare number.
    /// </summary>
    [Theory]
    [InlineData("ar_EG", "ادمج Mopples \u2068100\u2069 مرة")]
    [InlineData("en_GB", "Merge Mopples 100 times")]
    [InlineData("th_TH", "รวม\u200Bร่าง Mopple 100 ครั้ง")]
    public void ValuesStandApartInTextsThatRunRightToLeft(string locale, string text)
    {
        device.StartWithTexts(locale);

        Assert.Equal(text, LocalizationManager.Text(TextsEnum.MERGED_MOPPLES_ACHIEVEMENT, 100));
    }

    [Fact]
    public void LabelsShowTheirKeyAtTheStartAndAfterEveryReload()
    {
        var texts = device.StartWithTexts("en_GB");
        var plain = Show(new LocalizedText { Key = TextsEnum.PLAY });
        // A dynamic label stays empty at the start, waiting for composed text, but a reload gives
        // it the text of its key all the same.
        var composed = Show(new LocalizedText { Key = TextsEnum.SCORE, IsDynamicText = true });
        var shuffled = Show(new LocalizedText { Key = TextsEnum.GREAT, DisplayMode = DisplayModesEnum.SHUFFLE });
        device.Step();
        Assert.Equal(("Play", ""), (plain.Mesh.text, composed.Mesh.text));

        plain.UpdateText("Composed");
        Assert.Equal("Composed", plain.Mesh.text);

        var seen = new SortedSet<string>();
        // Thirty reloads leave room for each of the three variants to turn up. "Ignored" must not
        // appear among them, so UpdateText has no effect on a shuffled label's wording.
        for (var i = 0; i < 30; i++)
        {
            texts.ForceLanguageChange();
            shuffled.UpdateText("Ignored");
            seen.Add(shuffled.Mesh.text);
        }

        Assert.Equal(("Play", "Score"), (plain.Mesh.text, composed.Mesh.text));
        Assert.Equal(["Great!", "Lovely!", "Well done!"], seen);
        Assert.Equal("", new TextAlternativeController((TextsEnum)(-1)).GetAlternativeValue());
    }

    /// <summary>
    /// The label and the mesh are put on the object before the LocalizedText, which shows its text
    /// through them.
    /// </summary>
    private static LocalizedText Show(LocalizedText text)
    {
        var holder = new SceneObject("Label");
        holder.Add(new Label());
        holder.Add(new ZuTextMesh());
        return holder.Add(text);
    }
}
