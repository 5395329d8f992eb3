/*
 * Advances an iterator of waits across frames. Resume is told which moment of the frame has come,
 * IsDue checks it against the current wait, and Step runs the iterator on to its next wait.
 */
namespace Mopples.Engine;

/// <summary>Work that spans frames. It ends with its owner, or when the owner's object is deactivated.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private readonly int epoch;
    private bool hasEnded;
    private Wait wait;
    private float secondsLeft;
    private int waitingSince;

    internal Routine(Component owner, IEnumerable<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps.GetEnumerator();
        // IsRunning compares this with the owner's current epoch, so a change there ends the
        // routine.
        epoch = owner.RoutineEpoch;
        hasEnded = !owner.Object.IsActiveInTree;
    }

    public bool IsRunning => !hasEnded && owner.IsAlive && owner.RoutineEpoch == epoch;

    /// <summary>Abandons it where it waits; nothing more of it runs, not even a finally block.</summary>
    public void Stop() => hasEnded = true;

    internal void Resume(Wait.Moment? moment)
    {
        try
        {
            if (IsRunning && (moment is null || IsDue(moment.Value)))
                Step();
        }
        catch (Exception exception)
        {
            // A failure ends this routine alone; the caller's loop goes on to the others.
            hasEnded = true;
            Log.Exception(exception);
        }
    }

    private bool IsDue(Wait.Moment moment)
    {
        if (moment != wait.ResumesAt)
            return false;
        if (moment != Wait.Moment.AfterUpdates)
            return true;
        // A wait begun in this frame doesn't count down yet, so even a zero duration lasts into a
        // later frame.
        if (Clock.Frame == waitingSince)
            return false;

        secondsLeft -= wait.InRealTime ? Clock.RealDelta : Clock.Delta;
        // The condition is asked only once the time is up, then again each frame until it holds.
        return secondsLeft <= Tween.Tolerance && (wait.IsOver?.Invoke() ?? true);
    }

    private void Step()
    {
        if (steps.MoveNext())
            (wait, secondsLeft, waitingSince) = (steps.Current, steps.Current.Duration, Clock.Frame);
        else
            hasEnded = true;
    }
}
