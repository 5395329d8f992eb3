using System.Runtime.InteropServices;

namespace Mopples.Desktop;

/// <summary>
/// How the C library's allocator, which the graphics driver and Skia draw on, holds memory in this process. Left to
/// itself, GNU's allocator raises the size from which it maps a block on its own each time such a block is freed, so
/// that the driver's freed textures and buffers stay in the heap as gaps. And it gives back only the free top of each
/// heap, never the free pages between the blocks in use, which the driver's work on a frame leaves by the megabyte.
/// Here a large block is mapped on its own, a heap keeps a few megabytes free at its top, and a worker gives back the
/// free pages between the blocks of every heap once a second. Fewer arenas for the driver's threads were tried as well
/// and saved nothing measurable.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>A block this large or larger is mapped on its own and goes back to the system when freed.</summary>
    public const int OwnMappingBytes = 1 << 20;

    /// <summary>
    /// How much free memory a heap may keep at its top. Each frame the driver takes a megabyte or two of its heaps and
    /// frees it again; handed back at once, that memory would come back in the next frame as a page fault a page, on
    /// the driver's thread, which a busy frame waits for.
    /// </summary>
    public const int KeptTopBytes = 4 << 20;

    /// <summary>
    /// How often the free pages inside the heaps go back to the system. Each time takes a couple of milliseconds, on a
    /// worker, so that no frame waits for it.
    /// </summary>
    public static readonly TimeSpan ReleaseInterval = TimeSpan.FromSeconds(1);

    // The option numbers of GNU's mallopt.
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    private static bool configured;
    private static System.Threading.Timer? releasing;

    /// <summary>
    /// Sets the allocator up for the whole process; first thing, before the driver is loaded. Other systems, and C
    /// libraries other than GNU's, are left as they are.
    /// </summary>
    /// <returns>Whether the allocator took the settings.</returns>
    public static bool Configure()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            // Each answers 1 when it takes the setting. Setting the thresholds also stops their growth.
            var mapped = Mallopt(MmapThreshold, OwnMappingBytes) == 1;
            var trimmed = Mallopt(TrimThreshold, KeptTopBytes) == 1;
            return configured = mapped && trimmed;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Has a worker <see cref="Release"/> every <see cref="ReleaseInterval"/> for the rest of the process, once the
    /// allocator took the settings.
    /// </summary>
    public static void StartReleasing()
    {
        if (configured)
            releasing ??= new System.Threading.Timer(_ => Release(), null, ReleaseInterval, ReleaseInterval);
    }

    /// <summary>Hands the free pages of every heap back to the system; the blocks in use stay where they are.</summary>
    /// <returns>Whether any memory went back.</returns>
    public static bool Release() => OperatingSystem.IsLinux() && MallocTrim(0) == 1;

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int option, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);
}
