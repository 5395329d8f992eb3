using static Mopples.Glissen;

namespace Mopples;

public static class GlissenUtils
{
    public const float UltraShortAnimTime = 0.15f;
    public const float ShortAnimTime = 0.3f;
    public const float MidAnimTime = 0.5f;
    public const float LongAnimTime = 1;

    /// <summary>Makes each half of the two-sided back ease overshoot as far as a one-sided one does.</summary>
    private const float TwoSidedOvershoot = 1.70158f * 1.525f;

    /// <summary>The eased progress for <paramref name="t"/> in [0, 1]. The back eases leave that range.</summary>
    public static float GetValue(float t, EaseType ease) => ease switch
    {
        EaseType.EaseIn => Ease.InQuad.At(t),
        EaseType.EaseOut => Ease.OutQuad.At(t),
        EaseType.EaseInOut => Ease.InOutQuad.At(t),
        EaseType.BackEaseIn => Ease.InBack.At(t),
        EaseType.BackEaseOut => Ease.OutBack.At(t),
        EaseType.BackEaseInOut => t < 0.5f ? BackHalf(2 * t) : 1 - BackHalf(2 - 2 * t),
        _ => t,
    };

    internal static float LerpClamped(float from, float to, float t) => float.Lerp(from, to, Maths.Clamp01(t));

    /// <summary>Clamped, with halves going to the even neighbour.</summary>
    internal static int LerpWhole(int from, int to, float t) =>
        (int)Math.Round(double.Lerp(from, to, Maths.Clamp01(t)));

    private static float BackHalf(float t) => t * t * ((TwoSidedOvershoot + 1) * t - TwoSidedOvershoot) / 2;
}
