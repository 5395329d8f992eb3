using System.Collections.Concurrent;

namespace Mopples.Engine;

/// <summary>One step of the table that a font without shaping rules brings: a cluster and the glyphs for it.</summary>
public readonly record struct GSUB(string source, string dest);

/// <summary>
/// Installed font families in order of preference, with the system's own fallback behind them. Each character is drawn
/// by the first family that has it, and a family is not opened until a character gets that far.
/// </summary>
public sealed class FontAsset(params IReadOnlyList<string> families)
{
    private readonly ConcurrentDictionary<(int CodePoint, bool Bold), FontFace> faces = [];

    public static FontAsset Default { get; } = new(
        "Comfortaa", "Noto Sans", "Noto Sans Arabic", "Noto Sans Devanagari", "Noto Sans Thai", "Noto Sans CJK JP",
        "Arial Rounded MT Bold", "Segoe UI", "Helvetica Neue");

    public IReadOnlyList<string> Families { get; } = families;

    /// <summary>Empty for a font that the renderer can shape.</summary>
    public IReadOnlyList<GSUB> Substitutions { get; init; } = [];

    /// <summary>A font that tries these families after this one's first, which keeps Latin and digits.</summary>
    public FontAsset Preferring(params string[] preferred) => new([Families[0], .. preferred, .. Families.Skip(1)]);

    public bool HasGlyph(int codePoint) => FaceFor(codePoint, bold: true).Has(codePoint);

    internal FontFace FaceFor(int codePoint, bool bold) =>
        faces.GetOrAdd((codePoint, bold), static (key, font) => font.Find(key.CodePoint, key.Bold), this);

    private FontFace Find(int codePoint, bool bold) =>
        Families.Select(family => FontFace.Named(family, bold)).FirstOrDefault(face => face?.Has(codePoint) == true)
        ?? FontFace.Fallback(codePoint, bold);
}
