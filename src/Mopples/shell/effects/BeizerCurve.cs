/*
 * Computes points on a quadratic curve and tweens an object's position along it. The overloads
 * with an ease build on the plain one and only change how progress runs.
 */
namespace Mopples;

/// <summary>Moves objects along a quadratic curve, in the world.</summary>
public static class BeizerCurve
{
    public static Motion DOBeizerMove(this SceneObject target, float duration, Vector3 start, Vector3 end, Vector3 pivot) =>
        target.TweenProgress(duration, t => target.Position = Calculate(start, end, pivot, t));

    public static Motion DOBeizerMove(
        this SceneObject target, float duration, Vector3 start, Vector3 end, Vector3 pivot, Ease ease) =>
        target.DOBeizerMove(duration, start, end, pivot).Eased(ease);

    public static Motion DOBeizerMove(
        this SceneObject target, float duration, Vector3 start, Vector3 end, Vector3 pivot, Func<float, float> curve) =>
        target.DOBeizerMove(duration, start, end, pivot).Eased(curve);

    public static Vector3 Calculate(Vector3 start, Vector3 end, Vector3 pivot, float t)
    {
        // Progress outside 0 to 1 is held at the ends, so an overshooting ease can't leave the
        // curve.
        t = Maths.Clamp01(t);
        // The pivot pulls the curve without lying on it: halfway from 0 to 0 with pivot 1 gives
        // 0.5.
        return Vector3.Lerp(Vector3.Lerp(start, pivot, t), Vector3.Lerp(pivot, end, t), t);
    }
}
