/*
 * Plays through the achievements page: what counts as claimed, when rewards are paid, and how the
 * list scrolls. The Player launches the game, and launching again plays a restart over the same
 * stored profile. Opening the page starts a claim pass that pays rewards one after another, so the
 * settle time given to a click decides how far the pass gets before the next step.
 */
namespace Mopples.Tests;

public sealed class AchievementTests : IDisposable
{
    private readonly Player player = new();

    private static AchievementsManager Page => Player.Find<AchievementsManager>();

    public void Dispose() => player.Dispose();

    /// <summary>
    /// The 150 lines are added while launching, before the page is looked at. They complete the
    /// step of 25 but not that of 200, so one row is complete, yet no points are paid and no badge
    /// shows.
    /// </summary>
    [Fact]
    public void WhatAnOlderProfileHasEarnedCountsAsClaimed()
    {
        player.Launch(() => UserDataManager.AddTotalCompletedLines(150, updateSaveGames: true));

        Assert.Equal(0, Page.badgeCounter!.Alpha);
        player.Click("Awards tab", settle: 5);

        Assert.Equal(0, UserDataManager.TotalPoints);
        Assert.Equal(["25/25"], Counts(Page.completedAchievementsHolder));
        Assert.Equal("150/200", Counts(Page.inProgressAchievementsHolder).First());
    }

    [Fact]
    public void RewardsWaitAcrossRestartsAndAreEachPaidOnce()
    {
        player.Launch(() => UserDataManager.SetCurrentLevel(20, updateSaveGames: true));
        UserDataManager.AddTotalCompletedLines(200, updateSaveGames: true);
        player.Launch();
        Assert.Equal(1, Page.badgeCounter!.Alpha);

        player.Click("Awards tab");
        // The restart cuts the pass short after the first reward of 50. The next visit pays the
        // remaining 150, and the third, though given longer, pays nothing.
        Assert.Equal(50, UserDataManager.TotalPoints);
        player.Launch().Click("Awards tab");
        Assert.Equal(200, UserDataManager.TotalPoints);
        player.Launch().Click("Awards tab", settle: 9);

        Assert.Equal(200, UserDataManager.TotalPoints);
        Assert.Equal(["25/25", "200/200"], Counts(Page.completedAchievementsHolder));
    }

    [Fact]
    public void AClaimPassWaitsForTheGiftThatItOpens()
    {
        player.Launch(() => UserDataManager.SetCurrentLevel(1, updateSaveGames: true));
        UserDataManager.SetTotalPoints(160, updateSaveGames: false);
        UserDataManager.AddTotalCompletedLines(200, updateSaveGames: false);
        var coins = UserDataManager.Coins;

        player.Click("Awards tab", settle: 20);
        // 160 points plus the first reward of 50 make 210. Level 1 takes 200 of them, which leaves
        // level 2 with 10, and the list stays hidden while the gift is open. Once the gift is
        // claimed, the second reward of 150 brings the points to 160.
        Assert.Equal((2, 10), (UserDataManager.CurrentLevel, UserDataManager.TotalPoints));
        Assert.False(Page.inProgressAchievementsHolder.IsActiveInTree);
        player.Click("Double");
        player.Click("Claim");

        Assert.Equal((160, coins + 200), (UserDataManager.TotalPoints, Page.page.coinPanel.Value));
        Assert.True(Page.inProgressAchievementsHolder.IsActiveInTree);
    }

    [Fact]
    public void AColourCountsOnceHoweverOftenItIsGiven()
    {
        player.Launch();

        // Gives two colours twice each. One counts towards each of the two achievements, and the
        // repeats add nothing.
        foreach (var colour in (int[])[3, 3, 9, 9])
            CosmeticsTilesManager.TileColorUnlockedFromPointSystem(colour);
        player.Run(1);

        Assert.Equal(1, Player.CountOf(AchievementType.UnlockAllTileColors));
        Assert.Equal(1, Player.CountOf(AchievementType.UnlockAllPremiumTileColors));
        player.Tap(NotificationUI.Instance!.canvasGroup.Object);
        player.Run(1);
        Assert.True(Page.page.IsOpen);
        Assert.Equal(30, UserDataManager.TotalPoints);
    }

    [Fact]
    public void TheListScrollsByDragAndWheelUntilItsLastRowIsClearOfTheTabBar()
    {
        player.Launch().Click("Awards tab");
        var lastRow = Page.inProgressAchievementsHolder.Children[^1];
        var atFirst = HeadlessHost.PointOf(lastRow).Y;

        player.Drag(new(540, 1500), new(540, 900));
        Assert.True(HeadlessHost.PointOf(lastRow).Y < atFirst - 400);
        // Far more notches than the list is long, so this also checks that scrolling stops at the
        // end.
        player.Wheel(new(540, 1200), notches: -60);
        player.Run(3);

        // Adding half the height to the row's centre gives its lower edge, which has to end above
        // the tab bar.
        Assert.InRange(HeadlessHost.PointOf(lastRow).Y + lastRow.Size.Y / 2, 1400, Screen.Height - TabBar.Height);
    }

    private static IEnumerable<string> Counts(SceneObject holder) =>
        holder.GetAllInChildren<AchievementUI>().Select(row => row.sliderText.text);
}
