namespace Mopples.Engine;

/// <summary>The bookkeeping behind the life cycle of scene objects: who wakes, updates and is destroyed when.</summary>
internal static class Stage
{
    private static readonly List<Owner> doomed = [];
    private static List<Component>? assembling;

    static Stage() => Statics.OnReset(() =>
    {
        foreach (var phase in (Phase[])[Starts, Updates, Animations, LateUpdates, Layouts])
            phase.Clear();
        doomed.Clear();
        assembling = null;
    });

    public static Phase Starts { get; } = new(0, static c =>
    {
        c.Start();
        return false;
    });

    public static Phase Updates { get; } = new(1, static c =>
    {
        c.Update();
        return true;
    });

    public static Phase Animations { get; } = new(2, static c => c.Animate());

    public static Phase LateUpdates { get; } = new(3, static c =>
    {
        c.LateUpdate();
        return true;
    });

    public static Phase Layouts { get; } = new(4, static c => c.Animate());

    /// <summary>
    /// Holds back the components added by <paramref name="build"/> until it is done. Then all of them wake, and then
    /// all are enabled, each time in the order in which they were added.
    /// </summary>
    public static void Assemble(Action build)
    {
        var outer = assembling;
        var added = assembling = [];
        try
        {
            build();
        }
        finally
        {
            assembling = outer;
        }

        foreach (var component in added)
            component.IsHeld = false;
        Settle(added);
    }

    public static void Admit(Component component)
    {
        if (assembling is null)
        {
            component.Wake();
            component.Refresh();
        }
        else
        {
            component.IsHeld = true;
            assembling.Add(component);
        }
    }

    /// <summary>Brings components in line with whether their objects are active.</summary>
    public static void Settle(List<Component> components)
    {
        foreach (var component in components)
            component.Wake();
        foreach (var component in components)
            component.Refresh();
    }

    public static void DestroyLater(Owner owner) => doomed.Add(owner);

    public static void DestroyPending()
    {
        for (var i = 0; i < doomed.Count; i++)
        {
            (doomed[i] as SceneObject)?.DestroyNow();
            (doomed[i] as Component)?.DestroyNow();
        }

        doomed.Clear();
    }
}
