using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mopples.Desktop;

/// <summary>Draws straight into the window's framebuffer. All of it is made and disposed on the main thread.</summary>
internal sealed unsafe class OpenGlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const string MesaGlThread = "mesa_glthread";
    private const string RasterThreads = "LP_NUM_THREADS";

    /// <summary>From this many cores up, Mesa's CPU rasteriser is left two fewer threads than there are cores.</summary>
    private const int CoresToShare = 8;

    /// <summary>
    /// Skia's own default is 256 MB, which it fills with every picture ever drawn; the busiest screen, a wipe, draws
    /// from about 50 MB.
    /// </summary>
    private const long GpuCacheBytes = 96 << 20;

    /// <summary>
    /// How long Skia keeps what no frame has drawn from, such as the layers of a clearing move or a bake let go, once the
    /// board rests. Each is made again at its next use, which costs far less than the memory it holds meanwhile.
    /// </summary>
    private static readonly TimeSpan UnusedLife = TimeSpan.FromSeconds(1);

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface? functions;
    private readonly GRContext? gpu;
    private readonly delegate* unmanaged<void> flush;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private long lastPurge = Stopwatch.GetTimestamp();

    private OpenGlSurface(SDL_Window* window)
    {
        this.window = window;
        context = SDL_GL_CreateContext(window);
        var queues = context is not null && RasterisesOnCpu(RendererName());
        if (queues)
            MesaQueue.Reset(FindFunction);
        functions = context is null ? null : GRGlInterface.CreateOpenGl(queues ? FindFunctionForMesa : FindFunction);
        gpu = functions is null ? null : GRContext.CreateGl(functions);
        gpu?.SetResourceCacheLimit(GpuCacheBytes);
        flush = context is null ? null : (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
    }

    /// <summary>Says what kind of framebuffer and driver the next window needs.</summary>
    public static void Prepare()
    {
        // Mesa's drivers then do their share of each frame's work on a thread of their own while this one goes on;
        // drawing without a GPU, that share is most of a busy frame. Other drivers ignore it. Mesa would announce the
        // setting on the console at every start, so it is asked to keep quiet; a player's own settings stand.
        if (Environment.GetEnvironmentVariable(MesaGlThread) is null)
        {
            SDL_setenv_unsafe(MesaGlThread, "true", 1);
            SDL_setenv_unsafe("MESA_DEBUG", "silent", 0);
        }

        // Drawing without a GPU, Mesa starts a rasterising thread for every core, and at the end of a busy frame all
        // of them are at work while this thread and the driver's own still have theirs to finish; a core for each of
        // those two makes a clear's frames quicker than two more rasterisers do. The driver reads the setting as it
        // loads, with the window and before any context could name the renderer, so it is set whichever driver loads;
        // that is sound, since only that rasteriser reads it.
        if (Environment.GetEnvironmentVariable(RasterThreads) is null && Environment.ProcessorCount >= CoresToShare)
            SDL_setenv_unsafe(RasterThreads, $"{Environment.ProcessorCount - 2}", 1);

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public static OpenGlSurface? TryCreate(SDL_Window* window, bool waitsForDisplay)
    {
        var created = new OpenGlSurface(window);
        if (created.gpu is null)
        {
            created.Dispose();
            return null;
        }

        SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
        return created;
    }

    public SKCanvas Resize(int width, int height)
    {
        const SKColorType Format = SKColorType.Rgba8888;
        surface?.Dispose();
        target?.Dispose();
        target = new GRBackendRenderTarget(
            width, height, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(0, Format.ToGlSizedFormat()));
        surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, Format);
        return surface.Canvas;
    }

    // Without it, a driver that rasterises on the CPU would start on the frame only at the swap.
    public void StartDriver()
    {
        if (flush is not null)
            flush();
    }

    public void Present()
    {
        gpu!.Flush();
        SDL_GL_SwapWindow(window);
        if (Stopwatch.GetElapsedTime(lastPurge) >= UnusedLife)
        {
            lastPurge = Stopwatch.GetTimestamp();
            gpu.PurgeUnusedResources((long)UnusedLife.TotalMilliseconds);
        }
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();

        // Images that outlive the window must not reach for its context when they are finalised.
        gpu?.AbandonContext(releaseResources: true);
        gpu?.Dispose();
        functions?.Dispose();
        if (context is not null)
            SDL_GL_DestroyContext(context);
    }

    // GLX answers for any name at all, which would make Skia believe that it runs under EGL.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static nint FindFunctionForMesa(string name) => MesaQueue.Wrap(name, FindFunction(name));

    /// <summary>
    /// Whether a context whose renderer GL names so is Mesa's CPU rasteriser, the one driver that
    /// <see cref="MesaQueue"/> serves; every other keeps Skia's own calls. The rasteriser's name leads the string, as
    /// in "llvmpipe (LLVM 15.0.6, 256 bits)"; a driver that names it only further on, as one layered over another, is
    /// not it.
    /// </summary>
    internal static bool RasterisesOnCpu(string? renderer) => renderer?.Split(' ', 2)[0] is "llvmpipe" or "softpipe";

    /// <summary>What GL names the current context's renderer; null when it cannot be asked.</summary>
    private static string? RendererName()
    {
        const uint Renderer = 0x1F01;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(Renderer));
    }
}
