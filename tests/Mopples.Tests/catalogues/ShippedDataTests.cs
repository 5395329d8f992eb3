/*
 * Measures the shipped shapes, creature powers and ladder rewards instead of checking their
 * format. Shapes and powers are tried out on the 81 cells of a nine by nine board, and rewards are
 * compared with the full list of what should be given. The catalogues are static and only read
 * here, and the random boards come from a fixed seed, so a failure points to changed data and not
 * to chance.
 */
namespace Mopples.Tests;

/// <summary>What the authored data promises the player, beyond what loading demands of it.</summary>
public sealed class ShippedDataTests : IDisposable
{
    /// <summary>
    /// The index runs along the rows: 10 becomes (1, 1).
    /// </summary>
    private static readonly Int2[] board = [.. Enumerable.Range(0, 81).Select(i => new Int2(i % 9, i / 9))];

    /// <summary>
    /// The order matters, since each entry is compared with the one before it.
    /// </summary>
    private static Pieces[] ByDifficulty =>
        [Catalogues.EasyShapes, Catalogues.MediumShapes, Catalogues.HardShapes, Catalogues.ExtremeShapes];

    public void Dispose() => Statics.Reset();

    [Fact]
    public void EachCatalogueOfShapesFitsACrowdedBoardLessOftenThanTheOneBefore()
    {
        var random = new Random(1);
        // Each cell is free with a chance of 40 in 100, about 32 of 81. ToList is needed to keep
        // the boards: a lazy query would draw new ones for every shape.
        var boards = Enumerable.Range(0, 200).Select(_ => board.Where(_ => random.Next(100) < 40).ToHashSet()).ToList();
        // A shape fits when some free cell, taken as its origin, leaves all its cells on free
        // ones. The average of ones and zeros is the share of boards with such a place.
        double ShareThatFits(PieceScheme shape) =>
            boards.Average(free => free.Any(place => shape.cells.All(cell => free.Contains(place + cell))) ? 1 : 0);

        // The mean is weighted by how often a shape is dealt. Shares of 0.9 and 0.6 with weights 2
        // and 1 give 2.4 / 3 = 0.8.
        var shares = ByDifficulty.Select(pieces =>
            pieces.schemes.Sum(shape => shape.probability * ShareThatFits(shape))
            / pieces.schemes.Sum(shape => shape.probability)).ToList();

        Assert.All(shares.Zip(shares.Skip(1)), pair => Assert.True(pair.Second < pair.First - 0.05, $"{pair}"));
    }

    [Fact]
    public void ThereAreThirtyShapesThatNoTurnMakesAlike()
    {
        static string Outline(PieceScheme shape, int turns)
        {
            // Rotate and Sort change the shape, so they work on a copy and not on the shared
            // catalogue.
            shape = shape.GetCopy();
            shape.Rotate(clockwise: true, turns);
            shape.Sort();
            return string.Concat(shape.cells.Select(cell => cell - shape.cells[0]));
        }

        // The smallest of the four turned outlines stands for the shape, so two shapes that differ
        // by a turn get the same text. Mirror images are not merged.
        var outlines = ByDifficulty.SelectMany(pieces => pieces.schemes)
            .Select(shape => Enumerable.Range(0, 4).Min(turns => Outline(shape, turns)));

        Assert.InRange(outlines.Distinct().Count(), 30, int.MaxValue);
    }

    [Fact]
    public void BothPowersOfALevelDifferAndReachMoreOfTheBoardThanThoseBelow()
    {
        var reachBelow = 0.0;
        for (var level = 1; level <= MonstersFactory.MAX_LEVEL; level++)
        {
            var powers = Catalogues.Creatures.GetAllMonsters(level).Select(e => e.monster.scheme.normalPower).ToList();
            // Reach is the mean number of power cells that land on the board over all 81 places. A
            // cell at (1, 0) misses it from the last column and so counts 72 / 81, about 0.89.
            var reaches = powers.ConvertAll(
                power => board.Average(at => power.Count(cell => board.Contains(at + cell))));

            Assert.False(powers[0].ToHashSet().SetEquals(powers[1]));
            // The weaker power must beat the stronger one of the level below by a whole cell, and
            // reach three quarters of its partner.
            Assert.InRange(reaches.Min(), Math.Max(reachBelow + 1, 0.75 * reaches.Max()), 81);
            reachBelow = reaches.Max();
        }
    }

    [Fact]
    public void TheLadderGivesEveryFurtherColourAndSkinOnceAndEndsOnCoins()
    {
        var rungs = Catalogues.Ladder.levels;
        IEnumerable<int> Gifts(RewardType type) =>
            rungs.Where(rung => rung.rewardType == type).Select(rung => rung.rewardAmount).Order();

        Assert.Equal(Enumerable.Range(1, rungs.Count), rungs.Select(rung => rung.level));
        // Sorted gifts must match the full range, so a colour that is missing or given twice
        // fails. Index 0 is not a gift.
        Assert.Equal(Enumerable.Range(1, Catalogues.TileColors.Count - 1), Gifts(RewardType.TileColor));
        Assert.Equal([1, 3, 5, 7, 9], Gifts(RewardType.Mopples));
        Assert.Equal(RewardType.Coins, Catalogues.Ladder.GetLastLevel().rewardType);
    }
}
