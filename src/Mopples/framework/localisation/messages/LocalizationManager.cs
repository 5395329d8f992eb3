/*
 * Keeps an IdiomData for each supported language whose text file exists, and one current language
 * code, in static fields. The first request for the current language runs Initialize, which fills
 * the table and picks the code; later requests reuse it. Messages are then looked up by language
 * and message code.
 */
using Mopples;
using ValmoranGames.Utils.Localization;

namespace ValmoranGames.Consent;

/// <summary>The consent popup's own messages, needed before the game's texts exist. Loads on first use.</summary>
public sealed class LocalizationManager : Component
{
    public const string defaultLanguage = "en";

    private const string StoredLanguageKey = "Language";

    private static readonly string[] validLanguages = Enum.GetNames<SupportedLanguages>();
    private static readonly Dictionary<string, IdiomData> idiomsData = [];
    private static string? userLanguage;

    static LocalizationManager() => Statics.OnReset(() =>
    {
        // A null userLanguage is what makes the next GetCurrentLanguage load again.
        idiomsData.Clear();
        userLanguage = null;
    });

    public static void Initialize()
    {
        foreach (var code in validLanguages)
        {
            var file = $"texts/Localization/{code}.txt";
            if (Assets.Exists(file))
                idiomsData[code] = new IdiomData(code, file);
        }

        // A stored choice stands in for the device's language, not for its identifier.
        var device = DeviceLocale.Id;
        var first = StoredSettings.HasKey(StoredLanguageKey)
            ? StoredSettings.GetString(StoredLanguageKey)
            : DeviceLocale.LanguageOf(device);
        string[] wishes = [first, device];
        // The first wish with a loaded file wins: without a stored choice, pt_BR tries "pt", then
        // "pt_BR", then falls back to "en" even if that has no file.
        userLanguage = wishes.FirstOrDefault(idiomsData.ContainsKey, defaultLanguage);
        Log.Info(
            $"localization manager initialized: {idiomsData.Count} languages detected; "
            + $"this device language is: {userLanguage}");
    }

    public static string GetCurrentLanguage()
    {
        if (userLanguage is null)
            Initialize();
        return userLanguage!;
    }

    /// <summary>The message in the current language, on one line.</summary>
    public static string GetMessage(string code) =>
        GetCurrentLanguage() is { Length: > 0 } language ? GetMessage(language, code) : "-";

    /// <summary>
    /// Loads nothing itself, so before Initialize has run the table is empty and the result is ".".
    /// </summary>
    public static string GetMessage(string lang, string code) =>
        idiomsData.GetValueOrDefault(lang)?.GetMessage(code) ?? ".";

    public static void ForceLanguage(string code)
    {
        // Called for its loading: without it the table could still be empty and the code would be
        // refused.
        GetCurrentLanguage();
        if (idiomsData.ContainsKey(code))
            userLanguage = code;
        else
            Log.Info($"Could not force {code}, code is not present");
    }

    protected override void OnWake() => Object.KeepAcrossScenes();
}
