namespace Mopples;

public enum DisplayModesEnum
{
    NORMAL,

    /// <summary>Shows one of the key's variants, drawn at random.</summary>
    SHUFFLE,
    REMOTE,
}

/// <summary>Shows one text of the in-game sheet in the <see cref="ZuTextMesh"/> on its object.</summary>
public sealed class LocalizedText : Component
{
    private TextsEnum _key;

    public TextsEnum Key { get => _key; init => _key = value; }

    public DisplayModesEnum DisplayMode { get; init; }

    /// <summary>Set when a screen composes the text, so that the label shows nothing of its own at the start.</summary>
    public bool IsDynamicText { get; init; }

    public ZuTextMesh Mesh => field ??= Object.Require<ZuTextMesh>();

    public void UpdateText()
    {
        if (LocalizationManager.Instance is not { } texts)
            return;
        Mesh.text = DisplayMode == DisplayModesEnum.SHUFFLE
            ? new TextAlternativeController(_key).GetAlternativeValue()
            : texts.GetLocalizedValue(_key);
    }

    /// <summary>Shows a text that a screen has composed. A shuffling label ignores it.</summary>
    public void UpdateText(string text)
    {
        if (DisplayMode != DisplayModesEnum.SHUFFLE)
            Mesh.text = text;
    }

    public void UpdateKey(TextsEnum newKey)
    {
        _key = newKey;
        UpdateText();
    }

    protected override void OnStart()
    {
        if (!IsDynamicText)
            UpdateText();
        if (LocalizationManager.Instance is not null)
            LocalizationManager.OnLocalizationChanged += UpdateText;
    }

    protected override void OnDestroy() => LocalizationManager.OnLocalizationChanged -= UpdateText;
}
