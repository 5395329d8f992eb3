namespace Mopples.Engine;

/// <summary>A copy of the letters drawn behind them. Lengths are fractions of the font size.</summary>
/// <param name="Drop">How far below the letters the copy lies.</param>
/// <param name="Spread">How far the copy reaches beyond their edges.</param>
public readonly record struct TextEffect(Color Color, float Drop, float Spread)
{
    public static TextEffect Shadow(Color color, float drop = 0.06f) => new(color, drop, 0);

    public static TextEffect Outline(Color color, float width = 0.08f) => new(color, 0, width);
}

/// <summary>Colours from the top of a text to its foot, multiplied by the label's own.</summary>
public readonly record struct TextGradient(Color Top, Color Bottom);
