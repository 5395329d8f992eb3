/*
 * Holds what is needed to rebuild a match: the board, the tray, the score and the creature bar.
 * One constructor takes it from live objects, the other serves the JSON reader. A frame that was
 * read back should pass IsPlayable before anything else uses it, WearSkin included, because
 * reading alone guarantees neither sizes nor indices.
 */
using System.Text.Json.Serialization;

namespace Mopples;

/// <summary>A match at one moment, in its stored form. Creatures are catalogue indices, -1 for none.</summary>
public sealed class GameStateFrame
{
    private const int BoardWidth = 9;

    /// <summary>
    /// With several public constructors, System.Text.Json uses the one without parameters and then
    /// the setters. A property missing from the text keeps its default, so an absent
    /// monsterBarIndex reads as 0, not -1.
    /// </summary>
    public GameStateFrame()
    {
    }

    public GameStateFrame(
        GridElements<Cell> gridCells, MonsterPieceScheme?[] previewPieces, int score, float monsterBar,
        int monsterBarIndex, LevelEndAnalyticData? levelEndAnalyticData)
    {
        // The two grids are parallel. A plain tile is stored as true with -1, a tile with a
        // creature as true with its index, and an empty cell as false with -1.
        var tiles = gridCells.occupiedPositions;
        OccupiedCells = new GridElementsBool([.. tiles.Select(tile => tile is not null)], gridCells.width);
        OccupiedMonsters = new GridMonsterElements(
            Catalogues.Creatures.GetMonstersIndex(tiles.Select(tile => tile?.monster)), gridCells.width);
        (PreviewPieces, Score, MonsterBar, MonsterBarIndex) = (previewPieces, score, monsterBar, monsterBarIndex);
        LevelEndAnalytics = levelEndAnalyticData;
    }

    [JsonPropertyName("occupiedCells")]
    public GridElementsBool OccupiedCells { get; set; } = new();

    [JsonPropertyName("occupiedMonsters")]
    public GridMonsterElements OccupiedMonsters { get; set; } = new();

    /// <summary>In slot order. A missing entry, or one without offsets, is an empty slot.</summary>
    [JsonPropertyName("previewPieces")]
    public MonsterPieceScheme?[] PreviewPieces { get; set; } = [];

    /// <summary>
    /// StandardModeBoardSaver stores the score beside the frame as well and restores that one;
    /// IsPlayable does not check this value.
    /// </summary>
    [JsonPropertyName("score")]
    public int Score { get; set; }

    /// <summary>The bar's fill; 1 or more when a creature is due.</summary>
    [JsonPropertyName("monsterBar")]
    public float MonsterBar { get; set; }

    [JsonPropertyName("monsterBarIndex")]
    public int MonsterBarIndex { get; set; }

    [JsonPropertyName("levelEndAnalyticData")]
    public LevelEndAnalyticData? LevelEndAnalytics { get; set; }

    /// <summary>Whether a match can be built from it. A stored frame may have been edited or damaged.</summary>
    public bool IsPlayable() =>
        CoversBoard(OccupiedCells) && CoversBoard(OccupiedMonsters)
        && OccupiedMonsters.occupiedPositions.Append(MonsterBarIndex)
            .All(index => index is >= -1 and < MonstersFactory.Count)
        && PreviewPieces is { Length: <= PiecePreviewContainer.Slots }
        && PreviewPieces.All(piece => piece is null || piece.IsPlayable())
        && float.IsFinite(MonsterBar * 100) && MonsterBar >= 0;

    /// <summary>Turns every creature of the skin's level into that skin.</summary>
    public GameStateFrame WearSkin(Monsters skin)
    {
        // Changes this frame in place. Only a piece's creatures are guarded against null below,
        // since IsPlayable accepts a piece without them but rejects a missing board or tray.
        OccupiedMonsters.occupiedPositions = Array.ConvertAll(OccupiedMonsters.occupiedPositions, Dress);
        MonsterBarIndex = Dress(MonsterBarIndex);
        foreach (var piece in PreviewPieces)
            piece?.monsters = Array.ConvertAll(piece.monsters ?? [], Dress);
        return this;

        // An index for which the catalogue gives no creature compares null with the level, so it
        // stays as it is.
        int Dress(int index) => Catalogues.Creatures.GetMonster(index)?.scheme.level == skin.scheme.level
            ? Catalogues.Creatures.GetMonsterIndex(skin)
            : index;
    }

    /// <summary>
    /// The pattern also fails on a null grid or a null array, so damaged text is rejected without
    /// an exception. A width of 9 needs exactly 81 entries.
    /// </summary>
    private static bool CoversBoard<T>(GridElements<T>? elements) =>
        elements is { width: BoardWidth, occupiedPositions.Length: BoardWidth * BoardWidth };

    public sealed class GridElementsBool : GridElements<bool>
    {
        public GridElementsBool()
        {
        }

        public GridElementsBool(int width) : base(width)
        {
        }

        public GridElementsBool(Grid<bool> grid) : base(grid)
        {
        }

        public GridElementsBool(bool[] cells, int width) : base(cells, width)
        {
        }
    }

    public sealed class GridMonsterElements : GridElements<int>
    {
        public GridMonsterElements()
        {
        }

        public GridMonsterElements(int width) : base(width)
        {
        }

        public GridMonsterElements(Grid<int> grid) : base(grid)
        {
        }

        public GridMonsterElements(int[] cells, int width) : base(cells, width)
        {
        }
    }
}
