namespace Mopples;

/// <summary>
/// Adds to the counts that the game stores: coins, points, levels, scores, lifetime counters and progress. A count
/// stops at its largest value, and at its floor, rather than wrap, however large what is read or granted.
/// </summary>
public static class Counts
{
    public static int Add(int count, int gain, int floor = 0) => Saturate((long)count + gain, floor);

    /// <summary>In place of <c>count += gain</c>.</summary>
    public static void Add(ref int count, int gain, int floor = 0) => count = Add(count, gain, floor);

    public static int Times(int count, int factor) => Saturate((long)count * factor, 0);

    private static int Saturate(long value, int floor) => (int)Math.Clamp(value, floor, int.MaxValue);
}
