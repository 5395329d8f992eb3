/*
 * Asks the player for consent, stores the answer and moves the game on to the next scene. Both
 * buttons end in Answer, which acts once: it stores the choice, notifies listeners, logs it,
 * starts the closing animation and loads the next scene after a delay. The popup's parent survives
 * that load, and OnSceneLoaded plays the hide clip and destroys the parent once the scene named by
 * FadeOnScene has arrived. The static members need no screen: they read, write or delete the same
 * stored value, and can grant consent from the device's country alone.
 */
using ValmoranGames.Consent;
using Messages = ValmoranGames.Consent.LocalizationManager;

namespace Mopples;

/// <summary>The first run's consent popup. Its parent object stays on screen while the next scene loads.</summary>
public sealed class ConsentScreen : Component
{
    public const string CONSENT_PREF_KEY = "ads-consent";
    public const string AcceptClip = "AcceptParticle";
    public const string DisappearClip = "ConsentScreenDisappear";
    public const string HideClip = "Hide";

    /// <summary>
    /// Serves both as the membership test and as the source of display names, so adding or removing
    /// an entry also changes who is given consent without being asked. Keys ignore case: "de" and
    /// "DE" both find Germany.
    /// </summary>
    private static readonly Dictionary<string, string> europeanUnion = new(StringComparer.OrdinalIgnoreCase)
    {
        ["AT"] = "Austria",
        ["BE"] = "Belgium",
        ["BG"] = "Bulgaria",
        ["HR"] = "Croatia",
        ["CY"] = "Cyprus",
        ["CZ"] = "Czechia",
        ["DK"] = "Denmark",
        ["EE"] = "Estonia",
        ["FI"] = "Finland",
        ["FR"] = "France",
        ["DE"] = "Germany",
        ["GR"] = "Greece",
        ["HU"] = "Hungary",
        ["IE"] = "Ireland",
        ["IT"] = "Italy",
        ["LV"] = "Latvia",
        ["LT"] = "Lithuania",
        ["LU"] = "Luxembourg",
        ["MT"] = "Malta",
        ["NL"] = "Netherlands",
        ["PL"] = "Poland",
        ["PT"] = "Portugal",
        ["RO"] = "Romania",
        ["SK"] = "Slovakia",
        ["SI"] = "Slovenia",
        ["ES"] = "Spain",
        ["SE"] = "Sweden",
    };

    /// <summary>
    /// Set by the first answer and not cleared again. The popup stays up during the delay, so a
    /// second click could otherwise store, log and load again.
    /// </summary>
    private bool isAnswered;

    /// <summary>
    /// Raised after the answer is stored, so a listener that reads HasConsent sees the new value.
    /// </summary>
    public event Action<bool>? OnGivenConsent;

    /// <summary>
    /// Tests that an answer exists, not what it was: a refusal is stored as 0 and counts as asked.
    /// </summary>
    public static bool AskedForConsent => StoredSettings.HasKey(CONSENT_PREF_KEY);

    public static bool HasConsent
    {
        get => StoredSettings.GetInt(CONSENT_PREF_KEY) == 1;
        set => StoredSettings.SetInt(CONSENT_PREF_KEY, value ? 1 : 0);
    }

    /// <summary>The English name of a member of the European Union, else the bare country code.</summary>
    public static string Region => europeanUnion.GetValueOrDefault(DeviceLocale.Country, DeviceLocale.Country);

    /// <summary>
    /// Seconds from the answer to the scene load, which is the time the closing clips have on the
    /// old scene.
    /// </summary>
    public float DELAY { get; init; } = 1.25f;

    public required string SceneToLoad { get; init; }

    /// <summary>
    /// Compared with the name of each loaded scene. It may differ from SceneToLoad, in which case
    /// the popup stays over the scenes in between.
    /// </summary>
    public required string FadeOnScene { get; init; }

    public required LocalizedText TitleText { get; init; }

    public required LocalizedText SubtextText { get; init; }

    public required LocalizedText TermsText { get; init; }

    public required LocalizedText PrivacyText { get; init; }

