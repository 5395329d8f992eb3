using System.Runtime.InteropServices;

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
}
