/*
 * Starts with defaults based on the fixed screen size, which a statics reset restores; Init
 * replaces them with measurements from a camera and must run again if that camera changes.
 */
namespace Mopples;

public enum Orientation
{
    Portrait,
    Landscape,
}

/// <summary>The size of the screen in the world, on a canvas and in pixels.</summary>
public static class ScreenUtil
{
    private const float LongSide = Screen.Height;

    static ScreenUtil()
    {
        Reset();
        Statics.OnReset(Reset);
    }

    public static float Aspect { get; private set; }

    public static Vector2 WorldDimensions { get; private set; }

    public static Vector2 UIDimensions { get; private set; }

    public static Vector2 ScreenDimensions { get; private set; }

    public static void Init(Camera camera, Orientation orientation)
    {
        Aspect = camera.Aspect;
        WorldDimensions = new Vector2(Aspect, 1) * 2 * camera.Size;
        // The longer side is LongSide and the aspect gives the other: portrait at 0.5 halves the
        // width, landscape at 2 halves the height.
        UIDimensions = LongSide
            * (orientation == Orientation.Portrait ? new Vector2(Aspect, 1) : new Vector2(1, 1 / Aspect));
        ScreenDimensions = Screen.Size;
    }

    private static void Reset() =>
        (Aspect, WorldDimensions, UIDimensions, ScreenDimensions) = (1, Screen.Size / 100, Screen.Size, Screen.Size);
}
