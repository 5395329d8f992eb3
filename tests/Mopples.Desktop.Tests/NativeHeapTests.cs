using System.Runtime.InteropServices;

namespace Mopples.Desktop.Tests;

public sealed class NativeHeapTests
{
    private const int BlockBytes = 64 << 10;
    private const int BlocksAFrame = 32;
    private const int PageBytes = 4096;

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

    /// <summary>
    /// Each freed block lies between two in use, so that no free top can take it and only a release gives it back. No
    /// worker releases in this process, which could take the pages first.
    /// </summary>
    [Fact]
    public void FreePagesBetweenBlocksInUseGoBack()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The settings are for GNU's C library.");
        NativeHeap.Configure();
        var written = new byte[NativeHeap.OwnMappingBytes / 4];
        Array.Fill(written, (byte)1);
        var (large, small) = (new nint[32], new nint[32]);
        for (var i = 0; i < large.Length; i++)
        {
            large[i] = Marshal.AllocHGlobal(written.Length);
            Marshal.Copy(written, 0, large[i], written.Length);
            small[i] = Marshal.AllocHGlobal(64);
        }

        foreach (var block in large)
            Marshal.FreeHGlobal(block);
        try
        {
            Assert.True(NativeHeap.Release());
        }
        finally
        {
            foreach (var block in small)
                Marshal.FreeHGlobal(block);
        }
    }

    /// <summary>
    /// A frame's worth of blocks, written, freed and taken again by a thread of its own, as the driver's thread does in
    /// every frame: from the second frame on they lie in pages that stayed mapped, where a heap that handed its free
    /// top back at once would take every page in again, a fault each.
    /// </summary>
    [Fact]
    public void AHeapKeepsWhatAFrameFreedForTheNext()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The settings are for GNU's C library.");
        NativeHeap.Configure();
        const int Frames = 4;
        var faults = 0L;
        var driver = new Thread(() =>
        {
            Frame();
            var before = MinorFaultsOfThisThread();
            for (var i = 0; i < Frames; i++)
                Frame();
            faults = MinorFaultsOfThisThread() - before;
        });
        driver.Start();
        driver.Join();

        const int PagesAFrame = BlocksAFrame * BlockBytes / PageBytes;
        Assert.True(faults < PagesAFrame, $"{faults} page faults in {Frames} frames of {PagesAFrame} pages each");
    }

    private static void Frame()
    {
        var written = new byte[BlockBytes];
        Array.Fill(written, (byte)1);
        var blocks = new nint[BlocksAFrame];
        for (var i = 0; i < blocks.Length; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(BlockBytes);
            Marshal.Copy(written, 0, blocks[i], BlockBytes);
        }

        foreach (var block in blocks)
            Marshal.FreeHGlobal(block);
    }

    private static long MinorFaultsOfThisThread()
    {
        const int ThisThread = 1, MinorFaults = 8;
        var usage = new long[18];
        Assert.Equal(0, getrusage(ThisThread, usage));
        return usage[MinorFaults];
    }

    [DllImport("libc")]
    private static extern int getrusage(int who, long[] usage);
}
