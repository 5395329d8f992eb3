using Mopples;

namespace ValmoranFramework.Localizaiton;

/// <summary>Every text of the game, in the device's language or else in English.</summary>
public sealed class LocalizationManager : Component
{
    public const string MISSING_LOCALIZED_TEXT = "Localized text not found";
    public const string LOCALIZATION_FILE_PATH = "LocalizationSheet";
    public const string NOTIFICATION_FILE_PATH = "Notifications";

    private Dictionary<string, string> _localizedText = [];
    private Dictionary<string, string> _notificationText = [];
    private bool _isReady;

    static LocalizationManager() => Statics.OnReset(() => (Instance, OnLocalizationChanged) = (null, null));

    /// <summary>Raised after every load of both sheets.</summary>
    public static event Action? OnLocalizationChanged;

    public static LocalizationManager? Instance { get; private set; }

    public static IReadOnlyDictionary<string, Language> LanguageCodeToLanguage { get; } =
        new Dictionary<string, Language>
        {
            ["en"] = Language.English,
            ["ar"] = Language.Arabic,
            ["zh"] = Language.Chinese,
            ["da"] = Language.Danish,
            ["nl"] = Language.Dutch,
            ["fi"] = Language.Finnish,
            ["fr"] = Language.French,
            ["de"] = Language.German,
            ["hi"] = Language.Hindi,
            ["id"] = Language.Indonesian,
            ["it"] = Language.Italian,
            ["ja"] = Language.Japanese,
            ["ko"] = Language.Korean,
            ["pt_br"] = Language.PortugueseBR,
            ["pt_pt"] = Language.PortuguesePT,
            ["ru"] = Language.Russian,
            ["es"] = Language.Spanish,
            ["th"] = Language.Thai,
            ["tr"] = Language.Turkish,
            ["vi"] = Language.Vietnamese,
        };

    public ZuTextMeshSettings textMeshSettings { get; init; } = ZuTextMeshSettings.Shipped;

    /// <summary>Has no say in the choice of language.</summary>
    public Language ForcedLanguageIndex { get; init; } = Language.Device;

    /// <summary>The codes that may be chosen besides English.</summary>
    public string[] availableLanguages { get; init; } =
        ["ar", "fr", "hi", "id", "it", "ja", "ko", "pt_br", "pt_pt", "ru", "es", "th", "tr", "vi"];

    /// <summary>The language of the loaded texts.</summary>
    public Language SelectedLanguage { get; private set; }

    /// <summary>
    /// The code of the loaded texts' language. Unlike the device's, it holds until the texts are loaded again, so that
    /// what is laid out later in a run reads the same way as what was laid out at its start.
    /// </summary>
    public string LoadedLanguageCode { get; private set; } = "en";

    /// <summary>
    /// The text of a key with its placeholders filled; empty while there is no manager. In a language written right to
    /// left each value is isolated, or a number would join the Latin name before it rather than the word it counts.
    /// </summary>
    public static string Text(TextsEnum key, params ReadOnlySpan<object?> values)
    {
        var text = Instance?.GetLocalizedValue(key) ?? "";
        var format = ZuTextMesh.ReadsRightToLeft ? IsolatedValues.Each : null;
        return values.IsEmpty ? text : string.Format(format, text, values);
    }

    public bool GetIsReady() => _isReady;

    /// <summary>The text of a key, or of its numbered variant; empty when the sheet has none.</summary>
    public string GetLocalizedValue(TextsEnum key, int alternativeId = -1) =>
        _localizedText.GetValueOrDefault(alternativeId >= 0 ? $"{key}_{alternativeId}" : key.ToString(), "");

    public string GetNotificationText(NotificationEnum key, NotificationDataType part) =>
        _notificationText.GetValueOrDefault(key + (part == NotificationDataType.Title ? "_TITLE" : "_TEXT"), "");

    public string GetLanguageCode()
    {
        var id = DeviceLocale.Id.ToLowerInvariant();
        var language = DeviceLocale.LanguageOf(id);
        var code = language == "pt" ? id : language;
        return availableLanguages.Contains(code) ? code : "en";
    }

    public Language GetCurrentLanguage() =>
        LanguageCodeToLanguage.GetValueOrDefault(GetLanguageCode(), Language.English);

    /// <summary>Chooses the language from the device again and reloads the texts.</summary>
    public void ForceLanguageChange()
    {
        Log.Info("LanguageForcedChanged");
        LoadSheets();
    }

    protected override void OnWake()
    {
        if (Instance is not null)
        {
            Object.Destroy();
            return;
        }

        Instance = this;
        LoadSheets();
        Object.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        if (Instance == this)
            AnalyticsManager.LogDeviceLanguage(GetLanguageCode());
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void LoadSheets()
    {
        LoadedLanguageCode = GetLanguageCode();
        SelectedLanguage = LanguageCodeToLanguage.GetValueOrDefault(LoadedLanguageCode, Language.English);
        _localizedText = Load(LOCALIZATION_FILE_PATH, logHeading: true);
        _notificationText = Load(NOTIFICATION_FILE_PATH, logHeading: false);
        _isReady = true;
        OnLocalizationChanged?.Invoke();
    }

    private Dictionary<string, string> Load(string name, bool logHeading)
    {
        var path = $"texts/{name}.tsv";
        if (!Assets.Exists(path))
        {
            Log.Report($"The texts in {path} are missing.");
            return [];
        }

        var started = Clock.UtcNow;
        var sheet = TextSheet.Parse(Assets.ReadText(path), SelectedLanguage);
        if (logHeading)
            Log.Info($"[LoadLocalizedText]:Selected Language = {sheet.Heading}");
        Log.Info($"[LoadLocalizedText]: Loading {name} Complete!({(Clock.UtcNow - started).TotalMilliseconds:0}ms)");
        return sheet.Texts;
    }
}
