/*
 * Serves texts by key for one selected language at a time, read from the JSON file that the
 * settings name for it. Init must run before any lookup: it settles on a language, loads its texts
 * through Select and raises VerbaniInitialisedEvent. A later ChangeSelectedLanguageId goes through
 * the same Select and raises VerbaniLanguageChangeEvent, on which listeners such as VerbaniTmpText
 * call GetLocal again. The state is static, so all callers share one language and one table.
 */
using System.Text.Json;
using Mopples;

namespace ValmoranFramework.Verbani;

/// <summary>Texts from one JSON object a language, in the player's chosen language or else the device's.</summary>
public static class Verbani
{
    public const string ModuleName = "Verbani";
    public const string Version = "1.1.1";
    public const string DefaultLanguage = "en";
    public const string SelectedUserLanguage = "selected_user_language";

    private static List<string> activeLanguages = [];
    private static string selectedLanguage = DefaultLanguage;
    private static VerbaniSettings verbaniSettings = new();
    /// <summary>
    /// Null until a language file has been read, which is how GetLocal tells a missing start from a
    /// missing key.
    /// </summary>
    private static Dictionary<string, string>? translations;

    /// <summary>
    /// Dropping the event handlers along with the data keeps listeners from before the reset from
    /// being called by the next Init.
    /// </summary>
    static Verbani() => Statics.OnReset(() =>
    {
        (activeLanguages, selectedLanguage, verbaniSettings, translations) = ([], DefaultLanguage, new(), null);
        (IsInitialised, VerbaniInitialisedEvent, VerbaniLanguageChangeEvent) = (false, null, null);
    });

    public static event Action? VerbaniInitialisedEvent;

    public static event Action? VerbaniLanguageChangeEvent;

    public static bool IsInitialised { get; private set; }

    /// <summary>Only the first call counts.</summary>
    public static void Init(VerbaniSettings settings)
    {
        if (IsInitialised)
            return;

        verbaniSettings = settings;
        // Must precede Select, which finds the language's file through the dictionary that this
        // call fills.
        settings.Init();
        activeLanguages = [.. settings.VerbaniLanguageData.Select(language => language.languageId).Distinct()];
        var stored = StoredSettings.GetString(SelectedUserLanguage);
        Select(IsUsable(stored) ? stored : DeviceLanguage());
        // Set before the event, so that a handler that checks it already sees true; a label that
        // starts later relies on the flag instead of the event.
        IsInitialised = true;
        VerbaniInitialisedEvent?.Invoke();
    }

    public static string GetSelectedUserLanguage() => selectedLanguage;

    /// <summary>Ignores an id that is not active.</summary>
    public static void ChangeSelectedLanguageId(string languageId)
    {
        if (!activeLanguages.Contains(languageId))
            return;
        Select(languageId);
        VerbaniLanguageChangeEvent?.Invoke();
    }

    public static bool IsKeyExist(string key) => translations?.ContainsKey(key) == true;

    /// <summary>The text of a key, or a visible stand-in when there is none.</summary>
    public static string GetLocal(string key)
    {
        if (translations is null)
        {
            LogError("Translations is null, check if Verbani was initialised");
            return "Verbani not initialised!";
        }

        if (translations.TryGetValue(key, out var text))
            return text;
        LogError($"Key not present in translations - {key}");
        return $"{key} not found!";
    }

    public static string GetLanguageUIText(string languageId)
    {
        if (verbaniSettings.GetVerbaniLanguageData(languageId) is { } language)
            return language.languageUI;
        LogError($"Language id not active - {languageId}");
        return "";
    }

    internal static void LogError(string message) => Log.Error($"[{ModuleName}] : {message}");

    private static bool IsUsable(string id) => activeLanguages.Contains(id) && !verbaniSettings.IsLanguageBlocked(id);

    private static string DeviceLanguage()
    {
        var locale = DeviceLocale.Id;
        var id = DeviceLocale.LanguageOf(locale);
        // Plain "pt" is split by region when only the regional ids are active: a locale of "pt-BR"
        // gives "pt_BR" and "pt-PT" gives "pt_PT". The match is case-sensitive, so the leading
        // "pt" does not count as "PT".
        if (id == "pt" && !activeLanguages.Contains(id))
            id = locale.Contains("BR") ? "pt_BR" : locale.Contains("PT") ? "pt_PT" : id;
        return IsUsable(id) ? id : DefaultLanguage;
    }

    private static void Select(string id)
    {
        // Saved at once, so the next Init finds this choice under the same key.
        StoredSettings.SetString(SelectedUserLanguage, id);
        StoredSettings.Save();
        selectedLanguage = id;

        if (verbaniSettings.GetVerbaniLanguageData(id) is not { } language)
            LogError($"Language data in settings is null. LanguageId:{id})");
        else if (language.languageTranslations is not { } file || !Assets.Exists(file))
            LogError("Translation text asset is null.");
        else
            translations = Parse(Assets.ReadText(file));
    }

    private static Dictionary<string, string> Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var texts = new Dictionary<string, string>();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            // Members that are not strings are skipped, and their keys then count as missing. If a
            // name occurs twice, the last text wins. Malformed JSON throws, as does a root that is
            // not an object.
            if (member.Value.ValueKind == JsonValueKind.String)
                texts[member.Name] = member.Value.GetString()!;
        }

        return texts;
    }
}
