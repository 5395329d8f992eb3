/*
 * Makes a colour with one channel replaced, so a caller must use the result; the value is passed
 * on unclamped.
 */
namespace Mopples;

public static class ColorExtension
{
    public static Color SetColorAlpha(this Color color, float value) => color.WithAlpha(value);

    public static Color SetColorR(this Color color, float value) => color with { R = value };

    public static Color SetColorG(this Color color, float value) => color with { G = value };

    public static Color SetColorB(this Color color, float value) => color with { B = value };
}
