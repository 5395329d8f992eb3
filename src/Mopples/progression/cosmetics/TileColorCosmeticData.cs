namespace Mopples;

/// <summary>One theme for the plain blocks and the interface around them.</summary>
public record struct TileColorCosmeticData : ICheckable
{
    public required string name;

    /// <summary>The lightest fur; also the colour of loose tufts and of floating scores.</summary>
    public required Color color1;

    public required Color color2;

    /// <summary>The darkest fur.</summary>
    public required Color color3;

    /// <summary>Tints the board and accents the interface; light enough to read as text on the backdrop.</summary>
    public required Color UIColor;

    public int price;
    public bool premium;

    /// <summary>The opacity of the board's tint.</summary>
    public float alpha;

    public readonly void Check(Checker check)
    {
        check.NotBlank(name);
        check.AtLeast(price, 0);
        check.Between(alpha, 0, 1);
    }
}
