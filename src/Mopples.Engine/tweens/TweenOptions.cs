/*
 * Sets up a tween through chained calls that write its internal settings and hand the same
 * instance back. The type parameter keeps the concrete type, so motion-only calls can follow
 * general ones. Loops and delay must be set before a sequence takes the tween, because it reads
 * the total duration on insertion.
 */
namespace Mopples.Engine;

/// <summary>The settings of a tween, chained onto the call that makes it.</summary>
public static class TweenOptions
{
    public static T Eased<T>(this T tween, Ease ease) where T : Motion => tween.Eased(t => ease.At(t));

    public static T Eased<T>(this T tween, Func<float, float> curve) where T : Motion
    {
        tween.Curve = curve;
        return tween;
    }

    /// <summary>Plays there and back again; each way counts as one loop.</summary>
    public static T Yoyo<T>(this T tween, int loops = 2) where T : Motion
    {
        // Loops count from 0 and the odd ones run backwards, so progress before easing ends at 0
        // after 2 loops and at 1 after 3.
        tween.IsYoyo = true;
        return tween.Repeated(loops);
    }

    public static T Repeated<T>(this T tween, int loops = Tween.Forever) where T : Tween
    {
        tween.Loops = loops;
        return tween;
    }

    public static T Delayed<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>
    /// Scales the delay too, as both share one elapsed time: at speed 2, a delay of 1 takes 0.5
    /// seconds.
    /// </summary>
    public static T AtSpeed<T>(this T tween, float speed) where T : Tween
    {
        tween.Speed = speed;
        return tween;
    }

    public static T InRealTime<T>(this T tween) where T : Tween
    {
        tween.IgnoresTimeScale = true;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.Updated += action;
        return tween;
    }

    /// <summary>Runs between one loop and the next.</summary>
    public static T OnLoop<T>(this T tween, Action action) where T : Tween
    {
        tween.Looped += action;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.Completed += action;
        return tween;
    }
}
