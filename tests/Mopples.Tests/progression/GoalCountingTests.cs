/*
 * Plays real moves on a prepared board and checks how far they carry the daily challenges and the
 * achievement counters. LaunchWith must come first, because it plants the three challenges that
 * DailyCounts later reads in the same order. SetUp then lays out the board, whose last row in the
 * picture is y = 0. Time is run after each move so that its clearing, merging or blast can be
 * counted.
 */
namespace Mopples.Tests;

public sealed class GoalCountingTests : IDisposable
{
    private readonly Player player = new();

    public void Dispose() => player.Dispose();

    private static int[] DailyCounts => [.. GameStats.Instance.dailyChallenges!.Select(one => one.currentScore)];

    [Fact]
    public void AMoveCountsBeforeScoringWipesItAndItsToastsLeadToTheRewards()
    {
        LaunchWith((ChallengeType.HorizontalLine, 1), (ChallengeType.VerticalLine, 1), (ChallengeType.Square, 1));
        player.SetUp("#.. #.. #.. #.. #.. #.. ### .######## .########", ["# #", "#", "#"]);

        // The two tiles fill (0, 0) and (0, 1), which completes rows 0 and 1, column 0 and the
        // corner block in one move. That gives 2, 1 and 1, and 3 for the achievement that counts
        // rows and columns together.
        player.Place(0, 0, 0);
        player.Run(1);

        Assert.Equal([2, 1, 1], DailyCounts);
        Assert.Equal((3, 1), (Player.CountOf(AchievementType.Lines), Player.CountOf(AchievementType.Square)));
        Assert.Equal("Clear 2 lines", NotificationUI.Instance!.titleText.Mesh.text);

        player.Tap(NotificationUI.Instance.canvasGroup.Object);
        player.Run(1);
        Assert.Equal(GameScreen.Challenges, GameStats.Instance.currentOpenedScreen);
        Assert.True(GameStats.Instance.dailyChallenges![0].isClaimingAnimationPlayed);
    }

    [Fact]
    public void CreaturesCountOnlyAtTheLevelThatIsAskedFor()
    {
        LaunchWith(
            (ChallengeType.GetMonsters, 1), (ChallengeType.MergeMonsters, 1), (ChallengeType.ExplodeMonsters, 2));
        player.SetUp("....0.... . . . . . 2.2...0.0", ["0", "2", "#"]);

        // Each kind of action is done once at the wanted level and once at another. The challenge
        // therefore moves by 1, while the achievements for merging and exploding reach 2.
        player.Place(0, 8, 5);
        player.Run(1);
        player.Place(1, 0, 5);
        player.Run(1);
        Assert.Equal([1, 0, 0], DailyCounts);

        player.DragCreature(new(8, 0), new(6, 0));
        player.Run(2);
        player.DragCreature(new(2, 0), new(0, 0));
        player.Run(2);
        Assert.Equal([1, 1, 0], DailyCounts);

        player.DoubleTap(4, 6);
        player.Run(2);
        // The creature at (6, 0) is the level 2 result of the first merge, so this blast is the
        // one that counts.
        player.DoubleTap(6, 0);
        player.Run(2);
        Assert.Equal([1, 1, 1], DailyCounts);
        Assert.Equal(2, Player.CountOf(AchievementType.MergeMonsters));
        Assert.Equal(2, Player.CountOf(AchievementType.ExplodeMonsters));
    }

    /// <summary>Starts with every creature known, and with daily challenges that each ask for two.</summary>
    private void LaunchWith(params (ChallengeType Type, int Level)[] set) => player.Launch(() =>
    {
        Catalogues.Creatures.UnlockAllMonsters();
        // The set bears the current day index, so it passes for today's.
        GameStats.Instance.lastCreatedDailyChallenges = ChallengeManager.DayIndex;
        GameStats.Instance.dailyChallenges =
            [.. set.Select(one => new ChallengeDetails { type = one.Type, monsterLevel = one.Level, requirement = 2 })];
    });
}
