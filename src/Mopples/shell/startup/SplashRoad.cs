/*
 * A subclass decides when to run OpenNextScene and supplies ChangeScene, which loads the scene and
 * calls RememberConsentScene and HideSplash on the way.
 */
namespace Mopples;

/// <summary>What both splash components do: choose the next scene, once, and hide the splash for it.</summary>
public abstract class SplashRoad : Component
{
    public const string ConsentAskedKey = "consent_asked";
    public const string HideClip = "SplashHide";
    public const string QuickHideClip = "SplashQuickHide";

    private bool isLoadingNextScene;

    public string consentSceneName { get; init; } = GameScenes.Consent;

    public string mainSceneName { get; init; } = GameScenes.Main;

    public Animator? animator { get; init; }

    protected abstract IEnumerable<Wait> ChangeScene(string scene);

    protected IEnumerable<Wait> OpenNextScene(bool consentAsked)
    {
        if (isLoadingNextScene)
            yield break;
        // Set before the first wait and not cleared here, so a second run started meanwhile ends
        // at the check above.
        isLoadingNextScene = true;
        yield return Wait.EndOfFrame;
        foreach (var wait in ChangeScene(consentAsked ? mainSceneName : consentSceneName))
            yield return wait;
    }

    protected void RememberConsentScene(string scene)
    {
        if (scene == consentSceneName)
            ZuPlayerPrefs.SetBool(ConsentAskedKey, true);
    }

    /// <summary>
    /// The main scene gets HideClip, any other QuickHideClip; without an animator the caller waits
    /// one frame.
    /// </summary>
    protected Wait HideSplash(string nextScene) =>
        animator?.PlayThrough(nextScene == mainSceneName ? HideClip : QuickHideClip) ?? Wait.Frame;
}
