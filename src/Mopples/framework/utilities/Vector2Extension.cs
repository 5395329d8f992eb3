namespace Mopples;

public static class Vector2Extension
{
    /// <summary>Keeps a point inside the rectangle between two opposite corners, given in either order.</summary>
    public static Vector2 Clamp(this Vector2 point, Vector2 a, Vector2 b) =>
        Vector2.Clamp(point, Vector2.Min(a, b), Vector2.Max(a, b));

    /// <summary>A precision outside (0, 1] is logged and leaves the point where it is.</summary>
    public static Vector2 GetSnappedPosToNearestFloat(this Vector2 point, float precision) =>
        FloatExtension.AcceptsFraction(precision, nameof(Vector2Extension))
            ? new Vector2(point.X.RoundToNearestFloat(precision), point.Y.RoundToNearestFloat(precision))
            : point;
}
