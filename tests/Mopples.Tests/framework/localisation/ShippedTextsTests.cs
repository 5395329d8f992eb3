/*
 * Checks the shipped translations themselves: that keys have texts, placeholders agree and the
 * default font can draw the characters. CheckSheet handles the two tab-separated sheets, while the
 * consent and rating texts are read through their own libraries after switching language.
 * CheckGlyphs serves both paths. A failure here usually points to a text or to the font's
 * coverage, not to logic.
 */
using System.Text.RegularExpressions;
using ValmoranFramework.Verbani;
using Messages = ValmoranGames.Consent.LocalizationManager;
using SupportedLanguages = ValmoranGames.Consent.SupportedLanguages;

namespace Mopples.Tests;

public sealed class ShippedTextsTests : IDisposable
{
    private readonly LocalisedDevice device = new();

    public void Dispose() => device.Dispose();

    [Fact]
    public void EveryKeyHasATextWithTheSamePlaceholdersInEveryLanguage()
    {
        CheckSheet("LocalizationSheet", Enum.GetNames<TextsEnum>());
        CheckSheet(
            "Notifications",
            Enum.GetNames<NotificationEnum>().SelectMany(key => new[] { $"{key}_TITLE", $"{key}_TEXT" }));
    }

    /// <summary>
    /// GetValues gives one entry per name, so two names with the same number show up as a repeat.
    /// At run time such keys could not be told apart.
    /// </summary>
    [Fact]
    public void NoTwoKeysShareAValue() => Assert.Distinct(Enum.GetValues<TextsEnum>());

    [Fact]
    public void TheConsentAndRatingTextsAreWholeInEachOfTheirLanguages()
    {
        device.Start("en_GB");
        foreach (var code in Enum.GetNames<SupportedLanguages>())
        {
            Messages.ForceLanguage(code);
            // An unknown code is silently ignored by ForceLanguage, so without this check the
            // previous language would be examined twice.
            Assert.Equal(code, Messages.GetCurrentLanguage());
            foreach (var key in (string[])["GDPR_TERMS", "GDPR_TITLE2", "GDPR_POLICY", "GDPR_ACCEPT", "GDPR_REJECT"])
                CheckGlyphs(Messages.GetMessage(key));
        }

        var settings = VerbaniSettings.Load();
        Verbani.Init(settings);
        foreach (var language in settings.VerbaniLanguageData)
        {
            Verbani.ChangeSelectedLanguageId(language.languageId);
            Assert.Equal(language.languageUI, Verbani.GetLocal(VerbaniKeys.LANGUAGE_UI));
            Assert.All(VerbaniKeys.AllKeys, key => CheckGlyphs(Verbani.GetLocal(key)));
        }

        // Lookups log what they miss, so an empty log confirms that the loops above met no gaps.
        Assert.Empty(device.Lines(LogLevel.Warning).Concat(device.Lines(LogLevel.Error)));
    }

    private static void CheckSheet(string name, IEnumerable<string> keys)
    {
        var sheet = Assets.ReadText($"texts/{name}.tsv");
        // The heading row is kept as the first entry, and its length tells how many filled cells
        // each row needs. Splitting at line feeds alone can leave a carriage return in the last
        // cell, which Trim discounts below.
        var rows = sheet.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('\t')).ToList();
        Assert.Distinct(rows.Select(cells => cells[0]));

        // English stands in for a missing text at run time, which would hide an untranslated key here.
        Assert.All(rows, cells => Assert.Equal(rows[0].Length, cells.Count(text => text.Trim() != "")));
        var english = TextSheet.Parse(sheet, Language.English).Texts;
        // This works one way only: an enum name without a row fails, but a row without an enum
        // name passes.
        Assert.Empty(keys.Except(english.Keys));

        foreach (var language in LocalizationManager.LanguageCodeToLanguage.Values)
        {
            var column = TextSheet.Parse(sheet, language);
            // The heading confirms that the right column was read; a swapped column would
            // otherwise pass as a complete translation.
            Assert.Equal(language.ToString(), column.Heading);
            Assert.All(column.Texts, entry =>
            {
                Assert.Equal(Placeholders(english[entry.Key]), Placeholders(entry.Value));
                CheckGlyphs(entry.Value);
            });
        }
    }

    /// <summary>
    /// Sorting lets a translation put {1} before {0}. Single braces are collected too, so a broken
    /// "{0" yields "{" and no longer matches the English text.
    /// </summary>
    private static IEnumerable<string> Placeholders(string text) =>
        Regex.Matches(text, @"\{\d\}|[{}]").Select(match => match.Value).Order();

    /// <summary>
    /// Runes are used instead of chars so that a character stored as a surrogate pair is looked up
    /// once, by its full code point.
    /// </summary>
    private static void CheckGlyphs(string text)
    {
        Assert.NotEmpty(text);
        Assert.DoesNotContain(text.EnumerateRunes(), rune => !FontAsset.Default.HasGlyph(rune.Value));
    }
}
