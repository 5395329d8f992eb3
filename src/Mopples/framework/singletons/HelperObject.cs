namespace Mopples;

/// <summary>A shared object that outlives scene loads, for components that belong to no scene.</summary>
public static class HelperObject
{
    private static SceneObject? main;

    static HelperObject() => Statics.OnReset(() => main = null);

    public static SceneObject MainObject
    {
        get
        {
            if (!main.Exists())
            {
                main = new SceneObject("HelperObject");
                main.KeepAcrossScenes();
            }

            return main;
        }
    }
}
