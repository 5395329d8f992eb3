/*
 * Tests the Verbani library from choosing a language to updating labels and reporting mistakes.
 * Init settles the language from the stored choice, the device locale and the blocked list, then
 * stores the result. ChangeSelectedLanguageId later replaces it, and existing labels follow.
 * Verbani is used through static calls, so each test starts the device first and calls Init,
 * directly or through a component, before expecting real texts.
 */
using ValmoranFramework.Verbani;

namespace Mopples.Tests;

public sealed class VerbaniTests : IDisposable
{
    private readonly LocalisedDevice device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// Blocking applies to the stored choice and to the device's language alike: with "ja" blocked,
    /// French steps in, and with "fr" blocked, English does. A null locale makes the lookup throw,
    /// which must also end in English.
    /// </summary>
    [Theory]
    [InlineData("fr_CA", null, "", "fr")]
    [InlineData("pt_PT", null, "", "pt_PT")]
    [InlineData("pt_AO", null, "", "en")]
    [InlineData("fr_FR", "ja", "", "ja")]
    [InlineData("fr_FR", "ja", "ja", "fr")]
    [InlineData("fr_FR", "xx", "", "fr")]
    [InlineData("fr_FR", null, "fr", "en")]
    [InlineData(null, "xx", "", "en")]
    public void AUsableStoredChoiceWinsThenTheDeviceThenEnglish(
        string? locale, string? stored, string blocked, string expected)
    {
        device.Start(() => locale ?? throw new InvalidOperationException("No locale."));
        if (stored is not null)
            StoredSettings.SetString("selected_user_language", stored);
        var settings = VerbaniSettings.Load();
        settings.blockedLanguages.Add(blocked);

        Verbani.Init(settings);

        Assert.Equal(expected, Verbani.GetLocal(VerbaniKeys.LANGUAGE_ID));
        // The result is written back, so an unusable stored value such as "xx" is replaced by the
        // language really in use.
        Assert.Equal(expected, StoredSettings.GetString("selected_user_language"));
    }

    [Fact]
    public void ALabelWaitsForTheLibraryAndFollowsAChoiceThatOutlivesTheRun()
    {
        device.Start("fr_FR");
        // The label is made before the library is initialised, so it has to pick up its text
        // afterwards.
        var label = new SceneObject("Label").Add(
            new VerbaniTmpText { verbaniKey = VerbaniKeys.CONSENT_ACCEPT, CharacterSpacing = 0.1f });
        new SceneObject("Library").Add(new VerbaniInitialize { verbaniSettings = VerbaniSettings.Load() });
        device.Step();
        Assert.Equal("Jouer", label.Text);

        var button = new SceneObject("Arabic").Add(new Button());
        button.Object.Add(new LanguageButton { languageId = "ar" });
        device.Step();
        button.Invoke();
        // Arabic sets the spacing to 0, since gaps would break its joined letters. The label must
        // remember its own 0.1, because Italian brings it back below.
        Assert.Equal(("العب", true, 0), (label.Text, label.RightToLeft, label.CharacterSpacing));

        Verbani.ChangeSelectedLanguageId("it");
        Verbani.ChangeSelectedLanguageId("xx");
        Assert.Equal(("Gioca", false, 0.1f), (label.Text, label.RightToLeft, label.CharacterSpacing));

        // A new start stands for the next run. The device still says French, so "it" can only come
        // from storage.
        device.Start("fr_FR");
        Verbani.Init(VerbaniSettings.Load());
        Assert.Equal("it", Verbani.GetSelectedUserLanguage());
    }

    [Fact]
    public void MistakesShowAndAreLoggedWithoutThrowing()
    {
        device.Start("en_GB");
        Assert.Equal("Verbani not initialised!", Verbani.GetLocal("A"));
        var settings = VerbaniSettings.Load();
        // The list now holds a second "en" and a language without data. The first "en" keeps its
        // name, and Latin borrows "Play" from English.
        settings.verbaniLanguageData.AddRange([new("en", "Again", null), new("la", "Latina", null)]);
        Verbani.Init(settings);
        Verbani.ChangeSelectedLanguageId("la");

        Assert.Equal("A not found!", Verbani.GetLocal("A"));
        Assert.Equal("Play", Verbani.GetLocal(VerbaniKeys.CONSENT_ACCEPT));
        Assert.Equal(("English", ""), (Verbani.GetLanguageUIText("en"), Verbani.GetLanguageUIText("xx")));
        // The count covers the whole test, so adding or removing a faulty call above changes it.
        Assert.Equal(5, device.Lines(LogLevel.Error).Count(line => line.StartsWith("[Verbani] : ")));
    }
}
