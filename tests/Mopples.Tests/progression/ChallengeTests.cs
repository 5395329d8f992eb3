/*
 * Checks how daily and weekly challenges are drawn, replaced when their time is up, and paid out.
 * The Player's calendar stands in for the clock, so tests move time by setting Now and then
 * launching or running the game. Daily and Weekly read the current sets from GameStats at each
 * use, so after a rollover they show the new sets. A score of 1 written into a challenge serves as
 * a mark: it survives while the set is kept and is 0 after a redraw.
 */
namespace Mopples.Tests;

public sealed class ChallengeTests : IDisposable
{
    private readonly Player player = new();

    private static List<ChallengeDetails> Daily => GameStats.Instance.dailyChallenges!;

    private static List<ChallengeDetails> Weekly => GameStats.Instance.weeklyChallenges!;

    public void Dispose() => player.Dispose();

    [Fact]
    public void ASetHoldsThreeTypesThatThePlayersCreaturesAllow()
    {
        player.Launch();
        Challenges[] catalogues = [Catalogues.DailyChallenges, Catalogues.WeeklyChallenges];

        foreach (var level in (int[])[1, 4, 5])
        {
            Catalogues.CreatureUnlocks.SetMonsterUnlockedLevel(level - 1, 0);
            foreach (var catalogue in catalogues)
            {
                // A hundred draws of three give each type ample chance to turn up, so the count of
                // distinct types below can be exact: six up to level 4, and a seventh at level 5.
                var sets = Enumerable.Range(0, 100).Select(_ => catalogue.GetChallenges(3)).ToList();
                var drawn = sets.SelectMany(set => set).ToList();

                Assert.All(sets, set => Assert.Equal(3, set.DistinctBy(one => one.type).Count()));
                Assert.All(drawn, one => Assert.InRange(one.monsterLevel, 1, level));
                Assert.Equal(level == 5 ? 7 : 6, drawn.DistinctBy(one => one.type).Count());
            }
        }
    }

    /// <summary>
    /// Sets end at midnight and not after a span of hours. From noon, 11 hours later is still the
    /// same day and 13 hours is the next. Six days and 11 hours is late on the seventh day, and two
    /// hours more is past it. A clock set back a day renews the daily set but keeps the weekly one.
    /// </summary>
    [Theory]
    [InlineData(11, true, true)]
    [InlineData(13, false, true)]
    [InlineData(6 * 24 + 11, false, true)]
    [InlineData(6 * 24 + 13, false, false)]
    [InlineData(-24, false, true)]
    public void ASetDrawnAtNoonLastsItsDayOrItsSevenDays(int hoursLater, bool keepsDaily, bool keepsWeekly)
    {
        player.Launch();
        Daily[0].currentScore = Weekly[0].currentScore = 1;
        player.Quit();

        player.Calendar.Now += TimeSpan.FromHours(hoursLater);
        player.Launch();

        Assert.Equal((keepsDaily, keepsWeekly), (Daily[0].currentScore == 1, Weekly[0].currentScore == 1));
    }

    [Fact]
    public void AnOpenListRollsOverWhenItsCountdownEnds()
    {
        var monday = new DateTime(2026, 3, 16);
        player.Calendar.Now = monday.AddDays(-2).AddHours(10);
        player.Launch().Click("Goals tab");
        // Marks the whole daily catalogue and not just the current three, so a newly drawn
        // challenge would still carry the mark if the rollover didn't reset it.
        foreach (var challenge in Catalogues.DailyChallenges.GetAll().Concat(Weekly))
            (challenge.currentScore, challenge.isNotificationShown) = (1, true);
        // It is ten on Saturday morning, so just under 14 hours remain. The daily set ends at the
        // coming midnight, the weekly one a day later, when Monday begins.
        Assert.StartsWith("13:59:", Player.Find<DailyChallengeManager>().timerText.text);

        WaitUntil(monday.AddDays(-1));
        Assert.All(Daily, one => Assert.Equal((0, false), (one.currentScore, one.isNotificationShown)));
        Assert.Equal(1, Weekly[0].currentScore);

        player.Click("Tab 2");
        var weekly = Player.Find<WeeklyChallengeManager>();
        Assert.StartsWith("23:59:", weekly.timerText.text);
        WaitUntil(monday);
        Assert.Equal(0, Weekly[0].currentScore);
        Assert.StartsWith("6:23:59:", weekly.timerText.text);
        Assert.Equal(Weekly, weekly.Object.GetAllInChildren<ChallengeUI>().Select(row => row.challengeDetails));

        Weekly[0].currentScore = 1;
        WaitUntil(monday.AddDays(1));
        Assert.Equal(1, Weekly[0].currentScore);

        void WaitUntil(DateTime midnight)
        {
            // Starts a second before midnight and runs on past it, so the list rolls over while it
            // is open.
            player.Calendar.Now = midnight.AddSeconds(-1);
            player.Run(4);
        }
    }

    [Fact]
    public void ARestartInTheMiddleOfAClaimPassNeitherLosesNorRepeatsAReward()
    {
        player.Launch();
        // Rewards of 10, 20 and 40 give each stage of the pass its own total: 10, 30, then 70. A
        // lost or repeated reward would break that sequence. The scores go two past the
        // requirement, which must still count as complete.
        foreach (var (index, challenge) in Daily.Index())
            (challenge.currentScore, challenge.rewardPoints) = (challenge.requirement + 2, 10 << index);
        player.Launch();
        var badge = Player.Find<ChallengeScreenManager>().badgeCounter!.Group;
        Assert.Equal(1, badge.Alpha);

        player.Click("Goals tab", settle: 0);
        // The claim is already stored as the pass begins, before the first points are seen to
        // arrive.
        Assert.Contains("isClaimingAnimationPlayed\\\":true", StoredText());
        player.Run(3.5f);
        Assert.Equal(10, UserDataManager.TotalPoints);
        player.Run(1);
        Assert.Equal(30, UserDataManager.TotalPoints);

        player.Launch().Click("Goals tab", settle: 13);
        player.Escape();

        Assert.Equal(70, UserDataManager.TotalPoints);
        Assert.Equal(0, Player.Find<ChallengeScreenManager>().badgeCounter!.Group.Alpha);

        // A quote inside the stored text may be escaped in two ways, and both are brought to one
        // form before searching.
        string StoredText() => File.ReadAllText(player.PathOf(StoredSettings.FileName)).Replace("\\u0022", "\\\"");
    }
}
