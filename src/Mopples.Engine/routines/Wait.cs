namespace Mopples.Engine;

/// <summary>What a routine yields: when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(Moment moment, float seconds = 0, Func<bool>? isOver = null, bool inRealTime = false) =>
        (ResumesAt, Duration, IsOver, InRealTime) = (moment, seconds, isOver, inRealTime);

    /// <summary>The points of a frame at which routines go on.</summary>
    internal enum Moment
    {
        AfterUpdates,
        FixedStep,
        EndOfFrame,
    }

    public static Wait Frame => default;

    public static Wait FixedStep => new(Moment.FixedStep);

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(Moment.EndOfFrame);

    internal Moment ResumesAt { get; }

    internal float Duration { get; }

    internal Func<bool>? IsOver { get; }

    internal bool InRealTime { get; }

    public static Wait Seconds(float seconds) => new(Moment.AfterUpdates, seconds);

    public static Wait RealSeconds(float seconds) => new(Moment.AfterUpdates, seconds, inRealTime: true);

    /// <summary>Tests the condition once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(Moment.AfterUpdates, isOver: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}
