namespace Mopples.Engine;

/// <summary>
/// Something that plays over time, from the frame it is made until it completes, is killed or loses its owner.
/// Start values are read when it begins to play, after its delay.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    /// <summary>Keeps rounding in a sum of frame times from costing a whole extra frame.</summary>
    internal const float Tolerance = 1e-4f;

    private readonly int ownerLife;
    private double elapsed;
    private bool hasBegun;
    private bool hasEnded;
    private bool isPaused;
    private bool isBackwards;

    private protected Tween(Owner owner)
    {
        Owner = owner;
        ownerLife = owner.Life;
        Tweens.Add(this);
    }

    /// <summary>The length of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => !hasEnded && Owner.IsStillIn(ownerLife);

    public bool IsPlaying => IsActive && !isPaused;

    internal Owner Owner { get; }

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal float Speed { get; set; } = 1;

    internal bool IgnoresTimeScale { get; set; }

    /// <summary>A sequence plays it, or it is a timer that <see cref="Owner.KillTweens"/> leaves alone.</summary>
    internal bool IsNested { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Looped { get; set; }

    internal Action? Completed { get; set; }

    internal float TotalDuration => Delay + Duration * Math.Max(Loops, 1);

    private protected int Loop { get; private set; }

    public void Play() => (isPaused, isBackwards) = (false, false);

    /// <summary>Plays back to its start and pauses there.</summary>
    public void PlayBackwards() => (isPaused, isBackwards) = (false, true);

    public void Pause() => isPaused = true;

    /// <summary>Stops it where it is, without its completion callback.</summary>
    public void Kill() => hasEnded = true;

    /// <summary>Jumps to its end and completes; an endless one ends after its current loop.</summary>
    public void Complete()
    {
        if (Loops == Forever)
            Loops = Loop + 1;
        Seek(double.PositiveInfinity);
    }

    /// <summary>Stops it where it is, but still runs its completion callback.</summary>
    public void Finish()
    {
        if (!IsActive)
            return;
        hasEnded = true;
        Completed?.Invoke();
    }

    internal void Advance()
    {
        if (isPaused)
            return;
        var step = (IgnoresTimeScale ? Clock.RealDelta : Clock.Delta) * Speed;
        elapsed = Math.Max(0, elapsed + (isBackwards ? -step : step));
        isPaused = isBackwards && elapsed == 0;
        Seek(elapsed);
    }

    internal void Seek(double time)
    {
        time -= Delay;
        if (!IsActive || time < -Tolerance)
            return;
        if (!hasBegun)
        {
            hasBegun = true;
            Begin();
        }

        var isOver = Loops != Forever && time + Tolerance >= Duration * Loops;
        var targetLoop = isOver ? Loops - 1 : Duration > 0 ? (int)(time / Duration) : 0;
        while (Loop < targetLoop && IsActive)
        {
            Apply(Duration);
            Looped?.Invoke();
            Loop++;
            BeginLoop();
        }

        if (!IsActive)
            return;
        Apply(isOver ? Duration : (float)(time - (double)Loop * Duration));
        Updated?.Invoke();
        if (isOver)
            Finish();
    }

    /// <summary>Makes it playable again for the next loop of its sequence, keeping its start values.</summary>
    internal void Rewind()
    {
        (hasEnded, Loop) = (false, 0);
        BeginLoop();
    }

    private protected virtual void Begin() { }

    private protected virtual void BeginLoop() { }

    private protected abstract void Apply(float time);
}
