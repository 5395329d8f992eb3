/*
 * Refills the tray with a new set of pieces once it is empty and no tray piece is in the hand.
 * UpdatePiecesContainer decides how many slots must hold a shape that fits the board, then for
 * each slot draws a creature by chance and a shape from the difficulty manager's catalogue. A slot
 * marked as forced keeps its shape only if DoPieceFitAnywhere finds room for it; otherwise the
 * other catalogues are searched, down to a single cell. The run of pieces without a creature is
 * counted across deals, so a drought in one set carries into the next.
 */
namespace Mopples;

// Refilling the tray.
public sealed partial class GameManager
{
    /// <summary>A catalogue may hold fewer shapes than the tray has slots.</summary>
    private const int MaxRedraws = 20;

    /// <summary>
    /// Goes up with each draw that yields no creature and back to zero with each that does, whether
    /// by chance or by the frequency rule.
    /// </summary>
    private int piecesGeneratedWithoutMonsters;

    public required DifficultyManager difficultyManager { get; init; }

    /// <summary>Whether a shape that the tray already holds is drawn again.</summary>
    public bool generateUniquePieces { get; init; } = true;

    /// <summary>The catalogue of the last draw.</summary>
    public Pieces? PieceSchemes { get; private set; }

    /// <summary>
    /// The cast keeps the division from being done in integers. With a BoardWidth of 8, 16 occupied
    /// cells give 16 / 64 * 100 = 25.
    /// </summary>
    public int GridFillPercentage =>
        Maths.RoundToInt((float)GetAllCells(includeMonsters: true).Count / (BoardWidth * BoardWidth) * 100);

    /// <summary>
    /// A tray piece in the hand may still come back to its slot, so an empty container alone is not
    /// enough to deal.
    /// </summary>
    private bool NeedsDeal => HeldTrayPiece is null && previewContainer.GetPiecesCount() == 0;

    /// <summary>
    /// Tries the columns from the left, each from the bottom. The position is (-1, -1) when nothing fits.
    /// </summary>
    public static bool DoPieceFitAnywhere(GridCells grid, PieceScheme scheme, out Int2 position)
    {
        // One index walks the board column by column. With a gridSize.y of 8, index 9 becomes x =
        // 1, y = 1.
        for (var i = 0; i < grid.gridSize.x * grid.gridSize.y; i++)
        {
            position = new Int2(i / grid.gridSize.y, i % grid.gridSize.y);
            if (DoPieceFit(grid, position.x, position.y, scheme))
                return true;
        }

        position = new Int2(-1, -1);
        return false;
    }

    /// <summary>Deals a new set once the last piece of the old one has been placed.</summary>
    public void UpdatePiecesContainer()
    {
        if (!NeedsDeal)
            return;

        var (slots, fill) = (previewContainer.maxPieces, GridFillPercentage);
        // The number of slots whose shape need not fit. After a new best score that is the whole
        // set, so no shape is forced to fit; before it, the number depends on how full the board
        // is.
        var free = newBestScore ? slots : difficultyManager.GetRandomTileSpawnData(fill);
        DebugLog.TileSpawnSystem.Log($"RandomTileCount = {free}, GridFill percentage: {fill}");
        var mustFit = FillArrayForRandomTiles(slots, free);
        var band = monstersFactory.GetMonsterTileSpawnSystem(GetTotalMonstersCount(out var onBoard));
        foreach (var flag in mustFit)
        {
            // The creature is drawn before the shape is known. A one-cell shape carries none, even
            // if the draw gave one.
            var creature = DrawCreature(band, onBoard);
            var shape = WithLiftedCreatureInPlace(() => GetPieceSchemeForBottomPanel(shouldForceFit: flag == 1));
            previewContainer.AddPiece(CreatePiece(shape, shape.cells.Length > 1 ? creature : null));
            Counts.Add(ref Stats.numberOfPieceSpawned, 1);
        }

        previewContainer.PlayPiecesSpawnAnimation();
        OnNewPieceSpawned?.Invoke(previewContainer);
        SFX.Play(SFXNames.NEW_SET_OF_CHARACTER_GOES_IN);
        CheckForBarFillButton();
    }

