namespace Mopples;

/// <summary>
/// Mends what the profile, the cloud copy and the stats hold out of range as they are read, and reports it: once a run
/// for each kind of value, however many fields or records of that kind needed it.
/// </summary>
internal static class InRange
{
    private static readonly HashSet<string> reported = [];

    static InRange() => Statics.OnReset(() =>
    {
        lock (reported)
            reported.Clear();
    });

    /// <param name="kind">What the value is, in the words of the report: "tile colours of a profile".</param>
    public static int AtLeast(int value, int floor, string kind)
    {
        if (value >= floor)
            return value;
        Mended(kind);
        return floor;
    }

    /// <returns>The value, or <paramref name="fallback"/> when it lies outside <paramref name="min"/> to
    /// <paramref name="max"/>.</returns>
    public static int Within(int value, int min, int max, int fallback, string kind)
    {
        if (value >= min && value <= max)
            return value;
        Mended(kind);
        return fallback;
    }

    public static void Mended(string kind)
    {
        lock (reported)
        {
            if (!reported.Add(kind))
                return;
        }

        Log.Report($"Mended out-of-range values: {kind}.");
    }
}
