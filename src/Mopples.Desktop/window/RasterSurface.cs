using SkiaSharp;

namespace Mopples.Desktop;

/// <summary>Draws on the CPU and copies each frame to the window, for a display without OpenGL.</summary>
internal sealed unsafe class RasterSurface : IWindowSurface
{
    private readonly SDL_Window* window;
    private SDL_Surface* frame;
    private SKSurface? surface;

    public RasterSurface(SDL_Window* window)
    {
        this.window = window;

        // The first request may make SDL replace the native window, which is best done while that is hidden.
        SDL_GetWindowSurface(window);
    }

    public SKCanvas Resize(int width, int height)
    {
        Dispose();
        frame = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        var layout = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        surface = SKSurface.Create(layout, frame->pixels, frame->pitch);
        return surface.Canvas;
    }

    public void StartDriver()
    {
    }

    public void Present()
    {
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(frame);
        frame = null;
    }
}
