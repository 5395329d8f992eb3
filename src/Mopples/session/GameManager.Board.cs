namespace Mopples;

// What lets routines share the board with each other and with the player:
//  - they remember tiles by TileRef, and empty entries only through TakeOffBoard;
//  - those that change the board run through RunOnBoard, and no match is judged lost or stored until the last has
//    ended, so that a kill finds the match as it was before the move or as it is after it, never half-way;
//  - all of them belong to Work, and end together when the board is cleared.
public sealed partial class GameManager
{
    private int runningBoardRoutines;

    private int BoardWidth => grid.gridSize.x;

    /// <summary>A routine still changes the board, or a creature from the bar is on its way to the tray.</summary>
    private bool IsMovePlayingOut => runningBoardRoutines > 0 || receivingPiece is not null;

    /// <summary>The owner of the routines and delayed calls of the current match.</summary>
    private Component Work => field ??= Object.Add(new MatchWork());

    /// <summary>The board creature in the player's hand. Its entry is empty meanwhile.</summary>
    private Cell? LiftedCreature => selectedPiece is { AlreadyPlaced: true, cells: [var cell] } ? cell : null;

    public List<Cell> GetAllCells(bool includeMonsters) => grid.GetCells(includeMonsters);

    public static List<Cell> GetMonsters(GridCells board) => board.GetMonsters();

    public int GetMonsterIndex(Monsters? monster) => monstersFactory.GetMonsterIndex(monster);

    public bool GetAnyIdenticalMonstersInGrid(out Cell? first, out Cell? second) =>
        grid.GetAnyIdenticalMonsters(out first, out second);

    public bool HaveAnyMonsterInGrid() => grid.HaveAnyMonster();

    public int TotalMonstersInGrid() => grid.TotalMonsters();

    public static bool IsThereMonsterOnGrid(List<Cell> creatures, int level, out Monsters? monster)
    {
        monster = creatures.Find(cell => cell.monster?.scheme.level == level)?.monster;
        return monster is not null;
    }

    /// <summary>Creatures stand in front of the plain tiles, and the lower rows in front of the higher.</summary>
    public Vector3 GetPositionBasedOnGrid(Int2 gridPosition, bool isMonsterTile) =>
        grid.GetCellPosition(gridPosition) + new Vector3(
            0,
            0.01f * Maths.Clamp01((float)gridPosition.y / BoardWidth),
            isMonsterTile ? -Maths.Clamp01(1f / (gridPosition.y + 1)) : 0);

    /// <summary>Returns a tile to its pool at once, without any effect.</summary>
    public void RemoveCell(Cell? cell, bool updateGrid)
    {
        if (cell is null || (updateGrid && !grid.IsInsideTheGrid(cell.gridPosition)))
            return;
        if (updateGrid)
            TakeOffBoard(cell);
        cell.Destroy(cell.Object.Position, immediate: true, showParticles: false, mainMonster: null, delay: 0);
    }

    public void RemoveCell(Int2 gridPosition) => RemoveCell(grid.GetCell(gridPosition), updateGrid: true);

    /// <summary>Groups things by their rounded distance from a cell, nearest first.</summary>
    private static List<IGrouping<int, T>> RingsAround<T>(Int2 centre, IEnumerable<T> members, Func<T, Int2> place) =>
        [.. members.GroupBy(each => Maths.RoundToInt(Int2.Distance(place(each), centre))).OrderBy(ring => ring.Key)];

    /// <summary>
    /// The rings that are played one by one: up to the first that is as far off as the board is wide.
    /// </summary>
    private List<List<T>> NearRings<T>(Int2 centre, IEnumerable<T> members, Func<T, Int2> place, out List<T> beyond)
    {
        var rings = RingsAround(centre, members, place);
        var count = rings.Count(ring => ring.Key < BoardWidth - 1) + 1;
        beyond = [.. rings.Skip(count).SelectMany(ring => ring)];
        return [.. rings.Take(count).Select(ring => ring.ToList())];
    }

    private List<List<TileRef>> NearRings(Int2 centre, IEnumerable<Cell> tiles, out List<TileRef> beyond) =>
        NearRings(centre, tiles.Select(cell => new TileRef(cell)), tile => tile.Tile!.gridPosition, out beyond);

    /// <summary>
    /// Whether a tile that a routine has remembered is still for it to take: one that a line or another routine
    /// has taken off in the meantime is theirs to destroy and to score. A lifted creature counts as in its place.
    /// </summary>
    private bool IsStillOnBoard(Cell cell) => grid.Holds(cell) || cell == LiftedCreature;

    /// <summary>
    /// Empties the tile's entry if that still holds it, and takes the tile out of a drag that involves it.
    /// </summary>
    private void TakeOffBoard(Cell cell)
    {
        if (cell == LiftedCreature)
            DropPickedUpPiece();
        if (cell == mergableMonster)
            ForgetMergePartner();
        if (grid.Holds(cell))
            grid.Empty(cell.gridPosition);
    }

    /// <summary>Reads the board as it would be with a lifted creature back in its place.</summary>
    private T WithLiftedCreatureInPlace<T>(Func<T> read)
    {
        if (LiftedCreature is not { } creature || grid.Holds(creature))
            return read();
        grid.Put(creature, selectedPiece!.GridPosition);
        var result = read();
        LiftOffBoard(creature);
        return result;
    }

    private void LiftOffBoard(Cell creature)
    {
        grid.Empty(creature.gridPosition);
        creature.gridPosition = default;
    }

    private void RunOnBoard(IEnumerable<Wait> steps)
    {
        BeginMove();
        Work.Run(Counted());

        IEnumerable<Wait> Counted()
        {
            runningBoardRoutines++;
            foreach (var wait in steps)
                yield return wait;
            runningBoardRoutines--;
            UnlockTrayUnlessDelivering();
            CheckForGameEnd();
        }
    }

    private void EndMatchWork()
    {
        Work.StopRoutines();
        Work.KillTweens();
        runningBoardRoutines = 0;
    }

    private sealed class MatchWork : Component;
}
