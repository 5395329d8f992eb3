using SkiaSharp;

namespace Mopples.Desktop;

/// <summary>Draws on the CPU and copies each frame to the window, for a display without OpenGL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* frame;
    private SKSurface? surface;

    public SKCanvas Resize(int width, int height)
    {
        Dispose();
        frame = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        var layout = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        surface = SKSurface.Create(layout, frame->pixels, frame->pitch);
        return surface.Canvas;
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
