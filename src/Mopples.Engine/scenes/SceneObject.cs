namespace Mopples.Engine;

/// <summary>A named node of the one tree that holds the board and the interface, and the components on it.</summary>
public sealed partial class SceneObject : Owner
{
    private static readonly Stack<List<Component>> scratchLists = [];

    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private Scene? rootOf;
    private int life;

    /// <summary>Creates an active object at its parent's origin, or as a root of the current scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Attach(parent, Scenes.Current);
        IsActiveInTree = parent?.IsActiveInTree ?? true;
    }

    public string Name { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The lists themselves, for the walks of every frame, which their read-only views would slow.</summary>
    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;

    public override int Life => life;

    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.Layout?.Invalidate();
            RefreshActivity();
        }
    } = true;

    /// <summary>Active, as are all its ancestors.</summary>
    public bool IsActiveInTree { get; private set; }

    /// <summary>Its destruction has been requested and will happen at the end of the frame.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>The position among its parent's children, which is also the drawing order on a canvas.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.Layout?.Invalidate();
        }
    }

    internal LayoutGroup? Layout { get; set; }

    /// <summary>The pool that this object came from, if any.</summary>
    internal Pool? Pool { get; set; }

    internal bool IsInPool { get; private set; }

    private List<SceneObject>? Siblings => Parent?.children ?? rootOf?.RootList;

    public SceneObject Child(string name) => new(name, this);

    public T Add<T>(T component) where T : Component
    {
        component.Object = this;
        components.Add(component);
        Stage.Admit(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>The nearest one on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first one on this object or below it, inactive objects included.</summary>
    public T? GetInChildren<T>() where T : class => GetAllInChildren<T>().FirstOrDefault();

    /// <summary>All on this object and below it, in tree order, inactive objects included.</summary>
    public IEnumerable<T> GetAllInChildren<T>() where T : class => Tree().SelectMany(o => o.components).OfType<T>();

    /// <summary>This object and everything below it, parents first.</summary>
    public IEnumerable<SceneObject> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    /// <param name="keepWorld">Whether it stays where it is on screen, or keeps its local values instead.</param>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == Parent && !IsInPool)
            return;

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Attach(parent, Scenes.Current);
        if (keepWorld)
            PlaceInWorld(position, rotation, scale);
        RefreshActivity();
    }

    /// <summary>Moves it to the top of the tree, where no scene load destroys it.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        Attach(null, Scenes.Kept);
    }

    /// <summary>Destroys it and everything below it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;
        IsDoomed = true;
        Stage.DestroyLater(this);
    }

    /// <summary>Destroys it after a delay in game time.</summary>
    public void Destroy(float delay) => Tweens.Timer(this, delay, Destroy);

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public void DestroyNow()
    {
        if (!IsAlive)
            return;
        IsDoomed = true;
        Active = false;
        foreach (var component in components.ToArray())
            component.DestroyNow();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        IsAlive = false;
        Attach(null, null);
    }

    /// <summary>
    /// Hands it back to its pool, together with any pooled objects below it. A second return is refused, and an object
    /// that came from no pool is destroyed.
    /// </summary>
    /// <param name="delay">Game time to wait first; applies to the object's present life only.</param>
    public void Despawn(float delay = 0)
    {
        if (!IsAlive || IsInPool || IsDoomed)
            return;

        if (delay > 0)
        {
            Tweens.Timer(this, delay, () => Despawn());
        }
        else if (Pool is null)
        {
            Destroy();
        }
        else
        {
            IsInPool = true;
            Active = false;
            EndLife();
            Attach(null, null);
            Pool.Return(this);
        }
    }

    public override string ToString() => Name;

    internal void LeavePool(SceneObject? parent)
    {
        // Whatever was started on it while it lay idle must not reach its new life either.
        EndLife();
        Attach(parent, Scenes.Current);
        IsInPool = false;
    }

    internal void Forget(Component component) => components.Remove(component);

    private void EndLife()
    {
        life++;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].Pool is null)
                children[i].EndLife();
            else
                children[i].Despawn();
        }
    }

    private void Attach(SceneObject? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        Parent?.Layout?.Invalidate();
        Parent = parent;
        rootOf = parent is null ? scene : null;
        Siblings?.Add(this);
        Parent?.Layout?.Invalidate();
        Moved();
    }

    private void RefreshActivity()
    {
        // Callbacks may switch other objects, so each call gathers into a list of its own.
        var affected = scratchLists.TryPop(out var list) ? list : [];
        SpreadActivity(affected);
        Stage.Settle(affected);
        affected.Clear();
        scratchLists.Push(affected);
    }

    private void SpreadActivity(List<Component> affected)
    {
        var active = Active && (Parent?.IsActiveInTree ?? true);
        if (active == IsActiveInTree)
            return;
        IsActiveInTree = active;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }
}
