/*
 * Checks that remote difficulty tables choose the right piece catalogue for a number of moves, and
 * that fill and creature bands still answer after empty tables arrive. Both tests write to the
 * shared Catalogues before asking, so Dispose resets the static state.
 */
namespace Mopples.Tests;

public sealed class DifficultyTests : IDisposable
{
    private readonly DifficultyManager manager = new();

    public void Dispose() => Statics.Reset();

    /// <summary>
    /// A row applies from its Moves up to the next row: 2 still uses the row for 1, and 3 starts
    /// the next. Before the first row the answer is Easy, and the row for 6, without weights, gives
    /// Hard.
    /// </summary>
    [Theory]
    [InlineData(0, TileDifficultyType.Easy)]
    [InlineData(2, TileDifficultyType.Easy)]
    [InlineData(3, TileDifficultyType.Medium)]
    [InlineData(5, TileDifficultyType.Medium)]
    [InlineData(6, TileDifficultyType.Hard)]
    [InlineData(500, TileDifficultyType.Extreme)]
    public void TheLastRowReachedChoosesTheCatalogue(int moves, TileDifficultyType expected)
    {
        Catalogues.Difficulty.UpdateSettings(new DifficultySystemRemote
        {
            difficulties =
            [
                new() { Moves = 1, Easy = 7 }, new() { Moves = 3, Medium = 100 }, new() { Moves = 6 },
                new() { Moves = 9, Extreme = 1 },
            ],
        });
        // The order must match the values of TileDifficultyType, which index this array.
        Pieces[] all =
            [Catalogues.EasyShapes, Catalogues.MediumShapes, Catalogues.HardShapes, Catalogues.ExtremeShapes];

        Assert.Same(all[(int)expected], manager.GetPieceScheme(moves));
        manager.useTestingScheme = true;
        Assert.Same(Catalogues.TestingShapes, manager.GetPieceScheme(moves));
    }

    /// <summary>
    /// A fill of 40 gives 3 and 41 gives 1, so the shared border belongs to the lower band.
    /// </summary>
    [Theory]
    [InlineData(40, 3, 2, 20)]
    [InlineData(41, 1, 3, 8)]
    [InlineData(100, 2, 5, 0)]
    [InlineData(120, 3, 101, 20)]
    public void BandsHoldBothEndsAndSurviveAnEmptyRemoteTable(int fill, int free, int creatures, int chance)
    {
        Catalogues.TileSpawn.UpdateSettings(new TileSpawnSystemRemote { tileSpawnSystems = [] });
        Catalogues.CreatureSpawn.UpdateSettings(new MonsterSpawnSystemRemote());

        Assert.Equal(free, manager.GetRandomTileSpawnData(fill));
        Assert.Equal(chance, Catalogues.Creatures.GetMonsterTileSpawnSystem(creatures)!.characterSpawnProbability);
    }
}
