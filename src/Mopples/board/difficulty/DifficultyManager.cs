namespace Mopples;

/// <summary>Tells the dealer which catalogue to draw from. It starts out with the shipped catalogues.</summary>
public sealed class DifficultyManager : Component
{
    /// <summary>Draws every piece from <see cref="testingScheme"/>.</summary>
    public bool useTestingScheme;

    public Pieces easyScheme { get; init; } = Catalogues.EasyShapes;

    public Pieces mediumScheme { get; init; } = Catalogues.MediumShapes;

    public Pieces hardScheme { get; init; } = Catalogues.HardShapes;

    public Pieces extremeScheme { get; init; } = Catalogues.ExtremeShapes;

    public DifficultyProbability difficultyProbability { get; init; } = Catalogues.Difficulty;

    public TileSpawnSystem tileSpawnSystem { get; init; } = Catalogues.TileSpawn;

    public Pieces testingScheme { get; init; } = Catalogues.TestingShapes;

    public Pieces SingleCellScheme { get; init; } = Catalogues.SingleCellShape;

    /// <summary>Where the dealer looks for a shape that fits. It shuffles this list in place.</summary>
    public List<Pieces> sequenceForPieces => field ??= [extremeScheme, hardScheme, mediumScheme, easyScheme];

    public Pieces GetPieceScheme(int moves) => useTestingScheme
        ? testingScheme
        : (TileDifficultyType)difficultyProbability.GetTileDifficulty(moves) switch
        {
            TileDifficultyType.Easy => easyScheme,
            TileDifficultyType.Medium => mediumScheme,
            TileDifficultyType.Extreme => extremeScheme,
            _ => hardScheme,
        };

    /// <summary>How many pieces of a new set need not fit.</summary>
    public int GetRandomTileSpawnData(int gridFilledPercentage) =>
        tileSpawnSystem.GetSpawnSystemGridAware(gridFilledPercentage)?.randomTiles ?? 0;

    /// <summary>The stored shape, not a copy.</summary>
    public PieceScheme GetSingleCellPieceScheme() => SingleCellScheme[0];

    public List<Pieces> GetSequenceForPieces() => sequenceForPieces;

    public Pieces GetEasyPieceScheme() => easyScheme;

    public Pieces GetMediumPieceScheme() => mediumScheme;

    public Pieces GetHardPieceScheme() => hardScheme;

    public Pieces GetExtremePieceScheme() => extremeScheme;
}
