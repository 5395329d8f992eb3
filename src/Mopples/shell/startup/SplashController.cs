namespace Mopples;

/// <summary>The other way out of the splash: by the consent scene the first time, then straight to the game.</summary>
public class SplashController : SplashRoad
{
    public virtual void CheckForNextScene() => Run(OpenNextScene(ZuPlayerPrefs.HasKey(ConsentAskedKey)));

    protected override void OnStart()
    {
        if (consentSceneName == "" || mainSceneName == "")
            Log.Error($"[{VisualIdentity.ModuleName}] : Scene names missing on the SplashController component");
        else if (animator is null)
            Log.Error($"[{VisualIdentity.ModuleName}] : Missing Animator reference on the SplashController component");
        else
            CheckForNextScene();
    }

    protected override IEnumerable<Wait> ChangeScene(string scene)
    {
        var load = Scenes.Load(scene, additive: true);
        yield return Wait.Until(() => load.IsDone);
        RememberConsentScene(scene);
        yield return HideSplash(scene);
        Scenes.Unload(Scenes.Active);
    }
}
