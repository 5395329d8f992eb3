using ValmoranFramework.Verbani;
using ConsentMessages = ValmoranGames.Consent.LocalizationManager;

namespace Mopples;

/// <summary>
/// Stands in front of the label on its object. It gives the label the font of the player's language, or hands over to
/// a right-to-left twin of it, so texts and looks are to be set here and not on the label.
/// </summary>
public sealed class ZuTextMesh : Component, IContentSized
{
    private const string Tag = "<Valmoran Label> ";

    private Label? textComponent;
    private FontAsset? defaultFontAsset;

    /// <summary>
    /// The code of the language that the game's texts were loaded in or, before those exist, of the consent messages.
    /// </summary>
    public static string UserLanguage =>
        LocalizationManager.Instance?.LoadedLanguageCode ?? ConsentMessages.GetCurrentLanguage();

    /// <summary>Whether the player's language is written right to left, so that rows read from the right.</summary>
    public static bool ReadsRightToLeft =>
        (LocalizationManager.Instance?.textMeshSettings ?? ZuTextMeshSettings.Shipped).RTLLanguages.Contains(UserLanguage);

    /// <summary>Whether the twin goes under this object or beside it.</summary>
    public bool makeChild { get; init; } = true;

    /// <summary>
    /// Whether a child twin covers this object, and so follows it wherever it is moved or resized, instead of keeping
    /// the copy of its rectangle.
    /// </summary>
    public bool stretchChild { get; init; } = true;

    public Label TextComponent
    {
        get => textComponent ??= Object.Require<Label>();
        set => textComponent = value;
    }

    public Label? RTLTextComponent { get; private set; }

    public ZuTextMeshSettings Settings =>
        field ??= LocalizationManager.Instance?.textMeshSettings ?? ZuTextMeshSettings.Shipped;

    public string TextInput { get; set; } = "";

    public string text
    {
        get => Shown.Text;
        set
        {
            if (textComponent is null)
                Log.Info($"tmp null {Object.Name}");
            if (Target is not { } target)
                return;

            var code = UserLanguage;
            target.Text = code switch
            {
                "hi" => HindiCorrector.Correct(value, Settings.GetFontAsset(code) ?? target.Font),
                "th" => value.Replace('@', '\n'),
                _ => value,
            };
            if (code == "ar")
                target.CharacterSpacing = 0;
        }
    }

    public Color color { get => Shown.Color; set => Target?.Color = value; }

    public float alpha { get => Shown.Alpha; set => Target?.Alpha = value; }

    public FontAsset font { get => Shown.Font; set => Target?.Font = value; }

    public float fontSize { get => Shown.FontSize; set => Target?.FontSize = value; }

    public bool enableAutoSizing { get => Shown.AutoSize; set => Target?.AutoSize = value; }

    public FontStyle fontStyle { get => Shown.Style; set => Target?.Style = value; }

    /// <summary>The hindmost shadow or outline; setting it replaces them all.</summary>
    public TextEffect? fontMaterial
    {
        get => fontMaterials is [var first, ..] ? first : null;
        set => fontMaterials = value is { } effect ? [effect] : [];
    }

    public TextEffect[] fontMaterials { get => Shown.Effects; set => Target?.Effects = value; }

    public TextGradient? colorGradient { get => Shown.Gradient; set => Target?.Gradient = value; }

    public TextGradient? colorGradientPreset { get => Shown.GradientPreset; set => Target?.GradientPreset = value; }

    public TextAlignment alignment { get => Shown.Alignment; set => Target?.Alignment = value; }

    public bool enableWordWrapping { get => Shown.WordWrap; set => Target?.WordWrap = value; }

    public TextOverflow overflowMode { get => Shown.Overflow; set => Target?.Overflow = value; }

    public float resizeTextMinSize { set => Target?.MinFontSize = value; }

    public float lineSpacing { set => Target?.LineSpacing = value; }

    /// <summary>The label that draws. Ask each time: it changes when this component wakes.</summary>
    public Label GetMaskableGraphic => Shown;

    public Vector2 PreferredSize => Shown.PreferredSize;

    private Label Shown => RTLTextComponent ?? TextComponent;

    private Label? Target =>
        TextComponent.Enabled ? TextComponent : RTLTextComponent is { Enabled: true } twin ? twin : null;

    protected override void OnWake()
    {
        defaultFontAsset = TextComponent.Font;
        if (FaultOf(Settings) is { } fault)
        {
            Log.Warning(Tag + fault);
            return;
        }

        var code = UserLanguage;
        if (Settings.RTLLanguages.IndexOf(code) is >= 0 and var index)
        {
            CreateTwin(Settings.RTLFontAssets[index]);
            return;
        }

        TextComponent.Enabled = true;
        font = Settings.GetFontAsset(code) ?? defaultFontAsset;
        if (code == "vi")
            fontStyle = FontStyle.Bold;
    }

    private static string? FaultOf(ZuTextMeshSettings settings) =>
        (settings.RTLLanguages.Count, settings.RTLFontAssets.Count) switch
        {
            (0, _) => "Please add language code in Text Mesh Settings!",
            (_, 0) => "Please add font assets for respective languages in Text Mesh Settings!",
            var (languages, fonts) when languages != fonts =>
                "Size of Languages and Font assets in Text Mesh Settings need to be the same!",
            _ => null,
        };

    private void CreateTwin(FontAsset twinFont)
    {
        var twin = new SceneObject(Object.Name, makeChild ? Object : Object.Parent)
        {
            Pivot = Object.Pivot,
            AnchorMin = Object.AnchorMin,
            AnchorMax = Object.AnchorMax,
            ExtraSize = Object.ExtraSize,
            LocalScale = Object.LocalScale,
            LocalPosition = Object.LocalPosition,
            SiblingIndex = Object.SiblingIndex,
        };
        if (makeChild && stretchChild)
        {
            (twin.Scale, twin.LocalPosition, twin.SiblingIndex) = (1, Vector3.Zero, 0);
            twin.Stretched();
        }

        Object.Name = "_" + Object.Name;
        RTLTextComponent = twin.Add(TextComponent.Copy());
        RTLTextComponent.RightToLeft = true;
        RTLTextComponent.Font = twinFont;
        TextComponent.Enabled = false;
    }
}
