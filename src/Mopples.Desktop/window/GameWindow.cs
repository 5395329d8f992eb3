using SkiaSharp;

namespace Mopples.Desktop;

/// <summary>The one window, hidden until it is shown. Disposing it closes every other device too.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const int ShortestSide = 180;
    public const int LongestSide = 8192;

    private const float ShareOfDisplay = 0.88f;
    private const int IconSize = 128;

    private readonly SDL_Window* handle;
    private readonly IWindowSurface surface;
    private readonly Action startDriver;
    private SKCanvas? canvas;
    private (int Width, int Height) pixels;
    private Task<SKImage>? icon;

    /// <param name="size">In points; by default most of the display's height.</param>
    /// <param name="waitsForDisplay">Whether presenting a frame waits for the display's next refresh.</param>
    /// <exception cref="WindowException">There is no display.</exception>
    public GameWindow(Int2? size = null, bool waitsForDisplay = true)
    {
        ConnectToDisplay();
        var points = size ?? SizeForDisplay();

        OpenGlSurface.Prepare();
        handle = Create(points, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is not null && OpenGlSurface.TryCreate(handle, waitsForDisplay) is { } accelerated)
        {
            surface = accelerated;
        }
        else
        {
            Log.Warning($"Drawing without OpenGL, which is slower: {SDL_GetError()}");
            SDL_DestroyWindow(handle);
            handle = Create(points, 0);
            if (handle is null)
                throw new WindowException($"The display refused a window: {SDL_GetError()}");
            surface = new RasterSurface(handle);
        }

        SDL_SetWindowMinimumSize(handle, ShortestSide, ShortestSide);
        startDriver = surface.StartDriver;
    }

    /// <summary>In points, as the mouse counts them; on a dense display there are more pixels than points.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>In pixels, as frames are drawn.</summary>
    public Int2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return new Int2(width, height);
        }
    }

    public bool IsMinimised => (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public void Show() => SDL_ShowWindow(handle);

    public void Hide() => SDL_HideWindow(handle);

    /// <summary>The picture baked at the size of an icon, for <see cref="SetIconWhenReady"/>. Safe on any thread.</summary>
    public static SKImage IconOf(Texture picture) => picture.Bake(IconSize);

    /// <summary>
    /// Takes the icon at the first frame drawn after it is baked, so that the first frame never waits for it. An icon
    /// that cannot be baked leaves the window without one.
    /// </summary>
    public void SetIconWhenReady(Task<SKImage> baking) => icon = baking;

    /// <summary>Draws the open scenes at the window's full resolution and presents them.</summary>
    public void Draw(FrameRenderer renderer)
    {
        int width, height;
        if (!SDL_GetWindowSizeInPixels(handle, &width, &height) || width == 0 || height == 0)
            return;
        if (canvas is null || pixels != (width, height))
            (canvas, pixels) = (surface.Resize(width, height), (width, height));
        renderer.Draw(canvas, width, height, startDriver);
        surface.Present();
        if (icon is { IsCompleted: true })
            TakeIcon();
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private void TakeIcon()
    {
        var baking = icon!;
        icon = null;
        if (!baking.IsCompletedSuccessfully)
        {
            Log.Warning($"The window has no icon: {baking.Exception?.InnerException?.Message}");
            return;
        }

        using var image = baking.Result;
        var picture = SDL_CreateSurface(image.Width, image.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var layout = new SKImageInfo(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(layout, picture->pixels, picture->pitch);
        SDL_SetWindowIcon(handle, picture);
        SDL_DestroySurface(picture);
    }

    private static void ConnectToDisplay()
    {
        SDL_SetAppMetadata(App.ProductName, App.Version, "mopples");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Left without a display, SDL settles for a driver whose windows nobody can see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new WindowException("There is no display to open a window on.");
    }

    private static Int2 SizeForDisplay()
    {
        SDL_Rect room;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room)
            ? MathF.Min(room.h, (float)room.w * Screen.Height / Screen.Width) * ShareOfDisplay
            : Screen.Height / 2;
        return new Int2(Maths.RoundToInt(height * Screen.Width / Screen.Height), Maths.RoundToInt(height));
    }

    private static SDL_Window* Create(Int2 size, SDL_WindowFlags kind) => SDL_CreateWindow(
        App.ProductName, size.x, size.y,
        kind | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
}
