/*
 * Funnels its overloads into template.Spawn and the object's own Despawn, filling in what the
 * caller leaves out. The SpawnAndDespawnAfter forms also go through DespawnAfter, which sets a
 * timer and returns the instance at once.
 */
namespace Mopples;

/// <summary>Takes instances from their templates' pools and hands them back. Positions are in the world.</summary>
public static class PooledSpawner
{
    public static T Spawn<T>(Template<T> template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
        where T : Component => template.Spawn(parent, position, rotation);

    /// <summary>
    /// The zero position is in the world, so the instance starts at the world's origin and not at
    /// its parent.
    /// </summary>
    public static T Spawn<T>(Template<T> template, SceneObject? parent) where T : Component =>
        Spawn(template, Vector3.Zero, Quaternion.Identity, parent);

    public static T Spawn<T>(Template<T> template, Vector3 position) where T : Component =>
        Spawn(template, position, Quaternion.Identity);

    public static T SpawnAndDespawnAfter<T>(
        Template<T> template, Vector3 position, Quaternion rotation, SceneObject? parent, float deleteAfter)
        where T : Component => DespawnAfter(Spawn(template, position, rotation, parent), deleteAfter);

    public static T SpawnAndDespawnAfter<T>(
        Template<T> template, Vector3 position, Quaternion rotation, float deleteAfter)
        where T : Component => DespawnAfter(Spawn(template, position, rotation), deleteAfter);

    public static T SpawnAndDespawnAfter<T>(Template<T> template, SceneObject? parent, float deleteAfter)
        where T : Component => DespawnAfter(Spawn(template, parent), deleteAfter);

    public static T SpawnAndDespawnAfter<T>(Template<T> template, Vector3 position, float deleteAfter)
        where T : Component => DespawnAfter(Spawn(template, position), deleteAfter);

    /// <summary>Ignores what is missing or destroyed.</summary>
    public static void Despawn(Component? instance, float delay = 0) => Despawn(instance?.Object, delay);

    /// <inheritdoc cref="Despawn(Component, float)"/>
    public static void Despawn(SceneObject? instance, float delay = 0) => instance?.Despawn(delay);

    private static T DespawnAfter<T>(T instance, float seconds) where T : Component
    {
        // The timer cannot be cancelled, and the instance may have gone back to the pool and out
        // again before it ends. Life is noted now and compared then: an instance spawned for 2
        // seconds, returned at 1 and reused at 1.5 has another Life at 2 and is left alone.
        var life = instance.Life;
        CoroutinedFunctions.WaitFor(seconds, () =>
        {
            if (instance.Life == life)
                Despawn(instance);
        });
        return instance;
    }
}
