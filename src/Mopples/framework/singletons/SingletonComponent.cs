namespace Mopples;

/// <summary>A component of which one copy is found in the scenes, or made on first use.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    private static readonly Lock singletonLock = new();
    private static T? instance;

    static SingletonComponent() => Statics.OnReset(() => instance = null);

    /// <summary>Null while the scenes hold two or more copies.</summary>
    public static T? Instance
    {
        get
        {
            lock (singletonLock)
                return instance.Exists() ? instance : instance = FindOrCreate();
        }
    }

    protected override void OnWake()
    {
        if (Instance is { } live && live != this)
            Object.Destroy();
    }

    private static T? FindOrCreate()
    {
        var found = Scenes.FindAll<T>().ToList();
        if (found.Count > 1)
        {
            Log.Error($"[Core]: More than one object of type {typeof(T).Name} was found");
            return null;
        }

        if (found.Count == 1)
            return found[0];

        var created = new SceneObject(typeof(T).Name).Add(new T());
        Log.Info($"{created}");
        created.Object.KeepAcrossScenes();
        return created;
    }
}
