namespace Mopples.Engine;

/// <summary>The recipe of an object that is made many times, with a pool for its instances.</summary>
/// <param name="build">Fills a fresh root object and returns the component by which instances are known.</param>
public sealed class Template<T>(string name, Func<SceneObject, T> build) where T : Component
{
    private readonly Pool pool = new();
    private Vector3 authoredScale = Vector3.One;

    /// <summary>A new instance, awake, with its authored local position and scale.</summary>
    public T Create(SceneObject? parent = null)
    {
        var root = new SceneObject(name);
        T? instance = null;
        Stage.Assemble(() => instance = build(root));
        authoredScale = root.LocalScale;
        root.SetParent(parent, keepWorld: false);
        return instance!;
    }

    /// <summary>
    /// An instance from the pool, at its parent's origin or at a world position, with its authored scale. It goes back
    /// with <see cref="SceneObject.Despawn"/>.
    /// </summary>
    public T Spawn(SceneObject? parent = null, Vector3? position = null, Quaternion? rotation = null)
    {
        var root = pool.Take();
        if (root is null)
        {
            root = Create(parent).Object;
            root.Pool = pool;
        }
        else
        {
            root.LeavePool(parent);
        }

        root.LocalScale = authoredScale;
        root.LocalPosition = Vector3.Zero;
        root.LocalRotation = Quaternion.Identity;
        if (position is { } place)
            root.Position = place;
        if (rotation is { } turn)
            root.Rotation = turn;
        root.Active = true;
        return root.Require<T>();
    }
}
