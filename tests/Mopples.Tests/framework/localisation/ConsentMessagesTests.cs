using Messages = ValmoranGames.Consent.LocalizationManager;

namespace Mopples.Tests;

public sealed class ConsentMessagesTests : IDisposable
{
    private readonly LocalisedDevice device = new();

    public void Dispose() => device.Dispose();

    [Theory]
    [InlineData("de_AT", null, "de")]
    [InlineData("pt_BR", null, "pt_BR")]
    [InlineData("de_AT", "fi", "fi")]
    [InlineData("pt_PT", "xx", "pt_PT")]
    [InlineData("fil_PH", null, "en")]
    public void TheStoredLanguageWinsThenTheDeviceThenEnglish(string locale, string? stored, string expected)
    {
        device.Start(locale);
        if (stored is not null)
            StoredSettings.SetString("Language", stored);

        Assert.Equal(expected, Messages.GetCurrentLanguage());
    }

    [Fact]
    public void OnlyALoadedLanguageCanBeForcedOrRead()
    {
        device.Start("en_GB");

        Messages.ForceLanguage("fr");
        Messages.ForceLanguage("xx");

        Assert.Equal("Accepter", Messages.GetMessage("gdpr_ accept"));
        Assert.Equal(("?", "."), (Messages.GetMessage("nothing"), Messages.GetMessage("xx", "GDPR_ACCEPT")));
    }
}
