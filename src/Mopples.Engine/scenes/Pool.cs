/*
 * Stacks returned objects so that the latest is reused first, until a reset empties it.
 */
namespace Mopples.Engine;

/// <summary>The idle instances of one template.</summary>
internal sealed class Pool
{
    private static readonly HashSet<Pool> inUse = [];

    private readonly Stack<SceneObject> idle = [];

    static Pool() => Statics.OnReset(() =>
    {
        foreach (var pool in inUse)
            pool.idle.Clear();
        inUse.Clear();
    });

    public SceneObject? Take()
    {
        while (idle.TryPop(out var instance))
        {
            // Destroy can doom an instance while it lies idle; popping drops it.
            if (!instance.IsDoomed)
                return instance;
        }

        return null;
    }

    public void Return(SceneObject instance)
    {
        // Lets a reset find this pool; repeats change nothing.
        inUse.Add(this);
        idle.Push(instance);
    }
}
