namespace Mopples.Engine;

/// <summary>The volume by which a sphere cast finds an object.</summary>
public sealed class HitBox : Component
{
    public const string DefaultLayer = "Default";

    private static readonly List<HitBox> all = [];

    static HitBox() => Statics.OnReset(all.Clear);

    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Center { get; set; }

    public string Layer { get; set; } = DefaultLayer;

    /// <summary>What the camera sees of it, in world units.</summary>
    public Rect Bounds => Rect.Around(Center.XY(), Size.XY()).Transform(Object.Projection);

    /// <summary>
    /// Casts a sphere from the camera through a screen point. Of the boxes that it touches on the given layers, the one
    /// nearest the point wins, and among those under the point the one whose middle is nearest.
    /// </summary>
    public static HitBox? Cast(
        Camera camera, Vector2 screenPoint, float radius, float distance, params ReadOnlySpan<string> layers)
    {
        var point = camera.ScreenToWorld(screenPoint).XY();
        HitBox? best = null;
        var bestScore = (Edge: radius, Middle: float.PositiveInfinity);
        foreach (var box in all)
        {
            var depth = box.Object.Position.Z - camera.Object.Position.Z;
            if (!layers.Contains(box.Layer) || depth < 0 || depth > distance)
                continue;
            var bounds = box.Bounds;
            var score = (Vector2.Distance(bounds.Nearest(point), point), Vector2.Distance(bounds.Center, point));
            if (score.CompareTo(bestScore) < 0)
                (best, bestScore) = (box, score);
        }

        return best;
    }

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable() => all.Remove(this);
}