    public required LocalizedText AcceptText { get; init; }

    public required LocalizedText DeclineText { get; init; }

    public required Animator ButtonAnimator { get; init; }

    public required Animator PopupAnimator { get; init; }

    public string TermsAndServiceLink { get; init; } = "/tos/";

    public string PrivacyPolicyLink { get; init; } = "/privacy-policy/";

    /// <summary>What <see cref="ForceTestLanguage"/> switches to.</summary>
    public SupportedLanguages Language { get; set; }

    public static void ResetPlayerPrefs() => StoredSettings.DeleteKey(CONSENT_PREF_KEY);

    /// <summary>A device that doesn't tell its region may be in the Union, so nothing is assumed for it.</summary>
    public static void GiveConsentForNonEUCountries()
    {
        // With country "US", Region is "US" and consent is stored; with "FR" it is "France" and
        // the stored value is left alone. An empty country also gives an empty Region, which the
        // first test stops, since the table alone would take it for a country outside the Union.
        if (Region != "" && !europeanUnion.ContainsKey(DeviceLocale.Country))
            HasConsent = true;
        Log.Info($"My Region : {Region}");
    }

    public void OnClick_Accept() => Answer(accepted: true);

    public void OnClick_Reject() => Answer(accepted: false);

    public void OnClick_TermsAndService() => App.Host.Services.Site.Open(TermsAndServiceLink);

    public void OnClick_PrivacyPolicy() => App.Host.Services.Site.Open(PrivacyPolicyLink);

    public void SendEvent(bool accepted) => AnalyticsManager.LogConsentScreenAccepted(accepted);

    /// <summary>
    /// Destroys the parent, the same object that OnWake kept across scenes; destroying only this
    /// one would leave the parent behind in later scenes.
    /// </summary>
    public void Dispose() => Object.Parent!.Destroy();

    public void ForceTestLanguage()
    {
        // The enum member's name is the language key here, so renaming a member changes what is
        // looked up.
        Messages.ForceLanguage(Language.ToString());
        RefreshText();
    }

    public void RefreshText()
    {
        TitleText.UpdateText(Messages.GetMessage("GDPR_TERMS"));
        TermsText.UpdateText(Messages.GetMessage("GDPR_TERMS"));
        SubtextText.UpdateText(Messages.GetMessage("GDPR_TITLE2"));
        PrivacyText.UpdateText(Messages.GetMessage("GDPR_POLICY"));
        AcceptText.UpdateText(Messages.GetMessage("GDPR_ACCEPT").ToUpperInvariant());
        DeclineText.UpdateText(Messages.GetMessage("GDPR_REJECT"));
    }

    protected override void OnWake()
    {
        RefreshText();
        // The event belongs to Scenes and not to this screen, so the handler has to be removed in
        // OnDestroy or it would keep a destroyed screen reachable.
        Scenes.Loaded += OnSceneLoaded;
        Object.Parent!.KeepAcrossScenes();
    }

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    private void Answer(bool accepted)
    {
        if (isAnswered)
            return;

        isAnswered = true;
        HasConsent = accepted;
        OnGivenConsent?.Invoke(accepted);
        // Logs the value read back from the settings, so this has to come after the assignment
        // above.
        SendEvent(HasConsent);
        if (accepted)
            ButtonAnimator.Play(AcceptClip);
        PopupAnimator.Play(DisappearClip);
        Run(LoadNextScene());
        StoredSettings.SetInt("first_boot", 1);
    }

    private IEnumerable<Wait> LoadNextScene()
    {
        yield return Wait.Seconds(DELAY);
        Scenes.Load(SceneToLoad);
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name != FadeOnScene)
            return;
        // Removed before the clip starts, so that loading the same scene again can't schedule a
        // second Dispose. The later removal in OnDestroy then finds nothing and does nothing.
        Scenes.Loaded -= OnSceneLoaded;
        PopupAnimator.Play(HideClip);
        // The wait is read from the clip itself, so a longer or shorter hide animation needs no
        // change here.
        After(PopupAnimator.GetAnimationClipLength(HideClip), Dispose);
    }
}
