/*
 * Opens the window on a scene that builds nothing, times its first frame and 600 more, and returns
 * the figures that `Report` divides the match's by. The first frame runs before a phase is named,
 * so it counts towards the launch time but stays out of the empty-frame median.
 */
using Mopples.Desktop;

namespace Mopples.Bench;

/// <summary>The baseline: a process that only opens the window and draws nothing in it.</summary>
public static class BareWindow
{
    public static readonly Int2 Size = new(540, 960);

    private const int Frames = 600;

    public static Figures Measure()
    {
        var folder = Directory.CreateTempSubdirectory("mopples-bench-");
        using var window = new GameWindow(Size, waitsForDisplay: false);
        using var loop = new FrameLoop(window);
        App.Start(new Host { DataPath = folder.FullName, Seed = 1, Calendar = TimeProvider.System },
            new SceneRecipe("Empty", () => { }));
        window.Show();

        var sampler = new FrameSampler(loop);
        sampler.Frame(HeadlessHost.FrameTime);
        var firstFrame = Figures.SecondsSinceLaunch();
        sampler.Phase = "empty";
        for (var i = 0; i < Frames; i++)
            sampler.Frame(HeadlessHost.FrameTime);

        var figures = new Figures
        {
            ["bare_first_frame_s"] = firstFrame,
            ["empty_frame_ms"] = Figures.Median(sampler.Seconds("empty")) * 1000,
            ["bare_peak_mb"] = Figures.PeakResidentBytes() / (1 << 20),
        };
        // Stopped before the folder goes, because the application was started with it as its data
        // path.
        App.Stop();
        folder.Delete(recursive: true);
        return figures;
    }
}
