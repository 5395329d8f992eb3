namespace ValmoranFramework.Verbani;

/// <summary>A label that shows one keyed text as soon as the library is ready, and follows language changes.</summary>
public sealed class VerbaniTmpText : Label
{
    private float initialCharacterSpacing;

    public string verbaniKey { get; init; } = "";

    /// <summary>Whether the selected language is written right to left.</summary>
    public static bool ReadsRightToLeft => Verbani.GetSelectedUserLanguage() == "ar";

    protected override void OnStart()
    {
        initialCharacterSpacing = CharacterSpacing;
        Verbani.VerbaniInitialisedEvent += ShowText;
        Verbani.VerbaniLanguageChangeEvent += ShowText;
        if (Verbani.IsInitialised)
            ShowText();
    }

    protected override void OnDestroy()
    {
        Verbani.VerbaniInitialisedEvent -= ShowText;
        Verbani.VerbaniLanguageChangeEvent -= ShowText;
        base.OnDestroy();
    }

    private void ShowText()
    {
        if (verbaniKey == "")
            return;

        var language = Verbani.GetSelectedUserLanguage();
        var text = Verbani.GetLocal(verbaniKey);
        Text = language == "hi" ? HindiCorrector.Correct(text, Font) : text;
        RightToLeft = ReadsRightToLeft;
        CharacterSpacing = language is "ar" or "hi" ? 0 : initialCharacterSpacing;
    }
}
