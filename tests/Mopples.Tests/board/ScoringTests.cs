namespace Mopples.Tests;

public sealed class ScoringTests : MatchTest
{
    /// <summary>A move that sets creatures off, and how many of them earn the ladder's points for an explosion.</summary>
    [Theory]
    [InlineData(true, 2, false, 3)]
    [InlineData(true, 2, true, 1)]
    [InlineData(false, 2, true, 0)]
    [InlineData(false, 2, false, 2)]
    public void A_tapped_creature_earns_its_points_even_in_a_wipe_whose_chain_earns_none(
        bool tapped, int chain, bool wipe, int earning)
    {
        Player.SetUp("", ["#"]);
        var before = GameStats.Instance.pointsToAdd;
        Game.scoreManager.OnMatch(new MatchResult
        {
            TappedMonster = tapped ? Catalogues.Creatures.GetMonster(2) : null,
            MonstersInChainReaction = chain,
            clearGrid = wipe,
            CellCount = wipe ? 40 : 0,
        });

        Assert.Equal(earning * Catalogues.Ladder.MonsterExplosion, GameStats.Instance.pointsToAdd - before);
    }
}
