/*
 * Keeps the unfinished routines and resumes them at each moment that App.RunFrame reaches.
 */
namespace Mopples.Engine;

internal static class Routines
{
    private static readonly List<Routine> running = [];

    static Routines() => Statics.OnReset(running.Clear);

    public static Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        // Runs to the first wait at once, so one that ends there is never listed.
        routine.Resume(null);
        if (routine.IsRunning)
            running.Add(routine);
        return routine;
    }

    public static void Resume(Wait.Moment moment)
    {
        // The count is fixed beforehand: routines started during this pass wait for the next.
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].Resume(moment);
        if (moment == Wait.Moment.EndOfFrame)
            running.RemoveAll(static routine => !routine.IsRunning);
    }
}
