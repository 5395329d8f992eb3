using System.Diagnostics;
using Mopples.Desktop;

namespace Mopples.Bench;

/// <summary>
/// Runs frames in the window as its loop does, sleeping between them at the target rate, and records how long each
/// took and what it allocated while a phase is named.
/// </summary>
public sealed class FrameSampler(FrameLoop loop)
{
    private readonly Dictionary<string, (List<double> Seconds, List<double> Bytes)> phases = [];
    private long due = Stopwatch.GetTimestamp();

    /// <summary>The phase that the frames to come belong to; none records nothing.</summary>
    public string? Phase { get; set; }

    /// <summary>Asked after each frame; when it first says yes is noted in <see cref="Reached"/>.</summary>
    public Func<bool>? Awaited { get; set; }

    /// <summary>Seconds since launch when <see cref="Awaited"/> first came true.</summary>
    public double? Reached { get; private set; }

    public void Frame(float seconds)
    {
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        loop.Frame(seconds);
        var took = Stopwatch.GetElapsedTime(started).TotalSeconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        if (Phase is { } phase)
        {
            if (!phases.TryGetValue(phase, out var samples))
                phases[phase] = samples = ([], []);
            samples.Seconds.Add(took);
            samples.Bytes.Add(allocated);
        }

        if (Reached is null && Awaited?.Invoke() == true)
            Reached = Figures.SecondsSinceLaunch();
        SleepUntilDue();
    }

    public IReadOnlyList<double> Seconds(string phase) => phases.TryGetValue(phase, out var s) ? s.Seconds : [];

    public IReadOnlyList<double> Bytes(string phase) => phases.TryGetValue(phase, out var s) ? s.Bytes : [];

    private void SleepUntilDue()
    {
        var period = Stopwatch.Frequency / Math.Max(1, Clock.TargetFrameRate);
        due = Math.Max(due + period, Stopwatch.GetTimestamp() - period);
        while (Stopwatch.GetTimestamp() is var now && now < due)
        {
            var left = TimeSpan.FromSeconds((double)(due - now) / Stopwatch.Frequency);
            if (left > TimeSpan.FromMilliseconds(2))
                Thread.Sleep(left - TimeSpan.FromMilliseconds(1));
        }
    }
}
