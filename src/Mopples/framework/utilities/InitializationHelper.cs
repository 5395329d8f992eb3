/*
 * Prepares scene objects through their IInitilization component: FixList filters an array, and
 * Initialize then runs Init in array order.
 */
namespace Mopples;

public interface IInitilization
{
    void Init();
}

public static class InitializationHelper
{
    /// <summary>Drops, with an error each, the objects that have nothing to initialise.</summary>
    public static void FixList(ref SceneObject[] objects)
    {
        // Listed before the array is replaced, so the errors and the filter agree on the same
        // objects.
        var misfits = objects.Where(candidate => candidate.Get<IInitilization>() is null).ToList();
        foreach (var misfit in misfits)
            Log.Error($"{misfit.Name} is not of {nameof(IInitilization)}", misfit);
        objects = [.. objects.Where(candidate => !misfits.Contains(candidate))];
    }

    /// <summary>
    /// Objects without the component are skipped silently, so FixList isn't required first.
    /// </summary>
    public static void Initialize(SceneObject[] objects)
    {
        foreach (var target in objects)
            target.Get<IInitilization>()?.Init();
    }
}
