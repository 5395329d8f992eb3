/*
 * Checks that Collector.CollectWhileStill collects after a mebibyte of allocations, declines at
 * once and after 16 KiB more, and collects again after a further 512 KiB.
 */
namespace Mopples.Engine.Tests;

public class CollectorTests
{
    private static byte[]? kept;

    [Fact]
    public void CollectsOnlyOnceEnoughHasBeenAllocatedSinceTheLastTime()
    {
        Churn(1 << 20);
        var collections = GC.CollectionCount(0);
        Assert.True(Collector.CollectWhileStill());
        Assert.True(GC.CollectionCount(0) > collections);

        Assert.False(Collector.CollectWhileStill());
        Churn(16 << 10);
        Assert.False(Collector.CollectWhileStill());
        Churn(512 << 10);
        Assert.True(Collector.CollectWhileStill());
    }

    private static void Churn(int bytes)
    {
        // On a 64-bit runtime, an array of 1000 bytes takes 1024 with its header.
        for (var made = 0; made < bytes; made += 1024)
            kept = new byte[1000];
    }
}
