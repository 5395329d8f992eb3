namespace Mopples.Engine;

/// <summary>
/// A behaviour of a scene object. It wakes when its object is first active, is enabled and disabled with it, starts
/// before its first update, and is told of its destruction only if it woke.
/// </summary>
public abstract class Component : Owner
{
    private static readonly Dictionary<Type, (bool Updates, bool LateUpdates)> overrides = [];

    private bool isAwake;
    private bool hasStarted;

    /// <summary>The scene object that this component was added to.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Object is not null)
                Refresh();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in the tree.</summary>
    public bool IsRunning { get; private set; }

    public sealed override int Life => Object.Life;

    /// <summary>Set while the scene or template that this belongs to is still being put together.</summary>
    internal bool IsHeld { get; set; }

    /// <summary>One bit for each <see cref="Phase"/> that lists this component.</summary>
    internal int Phases { get; set; }

    /// <summary>Counts the times that all routines were stopped; a routine from an earlier count is over.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Runs a routine up to its first wait. On an inactive object it does not start.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Routines.Start(this, steps);

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Removes this component from its object at the end of the frame.</summary>
    public void Remove() => Stage.DestroyLater(this);

    public override string ToString() => $"{GetType().Name} on {Object?.Name}";

    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>One frame of an engine component that joined <see cref="Stage.Animations"/>; false to leave.</summary>
    internal virtual bool Animate() => false;

    internal void Wake()
    {
        if (isAwake || IsHeld || !IsAlive || !Object.IsActiveInTree)
            return;
        isAwake = true;
        Guard.Run(this, static c => c.OnWake());
    }

    internal void Refresh()
    {
        if (!Object.IsActiveInTree)
            StopRoutines();

        var shouldRun = isAwake && IsAlive && Enabled && Object.IsActiveInTree;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (!shouldRun)
        {
            Guard.Run(this, static c => c.OnDisable());
            return;
        }

        if (hasStarted)
            JoinUpdates();
        else
            Stage.Starts.Join(this);
        Guard.Run(this, static c => c.OnEnable());
    }

    internal void Start()
    {
        hasStarted = true;
        JoinUpdates();
        OnStart();
    }

    internal void Update() => OnUpdate();

    internal void LateUpdate() => OnLateUpdate();

    internal void Pause(bool paused) => OnPause(paused);

    internal void Quit() => OnQuit();

    internal void DestroyNow()
    {
        if (!IsAlive)
            return;
        Enabled = false;
        if (isAwake)
            Guard.Run(this, static c => c.OnDestroy());
        IsAlive = false;
        Object.Forget(this);
    }

    private void JoinUpdates()
    {
        if (!overrides.TryGetValue(GetType(), out var found))
            overrides[GetType()] = found = (IsOverridden(OnUpdate), IsOverridden(OnLateUpdate));
        if (found.Updates)
            Stage.Updates.Join(this);
        if (found.LateUpdates)
            Stage.LateUpdates.Join(this);

        static bool IsOverridden(Action callback) => callback.Method.DeclaringType != typeof(Component);
    }
}
