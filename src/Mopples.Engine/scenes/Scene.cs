namespace Mopples.Engine;

/// <summary>A loaded scene: the root objects that are destroyed together when it is unloaded.</summary>
public sealed class Scene(string name)
{
    public string Name => name;

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    internal void Clear()
    {
        while (RootList.Count > 0)
            RootList[0].DestroyNow();
    }
}

/// <summary>A scene's name and the code that builds it.</summary>
public sealed record SceneRecipe(string Name, Action Build);
