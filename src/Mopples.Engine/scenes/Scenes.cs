namespace Mopples.Engine;

/// <summary>The open scenes, and loading and unloading them by name.</summary>
public static class Scenes
{
    private const int LoadPasses = 4;

    private static readonly List<Scene> open = [];
    private static readonly List<SceneLoad> loads = [];
    private static readonly List<Scene> unloads = [];
    private static IReadOnlyList<SceneRecipe> recipes = [];
    private static Scene? building;
    private static float loadedAt;

    static Scenes() => Statics.OnReset(() =>
    {
        open.Clear();
        loads.Clear();
        unloads.Clear();
        Kept.RootList.Clear();
        (recipes, building, loadedAt, Loaded) = ([], null, 0, null);
    });

    public static event Action<Scene>? Loaded;

    /// <summary>The longest-open scene, which takes new root objects.</summary>
    public static Scene Active => open.Count > 0 ? open[0] : Kept;

    /// <summary>Game time since a scene was last loaded in place of the others.</summary>
    public static float TimeSinceLoad => Clock.Time - loadedAt;

    public static IReadOnlyList<Scene> Open => open;

    /// <summary>Every root object, those kept across loads last.</summary>
    public static IEnumerable<SceneObject> Roots => open.Append(Kept).SelectMany(scene => scene.Roots);

    internal static Scene Kept { get; } = new("Kept");

    internal static Scene Current => building ?? Active;

    /// <summary>Loads a scene in place of the open ones or, if additive, beside them.</summary>
    public static SceneLoad Load(string name, bool additive = false)
    {
        var recipe = recipes.FirstOrDefault(recipe => recipe.Name == name)
            ?? throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));
        var load = new SceneLoad(recipe, additive);
        loads.Add(load);
        return load;
    }

    /// <summary>Destroys a scene's objects at the end of the frame.</summary>
    public static void Unload(Scene scene) => unloads.Add(scene);

    public static T? Find<T>(bool includeInactive = false) where T : Component =>
        FindAll<T>(includeInactive).FirstOrDefault();

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : Component =>
        Roots.SelectMany(root => root.GetAllInChildren<T>()).Where(c => includeInactive || c.Object.IsActiveInTree);

    internal static void Begin(IReadOnlyList<SceneRecipe> all)
    {
        recipes = all;
        if (all.Count > 0)
            Build(all[0]);
    }

    internal static void ApplyPending()
    {
        while (unloads.Count > 0)
        {
            Close(unloads[0]);
            unloads.RemoveAt(0);
        }

        // A scene that asks for the next one as it is built hands over within the frame, and is never drawn; a few
        // times at most, so that scenes that keep asking for each other still let frames pass.
        for (var pass = 0; pass < LoadPasses && ApplyLoads(); pass++)
        {
        }
    }

    /// <returns>Whether any scene was built.</returns>
    private static bool ApplyLoads()
    {
        var built = false;
        foreach (var load in loads.ToArray())
        {
            load.Progress = SceneLoad.Ready;
            if (!load.AllowActivation)
                continue;
            loads.Remove(load);
            if (!load.IsAdditive)
            {
                CloseOpen();
                loadedAt = Clock.Time;
            }

            Guard.Run(load.Recipe, Build);
            load.Progress = 1;
            built = true;
        }

        return built;
    }

    internal static void End()
    {
        CloseOpen();
        Kept.Clear();
    }

    private static void CloseOpen()
    {
        while (open.Count > 0)
            Close(open[0]);
    }

    private static void Close(Scene scene)
    {
        scene.Clear();
        open.Remove(scene);
    }

    private static void Build(SceneRecipe recipe)
    {
        var scene = building = new Scene(recipe.Name);
        open.Add(scene);
        try
        {
            Stage.Assemble(recipe.Build);
        }
        finally
        {
            building = null;
        }

        Loaded?.Invoke(scene);
    }
}
