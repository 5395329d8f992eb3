using System.Globalization;
using System.Text.Json.Serialization;

namespace Mopples.Engine;

/// <summary>An sRGB colour with straight alpha; channels run from 0 to 1.</summary>
[JsonConverter(typeof(ColorJsonConverter))]
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
        {
            return false;
        }

        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8, (value & 0xFF) / 255f);
        return true;
    }

    /// <summary>"#RRGGBB", and "AA" behind it for a colour that is not opaque: the form that TryParse reads.</summary>
    public string ToHex(bool withAlpha = true) =>
        $"#{Channel(R)}{Channel(G)}{Channel(B)}{(withAlpha && A < 1 ? Channel(A) : "")}";

    /// <summary>Blends by <paramref name="t"/> limited to [0, 1].</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new Color(
            float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>The same hue and value with the HSV saturation multiplied by a factor of at most 1.</summary>
    public Color ScaleSaturation(float factor)
    {
        var value = MathF.Max(R, MathF.Max(G, B));
        return Lerp(new Color(value, value, value, A), this, factor);
    }

    private static string Channel(float value) => $"{Maths.RoundToInt(Math.Clamp(value, 0, 1) * 255):X2}";
}
