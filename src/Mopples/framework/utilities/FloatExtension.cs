namespace Mopples;

/// <summary>Rounding to a multiple, halves to the even one. A refused precision is logged and rounds nothing.</summary>
public static class FloatExtension
{
    /// <summary>
    /// Rounds the quotient, then scales back: 25 at precision 10 gives 2.5, then 2, so 20, while 35
    /// gives 40. A precision below 1 cuts the fraction off instead, so 2.7 gives 2.
    /// </summary>
    public static int RoundToNearestInteger(this float value, int precision)
    {
        if (precision >= 1)
            return precision * Maths.RoundToInt(value / precision);

        Log.Error("[FloatExtension] : roundOffPrecision parameter should greater than or equal to 1");
        return (int)value;
    }

    public static float RoundToNearestFloat(this float value, float precision) =>
        AcceptsFraction(precision, nameof(FloatExtension)) ? MathF.Round(value / precision) * precision : value;

    /// <summary>
    /// Vector2Extension shares this check; the caller's name only labels the log. NaN is refused
    /// too.
    /// </summary>
    internal static bool AcceptsFraction(float precision, string caller)
    {
        if (precision is > 0 and <= 1)
            return true;

        Log.Error($"[{caller}] : roundOffPrecision parameter should be between 0f and 1f");
        return false;
    }
}
