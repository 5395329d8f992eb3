namespace Mopples;

/// <summary>
/// Remembers a tile across frames. Tiles are pooled, so the same object may since have become another.
/// </summary>
public readonly struct TileRef(Cell cell)
{
    private readonly int life = cell.Life;

    /// <summary>The tile, until it goes back to its pool.</summary>
    public Cell? Tile => cell.Exists() && cell.Life == life ? cell : null;

    /// <summary>The tile, until it begins to be destroyed.</summary>
    public Cell? Intact => Tile is { IsDestroyed: false } ? cell : null;
}
