namespace Mopples;

/// <summary>Proves that crash reports arrive: switches their collection on, then throws every 60 frames.</summary>
public sealed class CrashReportTester : Component
{
    private const int FramesBetweenCrashes = 60;

    private int frames;

    public required Action<bool> SetCrashCollection { get; init; }

    protected override void OnStart() => SetCrashCollection(true);

    protected override void OnUpdate()
    {
        if (++frames % FramesBetweenCrashes == 0)
            throw new InvalidOperationException($"Test crash {frames / FramesBetweenCrashes}.");
    }
}
