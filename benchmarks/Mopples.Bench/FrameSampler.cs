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
    private readonly Dictionary<string, Dictionary<string, (double Draws, double Pixels)>> costs = [];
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
            AddCost(phase);
        }

        if (Reached is null && Awaited?.Invoke() == true)
            Reached = Figures.SecondsSinceLaunch();
        SleepUntilDue();
    }

    /// <summary>
    /// For each kind of graphic, and for all of them as "all": draws and window pixels covered in the average frame of
    /// the phase, the pixels counted in windows full.
    /// </summary>
    public IEnumerable<(string Kind, double Draws, double Screens)> Cost(string phase, double windowPixels)
    {
        var frames = Math.Max(1, Seconds(phase).Count);
        foreach (var (kind, (draws, pixels)) in costs.GetValueOrDefault(phase) ?? [])
            yield return (kind, draws / frames, pixels / frames / windowPixels);
    }

    public IReadOnlyList<double> Seconds(string phase) => phases.TryGetValue(phase, out var s) ? s.Seconds : [];

    public IReadOnlyList<double> Bytes(string phase) => phases.TryGetValue(phase, out var s) ? s.Bytes : [];

    private void AddCost(string phase)
    {
        if (!costs.TryGetValue(phase, out var kinds))
            costs[phase] = kinds = [];
        var cost = loop.Cost;
        for (var i = 0; i < cost.Kinds.Count; i++)
            Charge(cost.Kinds[i], cost[i]);
        Charge("all", (cost.TotalDraws, cost.TotalPixels));

        void Charge(string kind, (int Draws, double Pixels) frame)
        {
            var (draws, pixels) = kinds.GetValueOrDefault(kind);
            kinds[kind] = (draws + frame.Draws, pixels + frame.Pixels);
        }
    }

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
