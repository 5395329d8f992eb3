namespace Mopples.Engine;

/// <summary>Tweens that move, turn and scale a scene object. Each belongs to that object.</summary>
public static class TransformTweens
{
    public static Motion<Vector3> TweenPosition(this SceneObject o, Vector3 to, float duration) =>
        o.TweenValue(() => o.Position, p => o.Position = p, to, duration);

    public static Motion<float> TweenY(this SceneObject o, float to, float duration) =>
        o.TweenValue(() => o.Position.Y, y => o.Position = o.Position with { Y = y }, to, duration);

    public static Motion<Vector3> TweenLocalPosition(this SceneObject o, Vector3 to, float duration) =>
        o.TweenValue(() => o.LocalPosition, p => o.LocalPosition = p, to, duration);

    public static Motion<float> TweenLocalX(this SceneObject o, float to, float duration) =>
        o.TweenValue(() => o.LocalPosition.X, x => o.LocalPosition = o.LocalPosition with { X = x }, to, duration);

    public static Motion<float> TweenLocalY(this SceneObject o, float to, float duration) =>
        o.TweenValue(() => o.LocalPosition.Y, y => o.LocalPosition = o.LocalPosition with { Y = y }, to, duration);

    public static Motion<Vector2> TweenAnchoredPosition(this SceneObject o, Vector2 to, float duration) =>
        new(o, duration, () => o.AnchoredPosition, p => o.AnchoredPosition = p, (from, t) => Vector2.Lerp(from, to, t));

    public static Motion<Vector3> TweenScale(this SceneObject o, Vector3 to, float duration) =>
        o.TweenValue(() => o.LocalScale, scale => o.LocalScale = scale, to, duration);

    public static Motion<Vector3> TweenScale(this SceneObject o, float to, float duration) =>
        o.TweenScale(new Vector3(to), duration);

    public static Motion<Vector3> From(this Motion<Vector3> motion, float all) => motion.From(new Vector3(all));

    /// <summary>Turns the short way round to a world rotation.</summary>
    public static Motion<Quaternion> TweenRotation(this SceneObject o, Quaternion to, float duration) =>
        new(o, duration, () => o.Rotation, r => o.Rotation = r, (from, t) => Quaternion.Slerp(from, to, t));

    /// <summary>Turns the short way round to a local angle in the plane of the screen.</summary>
    public static Motion<Quaternion> TweenAngle(this SceneObject o, float degrees, float duration)
    {
        var to = Maths.Rotation(new Vector3(0, 0, degrees));
        return new(o, duration, () => o.LocalRotation, r => o.LocalRotation = r,
            (from, t) => Quaternion.Slerp(from, to, t));
    }

    /// <summary>Swings the scale out by <paramref name="punch"/> and back to where it was.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far it swings past the start, from 0 to 1.</param>
    public static Motion<Vector3> PunchScale(
        this SceneObject o, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(o, () => o.LocalScale, scale => o.LocalScale = scale, punch, duration, vibrato, elasticity);

    /// <summary>Like <see cref="PunchScale"/>, in degrees.</summary>
    public static Motion<Vector3> PunchRotation(
        this SceneObject o, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(o, () => o.LocalAngles, angles => o.LocalAngles = angles, punch, duration, vibrato, elasticity);

    /// <summary>Shakes to and fro along <paramref name="strength"/>, fading out.</summary>
    public static Motion<Vector3> ShakePosition(this SceneObject o, Vector3 strength, float duration, int vibrato = 10) =>
        Punch(o, () => o.LocalPosition, p => o.LocalPosition = p, strength, duration, vibrato, 1);

    /// <summary>Hops to a world position.</summary>
    public static Motion<Vector3> Jump(this SceneObject o, Vector3 to, float height, int jumps, float duration) =>
        new(o, duration, () => o.Position, p => o.Position = p, (from, t) =>
        {
            var hop = t * jumps % 1;
            return Vector3.Lerp(from, to, t) + Vector3.UnitY * (4 * height * hop * (1 - hop));
        });

    /// <summary>Moves in straight lines through world positions, each stretch taking the same share.</summary>
    public static Motion<Vector3> FollowPath(this SceneObject o, IReadOnlyList<Vector3> points, float duration) =>
        Follow(o, points, 1, duration, (from, i, t) => Vector3.Lerp(from, points[i], t));

    /// <summary>Moves along cubic Bézier curves, each given as its end point followed by its two control points.</summary>
    public static Motion<Vector3> FollowCurve(this SceneObject o, IReadOnlyList<Vector3> points, float duration) =>
        Follow(o, points, 3, duration, (from, i, t) =>
        {
            var u = 1 - t;
            return u * u * u * from + 3 * u * u * t * points[i + 1] + 3 * u * t * t * points[i + 2]
                + t * t * t * points[i];
        });

    /// <summary>Moves along the Catmull-Rom curve through world positions, from the first of them.</summary>
    public static Motion FollowSpline(this SceneObject o, IReadOnlyList<Vector3> points, float duration) =>
        o.TweenProgress(duration, progress =>
        {
            var last = points.Count - 1;
            var i = Math.Clamp((int)(progress * last), 0, last - 1);
            var (a, b, c, d) = (points[Math.Max(i - 1, 0)], points[i], points[i + 1], points[Math.Min(i + 2, last)]);
            var t = progress * last - i;
            o.Position = b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        });

    private static Motion<Vector3> Follow(
        SceneObject o, IReadOnlyList<Vector3> points, int stride, float duration,
        Func<Vector3, int, float, Vector3> stretch) =>
        new(o, duration, () => o.Position, p => o.Position = p, (start, t) =>
        {
            var count = points.Count / stride;
            var index = Math.Clamp((int)(t * count), 0, count - 1);
            return stretch(index == 0 ? start : points[(index - 1) * stride], index * stride, t * count - index);
        });

    private static Motion<Vector3> Punch(
        Owner owner, Func<Vector3> read, Action<Vector3> write, Vector3 punch, float duration, int vibrato,
        float elasticity)
    {
        var swings = Math.Max(1, (int)(vibrato * duration));
        return new Motion<Vector3>(owner, duration, read, write, (rest, t) =>
        {
            var reach = float.SinPi(t * swings) * (1 - MathF.Floor(t * swings) / swings);
            return rest + punch * (reach < 0 ? reach * elasticity : reach);
        }).Eased(Ease.Linear);
    }
}
