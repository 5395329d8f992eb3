namespace Mopples;

/// <summary>
/// A board centred on its object's local position, with one element a cell. Columns count from the left and rows
/// from the bottom. Nothing is cached, so the board may move or change its cell size at any time.
/// </summary>
public abstract class Grid<T> : Component
{
    public Int2 gridSize = new(9, 9);

    /// <summary>The side of a cell in world units.</summary>
    public float cellsSize = 0.45f;

    public bool debugLines = true;
    public GridElements<T> elements = new();

    /// <summary>Where the board stood when play began.</summary>
    public Vector3 defaultLocalPosition;

    /// <summary>Outside the board a read gives the default value and a write is ignored.</summary>
    public T? this[int x, int y]
    {
        get => IsInsideTheGrid(x, y) ? elements[x, y] : default;
        set
        {
            if (IsInsideTheGrid(x, y))
                elements[x, y] = value;
        }
    }

    public static int PositionToIndex(int x, int y, Int2 gridSize) => GridElements<T>.GetIndex(x, y, gridSize.x);

    public static Int2 IndexToPosition(int i, Int2 gridSize) => new(i % gridSize.x, i / gridSize.x);

    public int PositionToIndex(int x, int y) => PositionToIndex(x, y, gridSize);

    public Int2 IndexToPosition(int i) => IndexToPosition(i, gridSize);

    public void CreateCells() => elements = new GridElements<T>(this);

    public GridElements<T> GetClonedElements() => elements.GetClone();

    public bool IsInsideTheGrid(int x, int y) => x >= 0 && x < gridSize.x && y >= 0 && y < gridSize.y;

    public bool IsInsideTheGrid(Int2 position) => IsInsideTheGrid(position.x, position.y);

    /// <summary>The board's size and its bottom left corner, in world units.</summary>
    public (Vector2 size, Vector2 origin) GetGridDimensions()
    {
        var size = gridSize.ToVector2() * cellsSize;
        return (size, Object.LocalPosition.XY() - size / 2);
    }

    /// <summary>The centre of a cell, which may lie outside the board.</summary>
    public Vector3 GetCellPosition(int x, int y) => PointAt(x + 0.5f, y + 0.5f);

    public Vector3 GetCellPosition(Int2 gridPosition) => GetCellPosition(gridPosition.x, gridPosition.y);

    public float DistanceBetweenCells() => cellsSize;

    /// <summary>
    /// The cell under a point, or (-1, -1) outside the board. The right and top edges belong to the board, but give
    /// a cell one past the last.
    /// </summary>
    public bool GetCellAtPosition(Vector3 position, out int x, out int y)
    {
        var isInside = GetCellPositionNonRounded(position, out var column, out var row);
        (x, y) = ((int)column, (int)row);
        return isInside;
    }

    /// <inheritdoc cref="GetCellAtPosition"/>
    public bool GetCellPositionNonRounded(Vector3 position, out float x, out float y)
    {
        var (size, origin) = GetGridDimensions();
        var end = origin + size;
        var isInside = position.X >= origin.X && position.X <= end.X && position.Y >= origin.Y && position.Y <= end.Y;
        x = isInside ? Maths.InverseLerp(origin.X, end.X, position.X) * gridSize.x : -1;
        y = isInside ? Maths.InverseLerp(origin.Y, end.Y, position.Y) * gridSize.y : -1;
        return isInside;
    }

    /// <summary>Visits every cell with its centre, column by column.</summary>
    public void LoopThroughGrid(Action<int, int, Vector2> action)
    {
        for (var x = 0; x < gridSize.x; x++)
        {
            for (var y = 0; y < gridSize.y; y++)
                action(x, y, GetCellPosition(x, y).XY());
        }
    }

    /// <summary>Picks one of the empty cells at random; false and (0, 0) on a full board.</summary>
    public bool GetEmptyCell(out Int2 emptyCell)
    {
        var empty = new PerformantList<Int2>(gridSize.x * gridSize.y);
        LoopThroughGrid((x, y, _) =>
        {
            if (EqualityComparer<T?>.Default.Equals(this[x, y], default))
                empty.Add(new Int2(x, y));
        });
        emptyCell = empty.Count > 0 ? Dice.Pick(empty) : default;
        return empty.Count > 0;
    }

    /// <summary>The borders of the cells, for checking a layout; none while <see cref="debugLines"/> is off.</summary>
    public IEnumerable<(Vector3 From, Vector3 To)> GetDebugLines() => debugLines
        ? Enumerable.Range(0, gridSize.x + 1).Select(x => (PointAt(x, 0), PointAt(x, gridSize.y)))
            .Concat(Enumerable.Range(0, gridSize.y + 1).Select(y => (PointAt(0, y), PointAt(gridSize.x, y))))
        : [];

    private Vector3 PointAt(float column, float row) =>
        (GetGridDimensions().origin + new Vector2(column, row) * cellsSize).WithZ(Object.Position.Z);
}
