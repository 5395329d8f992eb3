namespace Mopples.Desktop.Tests;

public sealed class NativeHeapTests
{
    /// <summary>
    /// Where a large block then goes depends on what the heap holds free at the time, which other tests in this
    /// process decide, so only the allocator's answer is checked here.
    /// </summary>
    [Fact]
    public void GnuAllocatorTakesTheSettings()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The settings are for GNU's C library.");
        Assert.True(NativeHeap.Configure());
    }
}
