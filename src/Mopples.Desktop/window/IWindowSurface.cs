using SkiaSharp;

namespace Mopples.Desktop;

/// <summary>The way by which a frame reaches the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>Makes the canvas for a new size in pixels. The previous one must no longer be used.</summary>
    SKCanvas Resize(int width, int height);

    /// <summary>Has the driver start on the drawing handed to it so far, without waiting for it.</summary>
    void StartDriver();

    void Present();
}
