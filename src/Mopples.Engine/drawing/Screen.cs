namespace Mopples.Engine;

/// <summary>The screen as the game sees it, whatever the window's size. Screen points count from the bottom left.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(Vector2.Zero, Size);

    /// <summary>A window has no notch, so all of it is safe.</summary>
    public static Rect SafeArea => Bounds;

    /// <summary>Maps screen points to a window's, which count from the top left; the screen is centred in it.</summary>
    public static Matrix3x2 FitInto(Vector2 window)
    {
        var scale = MathF.Min(window.X / Width, window.Y / Height);
        return Matrix3x2.CreateTranslation(-Size / 2) * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(window / 2);
    }

    /// <summary>The screen point under a point of a window.</summary>
    public static Vector2 FromWindow(Vector2 point, Vector2 window) =>
        Matrix3x2.Invert(FitInto(window), out var toScreen) ? Vector2.Transform(point, toScreen) : Vector2.Zero;
}
