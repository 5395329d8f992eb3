/*
 * Gives C# code one spelling for the fur shader's uniforms, and sets the three coat colours in one
 * call.
 */
namespace Mopples;

/// <summary>The uniforms of <c>data/shaders/fur.sksl</c>, which says what each does.</summary>
public static class FurProperty
{
    /// <summary>
    /// Through nameof the text equals the identifier, so renaming a constant also changes the
    /// uniform that is set.
    /// </summary>
    public const string BlendStrength = nameof(BlendStrength);
    public const string RestBlend = nameof(RestBlend);
    public const string GlowStrength = nameof(GlowStrength);
    public const string GlowColor = nameof(GlowColor);
    public const string Alpha = nameof(Alpha);
    public const string WindX = nameof(WindX);
    public const string WindY = nameof(WindY);
    public const string Saturation = nameof(Saturation);
    public const string MaskRadius = nameof(MaskRadius);
    public const string Spherify = nameof(Spherify);

    /// <summary>From the lightest to the darkest.</summary>
    public static IReadOnlyList<string> Colors { get; } = ["Color1", "Color2", "Color3"];

    public static Material SetColors(this Material material, params ReadOnlySpan<Color> colors)
    {
        // Fewer than three colours throw here, after the earlier ones are already set; extra ones
        // are ignored.
        for (var i = 0; i < Colors.Count; i++)
            material.Set(Colors[i], colors[i]);
        return material;
    }
}
