namespace Mopples.Engine;

/// <summary>The recipe of an object that is made many times, with a pool for its instances.</summary>
/// <param name="build">Fills a fresh root object and returns the component by which instances are known.</param>
public sealed class Template<T>(string name, Func<SceneObject, T> build) where T : Component
{
    private readonly Pool pool = new();
    private Vector3 authoredScale = Vector3.One;

    /// <summary>A new instance with its authored local position and scale, awake unless its parent is inactive.</summary>
    public T Create(SceneObject? parent = null) => Build(parent, static _ => { });

    /// <summary>
    /// An instance from the pool, at its parent's origin or at a world position, with its authored scale. It goes back
    /// with <see cref="SceneObject.Despawn"/>.
    /// </summary>
    public T Spawn(SceneObject? parent = null, Vector3? position = null, Quaternion? rotation = null)
    {
        if (pool.Take() is not { } reused)
            return Grow(parent, position, rotation);
        reused.LeavePool(parent);
        Place(reused, position, rotation);
        return reused.Require<T>();
    }

    private T Grow(SceneObject? parent, Vector3? position, Quaternion? rotation) => Build(parent, root =>
    {
        root.Pool = pool;
        Place(root, position, rotation);
    });

    private void Place(SceneObject root, Vector3? position, Quaternion? rotation)
    {
        root.LocalScale = authoredScale;
        root.LocalPosition = Vector3.Zero;
        root.LocalRotation = Quaternion.Identity;
        if (position is { } place)
            root.Position = place;
        if (rotation is { } turn)
            root.Rotation = turn;
        root.Active = true;
    }

    /// <summary>The instance wakes only once it is under its parent and in its place.</summary>
    private T Build(SceneObject? parent, Action<SceneObject> place)
    {
        var root = new SceneObject(name);
        T? instance = null;
        Stage.Assemble(() =>
        {
            instance = build(root);
            authoredScale = root.LocalScale;
            root.SetParent(parent, keepWorld: false);
            place(root);
        });
        return instance!;
    }
}
