/*
 * Maps linear progress to eased progress. At pins the ends, computes the In curves directly, and
 * gets most Out and InOut curves by calling back into itself through two helpers. Back and elastic
 * curves leave the range 0 to 1 on the way.
 */
namespace Mopples.Engine;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuint,
    OutQuint,
    InBack,
    OutBack,
    OutElastic,
    OutBounce,
}

public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42 before it rises.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>The eased progress for <paramref name="t"/> in [0, 1]; exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InQuint => t * t * t * t * t,
        Ease.OutQuint => Out(Ease.InQuint, t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * float.CosPi(t * 6.5f),
        Ease.OutBounce => Bounce(t),
        _ => t,
    };

    /// <summary>
    /// The In curve turned half round: OutQuad at 0.25 is 1 - 0.75², or 0.4375.
    /// </summary>
    private static float Out(Ease easeIn, float t) => 1 - easeIn.At(1 - t);

    /// <summary>
    /// Each half is the curve at half size, so InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75.
    /// </summary>
    private static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - easeIn.At(2 - 2 * t) / 2;

    // A fall and three rebounds, each half as long and so a quarter as high as the one before.
    private static float Bounce(float t)
    {
        // The fall takes 1 unit and the rebounds 1, 0.5 and 0.25, together 2.75.
        var x = t * 2.75f;
        var (apex, halfWidth) = x < 1 ? (0, 1f) : x < 2 ? (1.5f, 0.5f) : x < 2.5f ? (2.25f, 0.25f) : (2.625f, 0.125f);
        return 1 - halfWidth * halfWidth + (x - apex) * (x - apex);
    }
}
