/*
 * Holds measurements by name and carries them between processes as text: a measuring process
 * writes them with `Print`, and `Report` reads them back with `Parse`.
 */
using System.Diagnostics;
using System.Globalization;

namespace Mopples.Bench;

/// <summary>Named figures, as one process measured them.</summary>
public sealed class Figures : Dictionary<string, double>
{
    /// <summary>The most memory that this process has held at once.</summary>
    public static double PeakResidentBytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            // The line ends in "kB", as in "VmHWM: 2048 kB": the slice drops the label and the
            // unit, parsing ignores the spaces left, and 1024 makes bytes of it.
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line[6..^2], CultureInfo.InvariantCulture) * 1024;
        }

        return double.NaN;
    }

    /// <summary>Real seconds since this process was started.</summary>
    public static double SecondsSinceLaunch() =>
        (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    public static double Median(IReadOnlyList<double> values) => Percentile(values, 0.5);

    public static double Percentile(IReadOnlyList<double> values, double share)
    {
        if (values.Count == 0)
            return double.NaN;
        var sorted = values.Order().ToArray();
        // Nearest rank, with no averaging: for 4 values a share of 0.5 gives index 1, the lower
        // middle; for 60 values 0.99 gives index 59, the largest.
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];
    }

    public static int Print(Figures figures)
    {
        foreach (var (name, value) in figures)
            Console.WriteLine(Line(name, value));
        return 0;
    }

    public static string Line(string name, double value) =>
        $"{name} {value.ToString(Math.Abs(value) >= 100 ? "F0" : "0.###", CultureInfo.InvariantCulture)}";

    public static Figures Parse(IEnumerable<string> lines)
    {
        var figures = new Figures();
        foreach (var line in lines)
        {
            // Lines that are not exactly a name and a number are skipped, so other output does no
            // harm; a repeated name keeps its last value.
            if (line.Split(' ') is [var name, var text]
                && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                figures[name] = value;
            }
        }

        return figures;
    }
}
