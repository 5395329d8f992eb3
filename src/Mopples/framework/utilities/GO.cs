namespace Mopples;

public static class GO
{
    /// <summary>Every component of the type in the active scene, inactive ones included, in tree order.</summary>
    public static List<T> FindObjectsOfTypeAll<T>() where T : class =>
        [.. Scenes.Active.Roots.SelectMany(root => root.GetAllInChildren<T>())];
}
