namespace Mopples.Engine;

public enum FontStyle
{
    Regular,
    Bold,
}

/// <summary>Where text sits in its rectangle. Left and right stay as they are in right-to-left text.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public enum TextOverflow
{
    /// <summary>Lines that don't fit are drawn outside the rectangle.</summary>
    Overflow,

    /// <summary>Lines that don't fit are left out, the first excepted.</summary>
    Truncate,
}

/// <summary>What decides the glyphs of a text and their advances, whatever its size and its rectangle.</summary>
internal readonly record struct ShapingFormat(FontAsset Font, FontStyle Style, float Spacing, bool RightToLeft);

/// <summary>What decides how shaped text is set in a rectangle.</summary>
/// <param name="MinSize">The size down to which the text shrinks to fit.</param>
internal readonly record struct TextFormat(
    float Size, float MinSize, TextAlignment Alignment, bool Wrap, float LineSpacing, TextOverflow Overflow);
