/*
 * Builds an SVG of a 9 by 9 board as text and wraps it in a sprite. Markup lays down the
 * background and the squares, then the creature's disc and face, because later SVG elements paint
 * over earlier ones.
 */
namespace Mopples;

/// <summary>Draws a small board on which a creature's power is lit, with a face where the creature sits.</summary>
internal static class PowerPicture
{
    private const int Cells = 9;
    private const int Middle = Cells / 2;

    private const string Face = """
        <circle cx="43.7" cy="44.9" r="2.2" fill="#FFF"/><circle cx="48.3" cy="44.9" r="2.2" fill="#FFF"/>
        <circle cx="43.9" cy="45.1" r="1.2"/><circle cx="48.1" cy="45.1" r="1.2"/>
        <path d="M44.3 48.2q1.7 2.8 3.4 0z"/>
        """;

    public static Sprite Of(MonsterScheme scheme) => new(Texture.FromMarkup(() => Markup(scheme)));

    private static string Markup(MonsterScheme scheme) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="500" height="500" viewBox="-4 -4 100 100">
        <rect x="-4" y="-4" width="100" height="100" rx="8" fill="{Hex(Theme.Board)}"/>
        {string.Concat(Enumerable.Range(0, Cells * Cells).Select(i => Square(scheme, i % Cells, i / Cells)))}
        <circle cx="46" cy="46" r="6.4" fill="{Hex(scheme.color)}" stroke="#FFF" stroke-width="1.1"/>
        <g fill="{Hex(Theme.Ink)}">{Face}</g>
        </svg>
        """;

    private static string Square(MonsterScheme scheme, int column, int row)
    {
        // Power offsets count from the middle with y upwards, while rows count downwards: column
        // 4, row 0 is offset (0, 4). Squares without power alternate in blocks of 3 by 3, so
        // column 3, row 0 sums to 1 and is dark.
        var color = scheme.normalPower.Contains(new Int2(column - Middle, Middle - row)) ? scheme.placeholderTileColor
            : (column / 3 + row / 3) % 2 == 0 ? Theme.BoardCellLight
            : Theme.BoardCellDark;
        var (x, y) = (10 * column + 1, 10 * row + 1);
        // The .5 is joined on as text. Column 4 spans 41.5 to 50.5, centred on the disc at 46.
        return $"""<rect x="{x}.5" y="{y}.5" width="9" height="9" rx="2" fill="{Hex(color)}"/>""";
    }

    private static string Hex(Color color) => color.ToHex(withAlpha: false);
}
