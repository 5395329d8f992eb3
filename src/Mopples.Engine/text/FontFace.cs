using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Mopples.Engine;

/// <summary>
/// One typeface, open for shaping and drawing for as long as the process runs. The faces that come with the game in
/// <c>data/fonts/</c> stand before the system's, so that the look is the same wherever it runs.
/// </summary>
internal sealed class FontFace
{
    /// <summary>The shaper measures in whole numbers, this many to the em.</summary>
    public const int UnitsPerEm = 4096;

    private const float UsualCapHeight = 0.72f;

    private static readonly ConcurrentDictionary<(string Family, bool Bold), FontFace?> installed = [];
    private static readonly ConcurrentDictionary<string, bool> missing = [];
    private static readonly Lazy<ILookup<string, SKTypeface>> carried = new(OpenCarried);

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

    /// <summary>Whether it came with the game rather than from the system.</summary>
    public bool IsCarried => carried.Value[typeface.FamilyName].Contains(typeface);

    /// <summary>Null for a family that neither the game nor the system has, and one line in the log the first time.
    /// </summary>
    public static FontFace? Named(string family, bool bold) => installed.GetOrAdd((family, bold), static key =>
    {
        if ((Carried(key.Family, key.Bold) ?? SKFontManager.Default.MatchFamily(key.Family, StyleOf(key.Bold))) is
            { } match)
        {
            return new FontFace(match, key.Bold);
        }

        if (missing.TryAdd(key.Family, true))
            Log.Report($"The font {key.Family} is missing; its text is drawn in the next font that has it.");
        return null;
    });

    /// <summary>What the system offers for the character, or its default face when nothing has it.</summary>
    public static FontFace Fallback(int codePoint, bool bold)
    {
        var match = SKFontManager.Default.MatchCharacter(null, StyleOf(bold), null, codePoint) ?? SKTypeface.Default;
        return Named(match.FamilyName, bold) is { } named && named.Has(codePoint) ? named : new FontFace(match, bold);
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

    /// <summary>The carried face of the family nearest in weight, if the game carries the family.</summary>
    private static SKTypeface? Carried(string family, bool bold) =>
        carried.Value[family].MinBy(face => Math.Abs(face.FontWeight - StyleOf(bold).Weight));

    private static ILookup<string, SKTypeface> OpenCarried()
    {
        var folder = Assets.ShippedPathOf("fonts");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.ttf") : [];
        return files.Order(StringComparer.Ordinal).Select(file => SKTypeface.FromFile(file)).OfType<SKTypeface>()
            .ToLookup(face => face.FamilyName);
    }
}
