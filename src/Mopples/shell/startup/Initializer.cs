namespace Mopples;

/// <summary>Signs in, loads the profile, gives the cloud copy a few seconds and opens the next scene.</summary>
public sealed class Initializer : SplashRoad
{
    private const float Patience = 5;

    private bool _isLoaded;

    public Initializer() => consentSceneName = "ConsentScene";

    /// <summary>
    /// Runs in the second frame, before anything else on the road: what it builds or waits for does not hold up the
    /// first.
    /// </summary>
    public Action? afterFirstFrame { get; init; }

    public void OnCloudSaveLoaded() => GameStats.Instance.UpdateData();

    // It outlives the splash because the cloud copy may arrive after the wait for it has ended.
    protected override void OnWake() => Object.KeepAcrossScenes();

    protected override void OnEnable() => CloudSaveManager.OnCloudSaveLoaded += OnCloudSaveLoaded;

    protected override void OnDisable() => CloudSaveManager.OnCloudSaveLoaded -= OnCloudSaveLoaded;

    protected override void OnStart() => Run(StartUp());

    protected override IEnumerable<Wait> ChangeScene(string scene)
    {
        RememberConsentScene(scene);
        yield return HideSplash(scene);
        Scenes.Load(scene);
    }

    private IEnumerable<Wait> StartUp()
    {
        yield return Wait.Frame;
        afterFirstFrame?.Invoke();
        if (!App.Host.IsDebugBuild)
            Log.Info("#######--------------ENGINE LOGS ARE TURNED OFF----------------#######");
        yield return Wait.FixedStep;
        Log.Enabled = App.Host.IsDebugBuild;
        var platform = PlatformServicesManager.Instance!;
        platform.Login();
        foreach (var wait in LoadProfile().Concat(WaitForCloud(platform)).Concat(OpenNextScene(consentAsked: true)))
            yield return wait;
    }

    private IEnumerable<Wait> LoadProfile()
    {
        if (_isLoaded)
            yield break;
        Log.Info($"{App.ProductName} - Version: {App.Version} - {App.Platform}"
            + $" - Resolution: {Screen.Width}x{Screen.Height}");
        UserDataManager.Init();
        yield return Wait.EndOfFrame;
        _isLoaded = true;
        Log.Info("Local Save loaded");
    }

    private static IEnumerable<Wait> WaitForCloud(PlatformServicesManager platform)
    {
        Log.Info("Waiting for login attempt.");
        for (var waited = 0f; !platform.AttemptedLogginIn && waited < Patience; waited += Clock.Delta)
            yield return Wait.Frame;
        CloudSaveManager.Init();
        Log.Info("Waiting for cloud save to load.");
        for (var waited = 0f; !CloudHasAnswered && waited < Patience; waited += Clock.Delta)
            yield return Wait.Frame;
        yield return Wait.EndOfFrame;
    }

    private static bool CloudHasAnswered => CloudSaveManager.DataLoaded || CloudSaveManager.ErrorLoadingData;
}
