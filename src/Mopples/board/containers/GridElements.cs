using System.Text.Json.Serialization;

namespace Mopples;

/// <summary>The elements of a board, row by row from the bottom. Also the stored form of a board.</summary>
public class GridElements<T>
{
    [JsonInclude]
    public T?[] occupiedPositions = [];

    [JsonInclude]
    public int width;

    public GridElements()
    {
    }

    public GridElements(int width) => this.width = width;

    public GridElements(Grid<T> grid) : this(grid.gridSize.x) =>
        occupiedPositions = new T[grid.gridSize.x * grid.gridSize.y];

    public GridElements(T?[] cells, int width) : this(width) => occupiedPositions = [.. cells];

    [JsonIgnore]
    public int Width
    {
        get => width;
        set => width = value;
    }

    /// <summary>A read outside the board gives the default value; a write must lie inside it.</summary>
    public T? this[int x, int y]
    {
        get
        {
            var index = GetIndex(x, y, width);
            return x >= 0 && x < width && (uint)index < occupiedPositions.Length ? occupiedPositions[index] : default;
        }
        set => occupiedPositions[GetIndex(x, y, width)] = value;
    }

    public static int GetIndex(int x, int y, int width) => x + y * width;

    public GridElements<T> GetClone() => new(occupiedPositions, width);
}
