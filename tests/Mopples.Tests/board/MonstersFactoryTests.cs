/*
 * Checks which creatures the factory deals to the board and the bar as unlocks, chosen skins,
 * weights and prices change. Creatures are compared by catalogue index, where each level has two
 * neighbours, the horizontal skin first: 4 and 5 belong to the third level. Drawn samples a random
 * draw many times and StoredUnlocks reads what is unlocked; Launch starts the game and, called
 * again on the same host, acts as a restart.
 */
namespace Mopples.Tests;

public sealed class MonstersFactoryTests : IDisposable
{
    private readonly HeadlessHost game = new();

    public MonstersFactoryTests() => Launch();

    private static MonstersFactory Creatures => Catalogues.Creatures;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The first creature is dealt although no unlock is stored yet, and the bar is already one
    /// level ahead.
    /// </summary>
    [Fact]
    public void AFreshInstallDealsLevelOneBeforeItsFirstSightingIsStored()
    {
        Assert.Equal([0], Drawn(Creatures.GetMonster));
        Assert.Equal([2], Drawn(Creatures.GetMonsterForBar));
        Assert.Empty(StoredUnlocks());
        Assert.Equal(1, Creatures.GetLastUnlockedMonster());
        Assert.Equal(15, Catalogues.Score.MonsterTappedBar);
    }

    [Fact]
    public void UnlocksSurviveARestartAndOnlyHorizontalOnesMoveTheTuningOn()
    {
        // Index 5 is a vertical skin and leaves the unlocked level at 1; index 4, the horizontal
        // one of the same level, raises it to 2.
        Creatures.SetMonsterUnlocked(5);
        Assert.Equal(1, Creatures.GetMonsterUnlockedLevel());
        Creatures.SetMonsterUnlocked(4);
        Assert.Equal(2, Creatures.GetMonsterUnlockedLevel());

        Launch();

        Assert.Equal((1, 1), (ZuPlayerPrefs.GetInt("Horizontal-3"), ZuPlayerPrefs.GetInt("Vertical-3")));
        // The profile stores the indices as digits in the order of unlocking, 5 before 4.
        Assert.EndsWith("54", UserDataManager.UnlockedMonsters);
        Assert.Equal([0, 2], Drawn(Creatures.GetMonster));
        Assert.Equal([2, 4], Drawn(Creatures.GetMonsterForBar));
        Assert.Equal((2, 2), (Creatures.GetLastMonsterUnlocked(), Creatures.GetLevelWhereBothMonsterUnlocked()));
    }

    [Fact]
    public void AProfilesUnlocksAreTakenOverWithOneRebuild()
    {
        game.Logged.Clear();

        // The letter and the non-ASCII digit add no unlock and do not stop the 7 after them from
        // being read.
        Creatures.UpdateUnlockedMonsters("03x5٣7");

        Assert.Equal([0, 3, 5, 7], StoredUnlocks());
        // A single message for four unlocks shows that the tables were rebuilt once, not per
        // creature.
        Assert.Equal(
            "[System] Unlocked level: 4",
            Assert.Single(game.Logged, entry => entry.Message.Contains("Unlocked level")).Message);
    }

    [Fact]
    public void TheChosenSkinStandsForItsLevelInDealsTheBarAndMerges()
    {
        Creatures.UnlockAllHorizontal();
        // Level 2 counts from zero, so skin 1 is index 2 × 2 + 1 = 5, which takes the place of 4
        // below.
        UserDataManager.SetSelectedMonsters(2, 1, updateSaveGames: false);

        Assert.Equal([0, 2, 5, 6, 8], Drawn(Creatures.GetMonster));
        Assert.Equal([5, 6, 8], Drawn(Creatures.GetMonsterForBar));
        // Both skins of a level merge into the chosen skin of the next; the last level has no next
        // and stays at 8.
        Assert.Equal(
            [2, 2, 5, 5, 6, 6, 8, 8, 8, 8],
            Creatures.GetMonstersIndex(Creatures.GetAllMonsters().Select(e => Creatures.GetLevelupMonster(e.monster))));
    }

    /// <summary>
    /// The fourth weight alone gives index 6. With no weight at all the first creature is dealt,
    /// and a weight past the five levels ends at the last, 8.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 1, 0 }, 6)]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, 0)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 1 }, 8)]
    public void RemoteWeightsWaitForTheNextRebuildAndAlwaysGiveACreature(int[] weights, int expected)
    {
        Creatures.UnlockAllMonsters();
        Creatures.UpdateMonstersProbability(weights);
        Creatures.SetMonsterbarFillPercentage(40);
        // Neither the weights nor the bar value count before Init runs again.
        Assert.Equal((5, 15), (Drawn(Creatures.GetMonster).Length, Catalogues.Score.MonsterTappedBar));

        Creatures.Init();

        Assert.Equal([expected], Drawn(Creatures.GetMonster));
        Assert.Equal(40, Catalogues.Score.MonsterTappedBar);
    }

    [Fact]
    public void ACreatureOutsideTheCatalogueHasNoIndexAndUnlocksNothing()
    {
        var stranger = new Monsters(new MonsterScheme { level = 4 });

        Creatures.SetMonsterUnlocked(stranger, initFactory: true);
        // The catalogue ends at index 9, so 10 is the first one outside.
        Creatures.SetMonsterUnlocked(10);

        Assert.Equal([-1, -1], Creatures.GetMonstersIndex([stranger, null]));
        Assert.Empty(StoredUnlocks());
    }

    [Fact]
    public void PricesReachTheSecondSkinsAsFarAsTheListGoes()
    {
        Creatures.UpdatePrices([10, 20]);

        // Prices go to the odd indices in turn; the third second skin has none in the list and
        // keeps 3500.
        Assert.Equal([0, 10, 0, 20, 0, 3500], Creatures.GetAllMonsters().Take(6).Select(e => e.monster.scheme.price));
    }

    /// <summary>
    /// A creature with a very small weight could be missed by chance, so expectations here suit
    /// draws where each one is likely.
    /// </summary>
    private static int[] Drawn(Func<Monsters> draw) =>
        [.. Creatures.GetMonstersIndex(Enumerable.Range(0, 1000).Select(_ => draw())).Distinct().Order()];

    private static int[] StoredUnlocks() => Creatures.GetMonstersIndex(
        Creatures.GetAllMonsters().Select(e => e.monster).Where(Creatures.IsMonsterUnlocked));

    private void Launch()
    {
        game.Start();
        UserDataManager.Init();
        Creatures.Init();
    }
}
