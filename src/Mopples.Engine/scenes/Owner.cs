namespace Mopples.Engine;

/// <summary>
/// A scene object or a component. The tweens, delayed calls and routines that it owns end when it is destroyed or
/// goes back to its pool.
/// </summary>
public abstract class Owner
{
    /// <summary>True until the end of the frame in which its destruction was requested.</summary>
    public bool IsAlive { get; private protected set; } = true;

    /// <summary>Changes each time a pooled object is returned, which tells one of its lives from the next.</summary>
    public abstract int Life { get; }

    /// <summary>A delayed call, in real time. It outlasts deactivation.</summary>
    public Tween After(float seconds, Action action) =>
        new Motion(this, seconds, static _ => { }).InRealTime().OnComplete(action);

    /// <summary>Ends the tweens, sequences and delayed calls that this owns.</summary>
    public void KillTweens(bool complete = false) => Tweens.Kill(this, complete);

    internal bool IsStillIn(int life) => IsAlive && Life == life;
}
