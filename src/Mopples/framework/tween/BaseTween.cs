namespace Mopples;

/// <summary>
/// Moves one property from the value it had when the tween was made. The tween is dropped, without completing, when
/// its target is destroyed or goes back to its pool.
/// </summary>
public abstract class BaseTween(Owner target)
{
    private int targetLife;
    private Action? OnComplete;

    /// <summary>In game time, after any delay.</summary>
    public float startTime { get; private set; }

    public float animTime { get; private set; }

    public Glissen.EaseType easeType { get; private set; }

    public bool isTweenComplete { get; private set; }

    internal bool HasTarget => target.IsAlive && target.Life == targetLife;

    /// <summary>Shows an eased progress, which a back ease takes outside [0, 1].</summary>
    public abstract void UpdateTween(float t);

    public void StartTween(float animTime, Glissen.EaseType easeType, float startDelay = 0, Action? onComplete = null)
    {
        (this.animTime, this.easeType, OnComplete) = (animTime, easeType, onComplete);
        startTime = Clock.Time + startDelay;
        targetLife = target.Life;
        isTweenComplete = false;
        Glissen.Add(this);
    }

    /// <summary>Leaves the property where the last update put it.</summary>
    public void AbortTween()
    {
        if (!isTweenComplete)
            Glissen.Remove(this);
    }

    public void OnTweenComplete()
    {
        if (isTweenComplete)
        {
            Log.Error("BaseTween - OnComplete called on Completed tween");
            return;
        }

        isTweenComplete = true;
        UpdateTween(1);
        OnComplete?.Invoke();
    }
}
