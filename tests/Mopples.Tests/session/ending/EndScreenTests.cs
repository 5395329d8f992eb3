/*
 * Plays matches to a loss in a headless game and checks the end screen, the coins paid and the
 * ways out of it. LaunchAndLose does the shared groundwork: it stores a best score of 5000, loses
 * with a given score, waits for the end screen and returns the coins held before the loss. The
 * tests then act through the player and compare the coins with that earlier amount. Each test gets
 * its own player, which Dispose ends.
 */
namespace Mopples.Tests;

public sealed class EndScreenTests : IDisposable
{
    private const int Best = 5000;

    private readonly Player player = new();

    private static GameStats Stats => GameStats.Instance;

    private static EndScreen? Showing => Scenes.Find<EndScreen>();

    public void Dispose() => player.Dispose();

    /// <summary>
    /// A match pays a twentieth of its score, rounded down: 12,345 / 20 gives 617 and 5000 / 20
    /// gives 250. The second case ties the stored best, and a tie counts as an ordinary game over,
    /// not as a new best.
    /// </summary>
    [Theory]
    [InlineData(12_345, GameScreen.BestScoreScreen, 12_345, 617)]
    [InlineData(Best, GameScreen.GameOver, Best, 250)]
    public void ALossPaysItsCoinsAndShowsTheScreenForItsScore(int score, GameScreen screen, int best, int coins)
    {
        var before = LaunchAndLose(score);
        Assert.Equal(screen, Stats.currentOpenedScreen);
        Assert.Equal((best, $"+{coins}"), (Showing!.bestScorePanel.Value, Showing.coinTextPanel.text.text));
        Assert.Equal(["Continue", "Double coins", "Home", "New game"], Reachable());

        // Launching again without leaving the end screen shows that the coins were already stored
        // by then, and that a lost match is not offered for continuing.
        player.Launch();
        Assert.Equal(before + coins, UserDataManager.Coins);
        Assert.False(Player.CanClick("Continue"));
    }

    [Fact]
    public void DoublingPaysOnceMoreAndGoesHome()
    {
        var before = LaunchAndLose(12_345);
        // The point is read once, before the first tap, so that the second tap lands on the same
        // spot whatever the first has changed. The match pays 617 and doubling adds 617 once,
        // which makes 1234; a second doubling would give 1851.
        var button = HeadlessHost.PointOf(Showing!.xCoinsText.Object);
        player.Tap(button);
        player.Tap(button);
        player.Run(5);
        Assert.Equal((before + 1234, GameScreen.MainMenu), (UserDataManager.Coins, Stats.currentOpenedScreen));
        Assert.Equal($"{before + 1234}", Player.Find<MainMenuManager>().coins.text.text);
    }

    /// <summary>
    /// The two scores lie on either side of the stored best, so that one case continues from the
    /// best score screen and the other from the game over screen.
    /// </summary>
    [Theory]
    [InlineData(Best + 100)]
    [InlineData(Best - 100)]
    public void ContinueGivesBackAWholeMatchFromEitherScreen(int score)
    {
        LaunchAndLose(score);
        player.Run(2);
        player.Click("Continue");

        Assert.Null(Showing);
        Assert.Equal((GameScreen.Gameplay, score), (Stats.currentOpenedScreen, Player.Score));
        Assert.Equal(60, Clock.TargetFrameRate);
        Assert.InRange(Player.Game.GetAllCells(includeMonsters: true).Count, 29, 32);
        var music = Catalogues.Sounds.Get(SFXNames.INGAME_BACKGROUND);
        Assert.Equal(music.settings.volume, SFX.instance!.backgroundMusicSource.Volume);
        Assert.True(Player.CanClick("Back"));

        // A move after continuing must be stored like any other: the piece leaves the tray, and a
        // new launch brings back the same board.
        player.Place(1, 4, 4);
        player.Run(1);
        var board = Player.Board;
        Assert.Null(Player.Tray[1]);
        player.Launch().Click("Continue", settle: 2);
        Assert.Equal(board, Player.Board);
    }

