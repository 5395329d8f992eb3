using System.Text.Json.Serialization;

namespace Mopples;

public sealed record ZuFontAssetsBinding(string languageCode, FontAsset fontAsset);

/// <summary>Which languages run right to left, and which need a font of their own.</summary>
public sealed partial class ZuTextMeshSettings
{
    private static ZuTextMeshSettings? shipped;

    static ZuTextMeshSettings() => Statics.OnReset(() => shipped = null);

    public static ZuTextMeshSettings Shipped => shipped ??= Load("Text Mesh Settings");

    public List<string> RTLLanguages { get; init; } = [];

    /// <summary>The font of each of <see cref="RTLLanguages"/>, at the same position.</summary>
    public List<FontAsset> RTLFontAssets { get; init; } = [];

    public List<ZuFontAssetsBinding> FontAssetsForSpecificLanguages { get; init; } = [];

    public FontAsset? GetFontAsset(string languageCode) =>
        FontAssetsForSpecificLanguages.Find(binding => binding.languageCode == languageCode)?.fontAsset;

    private static ZuTextMeshSettings Load(string name)
    {
        var families = Json.Read(Assets.ReadText($"texts/{name}.json"), FamiliesJson.Default.Families);
        return new ZuTextMeshSettings
        {
            RTLLanguages = [.. families.rightToLeft.Keys],
            RTLFontAssets = [.. families.rightToLeft.Values.Select(FontAsset.Default.Preferring)],
            FontAssetsForSpecificLanguages =
            [
                .. families.leftToRight.Select(language =>
                    new ZuFontAssetsBinding(language.Key, FontAsset.Default.Preferring(language.Value))),
            ],
        };
    }

    /// <summary>For each language code, the font families that it prefers on Linux, Windows and macOS.</summary>
    private sealed record Families(Dictionary<string, string[]> rightToLeft, Dictionary<string, string[]> leftToRight);

    [JsonSerializable(typeof(Families))]
    private sealed partial class FamiliesJson : JsonSerializerContext;
}
