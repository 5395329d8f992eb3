using System.Diagnostics.CodeAnalysis;

namespace Mopples;

/// <summary>The board of tiles. Its lists are in board order: row by row from the bottom, left to right.</summary>
public sealed class GridCells : Grid<Cell>
{
    /// <summary>The parent of everything that lies on the board. Its local space is the world's.</summary>
    public required SceneObject cellHolder { get; init; }

    public void Init() => defaultLocalPosition = Object.Position;

    public Cell? GetCell(Int2 gridPosition) => this[gridPosition.x, gridPosition.y];

    /// <summary>Whether the tile is the entry at its own grid position.</summary>
    public bool Holds([NotNullWhen(true)] Cell? cell) => cell is not null && GetCell(cell.gridPosition) == cell;

    public void Put(Cell cell, Int2 position)
    {
        this[position.x, position.y] = cell;
        cell.gridPosition = position;
    }

    public void Empty(Int2 position) => this[position.x, position.y] = null;

    public List<Cell> GetCells(bool includeMonsters) =>
        [.. Present().Where(cell => includeMonsters || !cell.IsMonsterTile)];

    public List<Cell> GetMonsters() => [.. Present().Where(cell => cell.IsMonsterTile)];

    public int TotalMonsters() => GetMonsters().Count;

    public bool HaveAnyMonster() =>
        Array.Exists(elements.occupiedPositions, cell => cell.Exists() && cell.IsMonsterTile);

    public bool GetAnyIdenticalMonsters([NotNullWhen(true)] out Cell? first, [NotNullWhen(true)] out Cell? second)
    {
        var twins = GetMonsters().GroupBy(cell => cell.monster).FirstOrDefault(kind => kind.Count() > 1);
        (first, second) = (twins?.First(), twins?.ElementAt(1));
        return first is not null && second is not null;
    }

    /// <summary>A scratch board that refers to the same tiles. It is in no scene, so it has no positions.</summary>
    public GridCells GetClone() =>
        new() { cellHolder = cellHolder, cellsSize = cellsSize, elements = GetClonedElements() };

    private IEnumerable<Cell> Present() => elements.occupiedPositions.OfType<Cell>().Where(cell => cell.IsAlive);
}