    /// <summary>
    /// The first end raises the best score from 5000 to 6000. The second comes with the score still
    /// at 6000, which no longer beats it, so the plain game over screen shows. Each end pays 6000 /
    /// 20 = 300 coins, 600 together.
    /// </summary>
    [Fact]
    public void ABestScoreIsCelebratedOnceAndEveryEndPays()
    {
        var before = LaunchAndLose(6000);
        player.Click("Continue");
        Player.Game.OnEndGame();
        player.WaitForEndScreen();
        Assert.IsType<GameOverScreen>(Showing);
        Assert.Equal(before + 600, UserDataManager.Coins);
    }

    [Fact]
    public void AGiftLocksTheButtonsAndItsCoinsJoinThoseOfTheMatch()
    {
        player.Launch();
        var rung = Catalogues.Ladder.levels.First(rung => rung.rewardType == RewardType.Coins);
        // Starting one level below the rung makes the points earned later reach exactly the level
        // whose reward is coins.
        UserDataManager.SetCurrentLevel(rung.level - 1, updateSaveGames: false);
        var before = UserDataManager.Coins;
        player.LoseMatch(2000);
        Player.EarnPoints(rung.pointRequired);
        player.WaitForEndScreen();
        // While the gift is being presented Escape must do nothing and no control may be
        // reachable; the claim comes after a further 3.5 seconds.
        player.Escape();
        Assert.Empty(Reachable());

        player.Run(3.5f);
        player.Click("Claim");
        // The 100 is the match's own pay, 2000 / 20. Doubling then pays the whole total again,
        // gift included.
        var total = 100 + rung.rewardAmount;
        Assert.Equal((total, before + total), (Showing!.coinTextPanel.Value, UserDataManager.Coins));
        player.Click("Double coins");
        Assert.Equal(before + 2 * total, UserDataManager.Coins);
    }

    [Theory]
    [InlineData(Best + 100)]
    [InlineData(Best - 100)]
    public void AToastClosesEitherScreen(int score)
    {
        LaunchAndLose(score);
        NotificationUI.Instance!.Show(new NotificationData("Done", "", NotificationType.Achievement));
        player.Run(1);
        player.Click("Toast");
        Assert.Null(Showing);
        player.Click("Home tab");
        Assert.True(Player.CanClick("Play"));
    }

    [Fact]
    public void EscapeWaitsForTheScreenAndThenGoesHome()
    {
        player.Launch().LoseMatch(100);
        // Escape pressed between the loss and the end screen has no effect and is not kept for
        // later; a second press is needed once the screen is there.
        player.Escape();
        Assert.Empty(Reachable());
        player.WaitForEndScreen();
        player.Escape();
        Assert.True(Player.CanClick("Play"));
    }

    /// <summary>
    /// Home keeps the game over screen behind the prompt until it is answered, whereas New game has
    /// already switched to gameplay behind it.
    /// </summary>
    [Theory]
    [InlineData("Home", GameScreen.GameOver, "Play")]
    [InlineData("New game", GameScreen.Gameplay, "Back")]
    public void HomeWaitsForTheRatingPromptAndANewGameDoesNot(string button, GameScreen behindPrompt, string afterwards)
    {
        player.LaunchWithRating(frequency: -1);
        // With the best at 5000, a score of 100 leads to the game over screen that the first case
        // expects.
        Stats.bestScore = Best;
        player.LoseMatch(100);
        player.WaitForEndScreen();
        player.Click(button, settle: 2.5f);
        Assert.Equal(behindPrompt, Stats.currentOpenedScreen);
        player.Click("Maybe later", settle: 1.5f);
        Assert.True(Player.CanClick(afterwards));
        Assert.Equal("", Player.Board);
    }

    /// <summary>
    /// Sorted by name, so that the expected lists do not depend on the order of the controls in the
    /// scene.
    /// </summary>
    private static IEnumerable<string> Reachable() =>
        Player.ReachableControls().Select(control => control.Object.Name).Order();

    /// <returns>The coins before the loss.</returns>
    private int LaunchAndLose(int score)
    {
        // The best score is set both in the running stats and in the stored data. The coins are
        // read after the launch and before the loss, so that a later difference is what the match
        // and its end screen paid.
        player.Launch(() => UserDataManager.SetBestScore(Stats.bestScore = Best, updateSaveGames: true));
        var before = UserDataManager.Coins;
        player.LoseMatch(score);
        player.WaitForEndScreen();
        return before;
    }
}
