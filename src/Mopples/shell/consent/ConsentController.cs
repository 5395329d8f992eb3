/*
 * Runs the consent page from its first state to the change of scene. Both switches start on; the
 * advertising choice is stored at once and again at each change, while the privacy switch is not
 * stored here and only enables or disables Play. The first click on Play locks the page, logs the
 * advertising choice and plays two closing clips before the main scene loads.
 */
namespace Mopples;

/// <summary>The consent scene: two switches, of which the privacy policy's gates Play.</summary>
public sealed class ConsentController : Component
{
    public const string AdvertisingKey = "advertising_consent";
    public const string ContentHideClip = "ConsentContentHide";
    public const string HideClip = "ConsentHide";

    /// <summary>
    /// Set by the first Play and never taken back; from then on the policy link, the back key and
    /// further clicks do nothing, so they cannot disturb the way out.
    /// </summary>
    private bool isPlayClicked;

    public required ZuTextMesh gameNameText { get; init; }

    public required ToggleButton toggleButtonAds { get; init; }

    public required ToggleButton toggleButtonPrivacyPolicy { get; init; }

    public required Button playButton { get; init; }

    public required Animator animator { get; init; }

    public string mainSceneName { get; init; } = GameScenes.Main;

    public void ToggleButtonAdsStateChange(bool isOn) => ZuPlayerPrefs.SetBool(AdvertisingKey, isOn);

    public void ToggleButtonPrivacyPolicyStateChange(bool isOn) => playButton.Interactable = isOn;

    public void PrivacyPolicyClick()
    {
        if (!isPlayClicked)
            App.Host.Services.Site.Open("/privacy-policy/");
    }

    /// <summary>Nothing is behind this scene and nothing of the player exists yet, so the back key leaves the game.</summary>
    public void BackKeyPressed()
    {
        if (!isPlayClicked)
            App.Quit();
    }

    public void PlayButtonClicked()
    {
        if (isPlayClicked)
            return;

        isPlayClicked = true;
        toggleButtonAds.SetInteractable(false);
        toggleButtonPrivacyPolicy.SetInteractable(false);
        playButton.Interactable = false;
        AnalyticsManager.LogConsentScreenAccepted(toggleButtonAds.IsOn);
        Run(Leave());
    }

    protected override void OnStart()
    {
        // Without a scene to go to, the set-up ends here: the switches are not initialised and
        // Play gets no handler.
        if (mainSceneName == "")
        {
            Log.Error($"[{VisualIdentity.ModuleName}] : Scene name missing on the ConsentController component");
            return;
        }

        gameNameText.text = App.ProductName;
        Log.Info(App.ProductName);
        toggleButtonAds.Init(isOn: true);
        // The handler is attached only on the next line, so the starting value is stored by hand;
        // a player who never touches the switch has an answer stored all the same.
        ToggleButtonAdsStateChange(isOn: true);
        toggleButtonAds.ToggleButtonStateChangeEvent += ToggleButtonAdsStateChange;
        toggleButtonPrivacyPolicy.Init(isOn: true);
        toggleButtonPrivacyPolicy.ToggleButtonStateChangeEvent += ToggleButtonPrivacyPolicyStateChange;
        playButton.Clicked += PlayButtonClicked;
    }

    protected override void OnDestroy() => playButton.Clicked -= PlayButtonClicked;

    private IEnumerable<Wait> Leave()
    {
        // Each clip is waited for in turn, so the content is gone before the name fades, and the
        // scene changes only after both.
        yield return animator.PlayThrough(ContentHideClip);
        yield return animator.PlayThrough(HideClip);
        Scenes.Load(mainSceneName);
    }
}
