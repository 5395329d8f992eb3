namespace Mopples.Engine;

/// <summary>
/// Moves the collector's pauses to moments when nothing moves. A clear allocates a megabyte or two, so that, left alone,
/// the collector stops one of a clear's busiest frames for a few milliseconds every third clear or so.
/// </summary>
public static class Collector
{
    /// <summary>Less than this since the last collection here would buy too little room to be worth a pause.</summary>
    private const long WorthCollecting = 256 * 1024;

    private static long allocatedAtLast;

    static Collector() => Statics.OnReset(() => allocatedAtLast = 0);

    /// <summary>
    /// Collects the youngest objects if the main thread has allocated enough since the last time. Call on the main
    /// thread when the game stands still and something is about to move, such as when a piece is picked up.
    /// </summary>
    /// <returns>Whether it collected.</returns>
    public static bool CollectWhileStill()
    {
        // What the collector did by itself meanwhile is not known, so this may collect a little sooner than needed.
        if (GC.GetAllocatedBytesForCurrentThread() - allocatedAtLast < WorthCollecting)
            return false;

        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        allocatedAtLast = GC.GetAllocatedBytesForCurrentThread();
        return true;
    }
}
