/*
 * Covers how the consent texts choose their language and how their message files are read. Each
 * test starts the device with a locale and then asks the static manager, whose answer also depends
 * on the stored "Language" setting. File parsing is tested directly through IdiomData.
 */
using Messages = ValmoranGames.Consent.LocalizationManager;
using ValmoranGames.Utils.Localization;

namespace Mopples.Tests;

public sealed class ConsentMessagesTests : IDisposable
{
    private readonly LocalisedDevice device = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// An unknown stored code such as "xx" is passed over in favour of the device. "fil_PH" gives
    /// English although "fi" is available, so a locale is not matched by its first two letters.
    /// </summary>
    [Theory]
    [InlineData("de_AT", null, "de")]
    [InlineData("pt_BR", null, "pt_BR")]
    [InlineData("de_AT", "fi", "fi")]
    [InlineData("pt_PT", "xx", "pt_PT")]
    [InlineData("de_AT", "xx", "en")]
    [InlineData("fil_PH", null, "en")]
    public void TheStoredLanguageWinsThenTheDeviceThenEnglish(string locale, string? stored, string expected)
    {
        device.Start(locale);
        if (stored is not null)
            StoredSettings.SetString("Language", stored);

        Assert.Equal(expected, Messages.GetCurrentLanguage());
    }

    /// <summary>
    /// In "~key~msg" the first tilde leaves an empty code, so "key" is not found. Missing codes and
    /// empty messages both read as "?".
    /// </summary>
    [Theory]
    [InlineData("key~~msg", "key", "~msg")]
    [InlineData("key~a~b", "key", "a~b")]
    [InlineData("~key~msg", "key", "?")]
    [InlineData("key~", "key", "?")]
    [InlineData("key", "key", "?")]
    [InlineData("Big Key~one\n\nbigkey~two", "BIGKEY", "one")]
    public void ALineSplitsAtItsFirstTildeIntoACodeAndAMessage(string text, string code, string message)
    {
        device.Start("en_GB");
        var file = device.PathOf("messages.txt");
        File.WriteAllText(file, text);

        Assert.Equal(message, new IdiomData("xx", file).GetMessage(code));
    }

    [Fact]
    public void OnlyALoadedLanguageCanBeForcedOrRead()
    {
        device.Start("en_GB");

        Messages.ForceLanguage("fr");
        // Forcing an unknown language changes nothing, so French still answers below. A missing
        // message reads as "?", a missing language as ".".
        Messages.ForceLanguage("xx");

        Assert.Equal("Accepter", Messages.GetMessage("gdpr_ accept"));
        Assert.Equal(("?", "."), (Messages.GetMessage("nothing"), Messages.GetMessage("xx", "GDPR_ACCEPT")));
    }
}
