using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Mopples.Engine;

/// <summary>One installed typeface, open for shaping and drawing for as long as the process runs.</summary>
internal sealed class FontFace
{
    /// <summary>The shaper measures in whole numbers, this many to the em.</summary>
    public const int UnitsPerEm = 4096;

    private const float UsualCapHeight = 0.72f;

    private static readonly ConcurrentDictionary<(string Family, bool Bold), FontFace?> installed = [];

    private readonly SKTypeface typeface;
    private readonly bool needsWeight;

    private FontFace(SKTypeface typeface, bool bold)
    {
        this.typeface = typeface;

        // Comfortaa's bold is about as heavy as the medium of the families that stand beside it.
        needsWeight = bold && typeface.FamilyName == "Comfortaa";

        using var blob = typeface.OpenStream(out var index)?.ToHarfBuzzBlob();
        using var face = new Face(blob ?? Blob.Empty, index);
        Shaper = new Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        CapHeight = Shaper.TryGetGlyph('H', out var glyph) && Shaper.TryGetGlyphExtents(glyph, out var extents)
            ? (float)extents.YBearing / UnitsPerEm
            : UsualCapHeight;
    }

    public Font Shaper { get; }

    /// <summary>In ems.</summary>
    public float CapHeight { get; }

    public static FontFace? Named(string family, bool bold) => installed.GetOrAdd((family, bold), static key =>
        SKFontManager.Default.MatchFamily(key.Family, StyleOf(key.Bold)) is { } match
            ? new FontFace(match, key.Bold)
            : null);

    /// <summary>What the system offers for the character, or its default face when nothing has it.</summary>
    public static FontFace Fallback(int codePoint, bool bold)
    {
        var match = SKFontManager.Default.MatchCharacter(null, StyleOf(bold), null, codePoint) ?? SKTypeface.Default;
        return Named(match.FamilyName, bold) ?? new FontFace(match, bold);
    }

    public bool Has(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>Unhinted and unsnapped, so that text keeps its shape and moves smoothly while it is scaled.</summary>
    public SKFont AtSize(float size) => new(typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        BaselineSnap = false,
        LinearMetrics = true,
        Embolden = needsWeight,
    };

    private static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;
}
