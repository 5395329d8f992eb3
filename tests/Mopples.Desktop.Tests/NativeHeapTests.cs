using System.Runtime.InteropServices;

namespace Mopples.Desktop.Tests;

public sealed class NativeHeapTests
{
    [Fact]
    public void ALargeBlockFreedDoesNotSendTheNextLargeBlocksIntoTheHeap()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The settings are for GNU's C library.");
        Assert.True(NativeHeap.Configure());

        // Left to itself, the allocator would take the freed block's size as its threshold and serve the smaller
        // block from the heap, where it would stay as a gap once freed.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(4 * NativeHeap.OwnMappingBytes));
        var block = Marshal.AllocHGlobal(2 * NativeHeap.OwnMappingBytes);
        try
        {
            // The allocator marks a block mapped on its own in the second bit of the size that it keeps before it.
            Assert.NotEqual(0, Marshal.ReadIntPtr(block, -IntPtr.Size) & 2);
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }
}
