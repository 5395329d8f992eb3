/*
 * Checks the board grid's conversions between cells, positions and indices, its handling of cells
 * outside, and the two stores beside it, GridElements and PerformantList. The constructor starts a
 * host and places a small Board away from the world's origin, so that a conversion which forgets
 * the board's own position fails.
 */
using System.Text.Json;

namespace Mopples.Tests;

public sealed class GridTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Board board;

    public GridTests()
    {
        host.Start();
        board = new SceneObject("Board") { LocalPosition = new Vector3(1, -2, 3) }.Add(new Board());
        board.CreateCells();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryCentreLeadsBackToItsCellAfterTheBoardIsResized()
    {
        // The first cell lies 1.8 left of and below the board's position: 1 - 1.8 = -0.8 and -2 -
        // 1.8 = -3.8.
        Assert.Equal(0, Vector3.Distance(new Vector3(-0.8f, -3.8f, 3), board.GetCellPosition(0, 0)), 1e-5f);
        (board.gridSize, board.cellsSize) = (new Int2(4, 7), 0.3f);
        List<int> visited = [];

        board.LoopThroughGrid((x, y, centre) =>
        {
            // The depth is flattened to 0 although the board lies at 3, so the lookup must go by x
            // and y alone.
            Assert.True(board.GetCellAtPosition(centre.WithZ(0), out var column, out var row));
            Assert.Equal((x, y), (column, row));
            Assert.Equal(new Int2(x, y), board.IndexToPosition(board.PositionToIndex(x, y)));
            visited.Add(board.PositionToIndex(x, y));
        });

        // The walk goes up a column before moving right, while indices count along rows of 4: (0,
        // 1) is 4, and after (0, 6) at 24 comes (1, 0) at 1.
        Assert.Equal([0, 4, 8, 12, 16, 20, 24, 1], visited[..8]);
        // 4 × 7 cells are visited, and a grid of that size needs 4 + 1 and 7 + 1 lines.
        Assert.Equal((28, 5 + 8), (visited.Count, board.GetDebugLines().Count()));
    }

    /// <summary>
    /// Callers can get true together with column 9, which is no cell of the board; beyond the edge
    /// both numbers are -1.
    /// </summary>
    [Theory]
    [InlineData(0, true, 9, 4)]
    [InlineData(0.01f, false, -1, -1)]
    public void TheRightEdgeBelongsToTheBoardOnePastItsLastColumn(float beyond, bool isInside, int column, int row)
    {
        var (size, origin) = board.GetGridDimensions();

        var found = board.GetCellAtPosition(new Vector3(origin.X + size.X + beyond, -2, 0), out var x, out var y);

        Assert.Equal((isInside, column, row), (found, x, y));
    }

    /// <summary>
    /// On nine columns an unchecked index for (9, 0) would be 9, the same as (0, 1).
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(0, 9)]
    [InlineData(-1, 4)]
    [InlineData(4, -1)]
    public void ACellOutsideNeverWrapsOntoAnotherRow(int x, int y)
    {
        Array.Fill(board.elements.occupiedPositions, 1);

        board[x, y] = 2;

        // Reading outside gives 0 although the whole store holds 1, and the write before it was
        // dropped.
        Assert.Equal((0, 0), (board[x, y], board.elements[x, y]));
        Assert.DoesNotContain(2, board.elements.occupiedPositions);
    }

    [Fact]
    public void OnlyEmptyCellsArePicked()
    {
        Array.Fill(board.elements.occupiedPositions, 1);
        Assert.False(board.GetEmptyCell(out _));

        board[7, 2] = board[1, 5] = 0;

        // Forty picks make it very unlikely that one of the two free cells never turns up.
        Assert.Equal(
            [new(1, 5), new(7, 2)],
            Enumerable.Range(0, 40).Select(_ => board.GetEmptyCell(out var cell) ? cell : default).ToHashSet()
                .OrderBy(cell => cell.x));
    }

    [Fact]
    public void AStoreIsWrittenRowByRowAndItsCloneIsItsOwn()
    {
        const string Stored = """{"occupiedPositions":[false,true,false,false],"width":2}""";
        var store = JsonSerializer.Deserialize<GridElements<bool>>(Stored)!;

        // With width 2, [0, 1] is index 2 and [1, 0] is index 1. Only the clone may change.
        store.GetClone()[0, 1] = true;

        Assert.Equal((true, false), (store[1, 0], store[0, 1]));
        Assert.Equal(Stored, JsonSerializer.Serialize(store));
    }

    [Fact]
    public void AFixedListGrowsDuringAWalkAndDropsWhatDoesNotFit()
    {
        PerformantList<int> list = new(4) { 7, 7 };
        list.Clear();
        list.Add(1);

        // Clear keeps the room for 4. The walk sees what it adds, 1, 2, 4, 8, and ends because 16
        // no longer fits.
        foreach (var element in list)
            list.AddRange([element * 2]);

        Assert.Equal([1, 2, 4, 8], list);
    }

    private sealed class Board : Grid<int>;
}
