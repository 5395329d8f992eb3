namespace Mopples;

/// <summary>Signs in, loads the profile, gives the cloud copy a few seconds to arrive and opens the next scene.</summary>
public sealed class Initializer : Component
{
    private const float Patience = 5;

    public string mainSceneName { get; init; } = GameScenes.Main;

    protected override void OnWake() => Object.KeepAcrossScenes();

    protected override void OnStart() => Run(StartUp());

    private IEnumerable<Wait> StartUp()
    {
        yield return Wait.FixedStep;
        var platform = PlatformServicesManager.Instance!;
        platform.Login();
        UserDataManager.Init();
        yield return WaitPatiently(() => platform.AttemptedLogginIn);
        CloudSaveManager.Init();
        yield return WaitPatiently(() => CloudSaveManager.DataLoaded || CloudSaveManager.ErrorLoadingData);
        Scenes.Load(mainSceneName);
    }

    private static Wait WaitPatiently(Func<bool> isDone)
    {
        var waited = 0f;
        return Wait.Until(() => isDone() || (waited += Clock.Delta) >= Patience);
    }
}
