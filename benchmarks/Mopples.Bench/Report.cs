/*
 * Starts this same program again for "bare", "match" and "headless", reads each one's figures from
 * its standard output, and prints them all before the ratios. The names looked up here must match
 * those that the measuring classes write, since a missing one throws.
 */
using System.Diagnostics;

namespace Mopples.Bench;

/// <summary>Measures each part in a process of its own, then prints the raw figures and their ratios.</summary>
public static class Report
{
    public static int Run(TextWriter output)
    {
        // One after another, so that the parts do not compete for the processor. Launch time and
        // peak memory belong to a whole process, so the parts cannot share one.
        var bare = Measure("bare");
        var match = Measure("match");
        var headless = Measure("headless");
        foreach (var (name, value) in bare.Concat(match).Concat(headless))
            output.WriteLine(Figures.Line(name, value));

        var emptyFrame = bare["empty_frame_ms"];
        var ratios = new Figures
        {
            ["rest_frame_ratio"] = match["rest_frame_ms"] / emptyFrame,
            ["wipe_frame_p99_ratio"] = match["wipe_frame_p99_ms"] / emptyFrame,
            ["move_frame_p99_ratio"] = match["move_frame_p99_ms"] / emptyFrame,
            ["rest_bytes_per_frame"] = match["rest_bytes"],
            ["drag_bytes_per_frame"] = match["drag_bytes"],
            ["first_frame_ratio"] = match["first_frame_s"] / bare["bare_first_frame_s"],
            ["start_ratio"] = match["start_s"] / bare["bare_first_frame_s"],
            ["memory_ratio"] = match["match_peak_mb"] / bare["bare_peak_mb"],
            ["heap_growth_ratio"] = headless["heap_after_200_mb"] / headless["heap_after_20_mb"],
            ["headless_speed"] = headless["headless_speed"],
        };
        foreach (var (name, value) in ratios)
            output.WriteLine(Figures.Line(name, value));
        return 0;
    }

    private static Figures Measure(string part)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true };
        // Under the `dotnet` host the process path is the host's own, so the assembly must come as
        // the first argument, ahead of the part.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(Report).Assembly.Location);
        start.ArgumentList.Add(part);

        using var child = Process.Start(start)!;
        // Read to the end before waiting: a child blocked on a full pipe would never exit.
        var lines = child.StandardOutput.ReadToEnd().Split('\n');
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"Measuring the {part} failed with exit code {child.ExitCode}.");
        return Figures.Parse(lines);
    }
}
