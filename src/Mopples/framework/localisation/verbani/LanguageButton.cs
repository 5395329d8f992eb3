using Mopples;

namespace ValmoranFramework.Verbani;

/// <summary>A button that bears a language's own name and changes to it.</summary>
public sealed class LanguageButton : Component
{
    public required string languageId { get; init; }

    /// <summary>The button on its own object when none is set.</summary>
    public Button? languageSelectButton { get; set; }

    public ZuTextMesh? languageSelectButtonText { get; init; }

    protected override void OnStart()
    {
        languageSelectButton ??= Object.Require<Button>();
        languageSelectButtonText?.text = Verbani.GetLanguageUIText(languageId);
        languageSelectButton.Clicked += () => Verbani.ChangeSelectedLanguageId(languageId);
    }
}
