using System.Runtime.InteropServices;

namespace Mopples.Desktop;

/// <summary>
/// Keeps Skia's uploads in the queue of Mesa's GL thread; made for Mesa's CPU rasteriser and used only there, where it
/// was measured (<see cref="OpenGlSurface.RasterisesOnCpu"/>). That thread queues new contents for a buffer only a few
/// kilobytes at a time, and an image from this process's memory not at all: a larger upload, and every texture, waits
/// until the driver has done everything queued before it, which in a busy frame holds this thread for a millisecond or
/// more and leaves the driver with nothing to do until it catches up. So a large buffer upload goes up in pieces, and a
/// texture's pixels go first into a buffer of the driver's, in pieces, to be copied from there in turn.
/// </summary>
internal static unsafe class MesaQueue
{
    /// <summary>
    /// The GL thread takes its commands in batches of 8 KB, and two pieces of this size, each with its command's header,
    /// fill one; two of a whole 4 KB would not fit, so that each took a batch to itself, the queue was full twice as
    /// soon, and this thread waited for the driver about twice as long in a clear's frames.
    /// </summary>
    private const int UploadPiece = (4 << 10) - 64;

    private const uint PixelUnpackBuffer = 0x88EC;
    private const uint UnpackRowLength = 0x0CF2;
    private const uint UnpackSkipRows = 0x0CF3;
    private const uint UnpackSkipPixels = 0x0CF4;
    private const uint UnpackAlignment = 0x0CF5;
    private const uint UnsignedByte = 0x1401;
    private const uint StreamDraw = 0x88E0;

    private static delegate* unmanaged<uint, nint, nint, void*, void> bufferSubData;
    private static delegate* unmanaged<uint, nint, void*, uint, void> bufferData;
    private static delegate* unmanaged<int, uint*, void> genBuffers;
    private static delegate* unmanaged<uint, uint, void> bindBuffer;
    private static delegate* unmanaged<uint, int, void> pixelStore;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage;

    // What Skia has set, as GL keeps it for the context; the staging buffer is made at the first upload.
    private static uint unpackBuffer, staging;
    private static int rowLength, skipRows, skipPixels, alignment;

    /// <summary>Starts afresh for a new context, before Skia finds its functions through <see cref="Wrap"/>.</summary>
    public static void Reset(Func<string, nint> find)
    {
        (unpackBuffer, staging, rowLength, skipRows, skipPixels, alignment) = (0, 0, 0, 0, 0, 4);
        bufferData = (delegate* unmanaged<uint, nint, void*, uint, void>)find("glBufferData");
        genBuffers = (delegate* unmanaged<int, uint*, void>)find("glGenBuffers");
    }

    /// <summary>The function to give Skia for one of the driver's: the driver's own or one that queues.</summary>
    public static nint Wrap(string name, nint found)
    {
        if (found == 0)
            return 0;
        switch (name)
        {
            case "glBufferSubData":
                bufferSubData = (delegate* unmanaged<uint, nint, nint, void*, void>)found;
                return (nint)(delegate* unmanaged<uint, nint, nint, void*, void>)&BufferSubDataInPieces;
            case "glBindBuffer":
                bindBuffer = (delegate* unmanaged<uint, uint, void>)found;
                return (nint)(delegate* unmanaged<uint, uint, void>)&BindBuffer;
            case "glPixelStorei":
                pixelStore = (delegate* unmanaged<uint, int, void>)found;
                return (nint)(delegate* unmanaged<uint, int, void>)&PixelStore;
            case "glTexSubImage2D":
                texSubImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)found;
                return (nint)(delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&TexSubImage;
            default:
                return found;
        }
    }

    [UnmanagedCallersOnly]
    private static void BufferSubDataInPieces(uint target, nint offset, nint size, void* data) =>
        InPieces(target, offset, size, (byte*)data);

    private static void InPieces(uint target, nint offset, nint size, byte* data)
    {
        if (data is null || size <= UploadPiece)
        {
            bufferSubData(target, offset, size, data);
            return;
        }

        for (nint done = 0; done < size; done += UploadPiece)
            bufferSubData(target, offset + done, Math.Min(UploadPiece, size - done), data + done);
    }

    [UnmanagedCallersOnly]
    private static void BindBuffer(uint target, uint buffer)
    {
        if (target == PixelUnpackBuffer)
            unpackBuffer = buffer;
        bindBuffer(target, buffer);
    }

    [UnmanagedCallersOnly]
    private static void PixelStore(uint name, int value)
    {
        if (name == UnpackRowLength)
            rowLength = value;
        else if (name == UnpackSkipRows)
            skipRows = value;
        else if (name == UnpackSkipPixels)
            skipPixels = value;
        else if (name == UnpackAlignment)
            alignment = value;
        pixelStore(name, value);
    }

    /// <summary>Whether every function that staging an image needs was found.</summary>
    private static bool CanStage =>
        bufferData is not null && genBuffers is not null && bindBuffer is not null && bufferSubData is not null;

    [UnmanagedCallersOnly]
    private static void TexSubImage(
        uint target, int level, int x, int y, int width, int height, uint format, uint type, void* pixels)
    {
        var size = type == UnsignedByte ? BytesOf(width, height, format) : 0;
        if (pixels is null || unpackBuffer != 0 || skipRows != 0 || skipPixels != 0 || size <= 0 || !CanStage)
        {
            texSubImage(target, level, x, y, width, height, format, type, pixels);
            return;
        }

        if (staging == 0)
        {
            uint made;
            genBuffers(1, &made);
            staging = made;
        }

        // A fresh store each time, so that the copy never waits for the one before to be read.
        bindBuffer(PixelUnpackBuffer, staging);
        bufferData(PixelUnpackBuffer, size, null, StreamDraw);
        InPieces(PixelUnpackBuffer, 0, size, (byte*)pixels);
        texSubImage(target, level, x, y, width, height, format, type, null);
        bindBuffer(PixelUnpackBuffer, 0);
    }

    /// <summary>The bytes GL reads for an image of bytes as unpacking is set; 0 for a layout not known here.</summary>
    private static nint BytesOf(int width, int height, uint format)
    {
        var channels = format switch
        {
            0x1908 or 0x80E1 => 4, // RGBA, BGRA
            0x8227 => 2, // RG
            0x1903 or 0x1906 or 0x1909 => 1, // RED, ALPHA, LUMINANCE
            _ => 0,
        };
        if (channels == 0 || width <= 0 || height <= 0 || alignment is not (1 or 2 or 4 or 8))
            return 0;
        var row = ((rowLength > 0 ? rowLength : width) * channels + alignment - 1) / alignment * alignment;
        return ((nint)row * (height - 1)) + (width * channels);
    }
}
