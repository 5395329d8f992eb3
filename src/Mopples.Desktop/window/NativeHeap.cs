using System.Runtime.InteropServices;

namespace Mopples.Desktop;

/// <summary>
/// The C library's heap, where a driver that draws on the CPU keeps its shaders, textures and the work of each frame.
/// What a burst of drawing frees stays resident until it is handed back, and so would count towards the most memory
/// that the game ever held.
/// </summary>
internal static partial class NativeHeap
{
    private static bool trims = OperatingSystem.IsLinux();

    /// <summary>Hands the heap's free pages back to the system, where the C library can; a few milliseconds at most.</summary>
    public static void Trim()
    {
        if (!trims)
            return;
        try
        {
            _ = TrimFreePages(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library other than GNU's has no such call.
            trims = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimFreePages(nuint keep);
}
