namespace Mopples;

/// <summary>What one move placed, cleared, set off and merged. One instance serves every move.</summary>
public sealed class MatchResult
{
    /// <summary>1 when the move placed a piece.</summary>
    public int PiecePlacement;

    public int HorizontaLines;
    public int VerticalLines;
    public int Squares;

    /// <summary>The creature whose power was set off directly.</summary>
    public Monsters? TappedMonster;

    /// <summary>On a wipe: the creatures wiped, less one.</summary>
    public int MonstersInChainReaction;

    public int MonstersMerges;

    /// <summary>The tiles placed; on a wipe, the tiles wiped.</summary>
    public int CellCount;

    public int CellDestroyedAfterTappingMonster;

    /// <summary>The move wiped the whole board.</summary>
    public bool clearGrid;

    public readonly List<Cell> MonstersExploded = [];
    public readonly List<Cell> MonstersPlaced = [];

    /// <summary>The tile made by a merge.</summary>
    public Cell? MonsterMergeCell;

    public void Reset()
    {
        PiecePlacement = HorizontaLines = VerticalLines = Squares = 0;
        MonstersInChainReaction = MonstersMerges = CellCount = CellDestroyedAfterTappingMonster = 0;
        TappedMonster = null;
        MonsterMergeCell = null;
        clearGrid = false;
        MonstersExploded.Clear();
        MonstersPlaced.Clear();
    }

    public override string ToString() =>
        $"Horizontal Lines:{HorizontaLines},Vertical Lines: {VerticalLines},Squares: {Squares}"
        + $"CellCount: {CellCount}CellDestroyedAfterTappingMonster: {CellDestroyedAfterTappingMonster}";
}
