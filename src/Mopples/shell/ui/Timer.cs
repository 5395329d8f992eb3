namespace Mopples;

/// <summary>Counts up to a time, telling its progress every frame.</summary>
public sealed class Timer : Component
{
    /// <summary>Carries the share of the time that has passed, from 0 to 1.</summary>
    public event Action<float>? onUpdatePercentage;

    public event Action? onFinish;

    public float time { get; set; }

    public bool startOnEnable { get; init; }

    public void StartTimer()
    {
        StopTimer();
        Run(Count());
    }

    public void StopTimer() => StopRoutines();

    protected override void OnEnable()
    {
        if (startOnEnable)
            StartTimer();
    }

    private IEnumerable<Wait> Count()
    {
        for (var counter = 0f; counter < time;)
        {
            onUpdatePercentage?.Invoke(counter / time);
            yield return Wait.Frame;
            counter += Clock.Delta;
            Log.Info($"counting {counter}");
        }

        onUpdatePercentage?.Invoke(1);
        onFinish?.Invoke();
    }
}
