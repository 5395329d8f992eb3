namespace Mopples;

/// <summary>Loads a scene and holds it back for a moment once it is ready.</summary>
public sealed class SceneLoader : Component
{
    private const float HoldTime = 0.5f;

    public void LoadScene(string name) => Run(Load(name));

    private static IEnumerable<Wait> Load(string name)
    {
        yield return Wait.Frame;
        var load = Scenes.Load(name);
        load.AllowActivation = false;
        yield return Wait.Until(() => load.Progress >= SceneLoad.Ready);
        yield return Wait.Seconds(HoldTime);
        load.AllowActivation = true;
    }
}