    /// <summary>So many zeros and otherwise ones, shuffled.</summary>
    private static List<int> FillArrayForRandomTiles(int totalElements, int totalZeros)
    {
        // With 3 elements and 1 zero this gives 0, 1, 1 before the shuffle. A zero count at or
        // above the total gives only zeros, and one of zero or less gives only ones.
        var flags = Enumerable.Range(0, totalElements).Select(i => i < totalZeros ? 0 : 1).ToList();
        ListUtilities.Shuffle(flags);
        return flags;
    }

    private static bool Happens(float percent) => Dice.Value < percent / 100;

    private int GetTotalMonstersCount(out Monsters? anyMonsterFromGrid)
    {
        var creatures = grid.GetMonsters();
        anyMonsterFromGrid = creatures.Count > 0 ? Dice.Pick(creatures).monster : null;
        return creatures.Count;
    }

    /// <summary>
    /// A creature by chance, often the twin of one on the board, and for certain after a long run without.
    /// </summary>
    private Monsters? DrawCreature(MonsterSpawnSystemData? band, Monsters? onBoard)
    {
        if (band is { } odds && Happens(odds.characterSpawnProbability))
        {
            piecesGeneratedWithoutMonsters = 0;
            // An empty board has no creature to copy, so the roll for a twin is skipped and the
            // factory chooses.
            var isTwin = onBoard is not null && Happens(odds.similarCharacterProbability);
            return isTwin ? onBoard : monstersFactory.GetMonster();
        }

        // The count goes up before the comparison. With a frequency of 5, five draws in a row
        // return null and the sixth brings a creature.
        if (++piecesGeneratedWithoutMonsters <= monstersFactory.GetMonsterSpawnFrequency())
            return null;
        DebugLog.DifficultySystem.Log("Generating monster via frequency.");
        piecesGeneratedWithoutMonsters = 0;
        return monstersFactory.GetMonster();
    }

    private PieceScheme GetPieceSchemeForBottomPanel(bool shouldForceFit)
    {
        DebugLog.TileSpawnSystem.Log($"Finding piece for bottom panel, forceFit = {shouldForceFit}");
        PieceSchemes = difficultyManager.GetPieceScheme(MovesCounter);
        var shape = PieceSchemes.PickUsingProbability().GetCopy();
        shape.Rotate(clockwise: true, Dice.Range(0, 4));
        // The limit ends the loop when the catalogue has nothing but shapes the tray already
        // holds; the last shape drawn is then taken as it is.
        for (var i = 0; generateUniquePieces && i < MaxRedraws && previewContainer.ContainSameScheme(shape); i++)
        {
            shape = PieceSchemes.PickUsingProbability().GetCopy();
            DebugLog.TileSpawnSystem.Log("New piece is same as old one. so fining new one.");
        }

        // The board is searched only for a forced slot, and the replacement only when the drawn
        // shape has no room.
        return !shouldForceFit || DoPieceFitAnywhere(grid, shape, out _) ? shape : FindBestPieceForBottomPanel();
    }

    /// <summary>
    /// Shuffles the difficulty manager's own list in place, then takes the first catalogue with a
    /// fitting shape. The single cell is the answer when no catalogue has one.
    /// </summary>
    private PieceScheme FindBestPieceForBottomPanel()
    {
        ListUtilities.Shuffle(difficultyManager.sequenceForPieces);
        DebugLog.TileSpawnSystem.Log("Finding best piece for bottom panel");
        foreach (var catalogue in difficultyManager.sequenceForPieces)
        {
            DebugLog.TileSpawnSystem.Log($"Finding best piece for bottom panel in {catalogue}");
            if (FindBestPieceForBottomPanel(catalogue) is not { } shape)
                continue;
            DebugLog.TileSpawnSystem.Log($"Found best piece for bottom panel: {shape}");
            return shape;
        }

        return GetSingleCellPieceScheme();
    }

    private PieceScheme? FindBestPieceForBottomPanel(Pieces pieces)
    {
        // The shuffle works on a new list, which leaves the catalogue's order alone. Find then
        // gives the first shape with room, or null.
        var shapes = pieces.schemes.ToList();
        ListUtilities.Shuffle(shapes);
        return shapes.Find(shape => DoPieceFitAnywhere(grid, shape, out _));
    }
}
