using System.Text.Json.Serialization;

namespace ValmoranFramework.Verbani;

/// <param name="languageUI">The language's own name.</param>
/// <param name="languageTranslations">The shipped file that holds its JSON object of keys and texts.</param>
public sealed record VerbaniLanguageData(string languageId, string languageUI, string? languageTranslations);

public sealed partial class VerbaniSettings
{
    public string editorLanguage = Verbani.DefaultLanguage;
    public List<VerbaniLanguageData> verbaniLanguageData = [];

    /// <summary>Never selected at the start, though the player may still change to them.</summary>
    public List<string> blockedLanguages = [];

    // The online sheet in which the translations are authored.
    public string deploymentId = "";
    public string sheetName = "Prod";

    private readonly Dictionary<string, VerbaniLanguageData> verbaniLanguageDataDict = [];

    [JsonIgnore]
    public string EditorLanguage => editorLanguage;

    [JsonIgnore]
    public IReadOnlyList<VerbaniLanguageData> VerbaniLanguageData => verbaniLanguageData;

    /// <summary>Reads the shipped settings.</summary>
    public static VerbaniSettings Load() =>
        Json.Read(Assets.ReadText("texts/VerbaniSettings.json"), VerbaniJson.Default.VerbaniSettings);

    public void Init()
    {
        verbaniLanguageDataDict.Clear();
        foreach (var language in verbaniLanguageData)
        {
            if (!verbaniLanguageDataDict.TryAdd(language.languageId, language))
                Verbani.LogError($"Language id is repeated. LanguageId:{language.languageId}");
        }
    }

    public bool IsLanguageBlocked(string id) => blockedLanguages.Contains(id);

    public VerbaniLanguageData? GetVerbaniLanguageData(string id) => verbaniLanguageDataDict.GetValueOrDefault(id);

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(VerbaniSettings))]
    private sealed partial class VerbaniJson : JsonSerializerContext;
}
