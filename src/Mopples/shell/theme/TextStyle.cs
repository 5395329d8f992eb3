namespace Mopples;

/// <summary>The look of a label. Vary one with <c>with</c>; text shrinks to fit its rectangle.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    public const float SmallestSize = 26;

    /// <summary>The headline of a screen that marks an occasion.</summary>
    public static TextStyle Banner { get; } = new(116, Color.White) { HasOutline = true };

    public static TextStyle Title { get; } = new(80, Color.White) { HasShadow = true };

    public static TextStyle Heading { get; } = new(54, Color.White) { HasShadow = true };

    public static TextStyle Body { get; } = new(42, Color.White);

    public static TextStyle Caption { get; } = new(34, Theme.Muted);

    public static TextStyle Number { get; } = new(48, Color.White) { Wraps = false };

    public TextAlignment Alignment { get; init; } = TextAlignment.Center;

    public float MinSize { get; init; } = SmallestSize;

    public bool Wraps { get; init; } = true;

    public bool HasShadow { get; init; }

    /// <summary>Keeps it readable over rays and confetti.</summary>
    public bool HasOutline { get; init; }

    public TextStyle Left => this with { Alignment = TextAlignment.Left };

    public TextStyle Right => this with { Alignment = TextAlignment.Right };

    /// <summary>Aligned to where the player's language begins a line: the left, or the right.</summary>
    public TextStyle Leading => ZuTextMesh.ReadsRightToLeft ? Right : Left;

    /// <summary>Aligned to where the player's language ends a line.</summary>
    public TextStyle Trailing => ZuTextMesh.ReadsRightToLeft ? Left : Right;
}
