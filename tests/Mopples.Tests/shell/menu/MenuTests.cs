/*
 * Drives the main menu through clicks and the Escape key, and checks which page is open, which tab
 * is lit and whether the game asks to quit. Further tests cover the curtain before a match,
 * continuing a match, the coin counter and the scores page. Each test launches its own player,
 * some after preparing stored coins or a services file that the launch must find. Clicks normally
 * let the screen settle; where a test gives a short settle, it means to act during an animation.
 */
using System.Text.Json;

namespace Mopples.Tests;

public sealed class MenuTests : IDisposable
{
    private readonly Player player = new();

    private static GameScreen CurrentScreen => GameStats.Instance.currentOpenedScreen;

    private static bool AsksToQuit => Player.Find<ExitGameConfirmationScreen>().IsShowing;

    /// <summary>
    /// Single also serves as a check: it throws if no tab is lit or if more than one is.
    /// </summary>
    private static string LitTab =>
        Player.Find<ScreenController>().selectedObjects.Single(light => light is { Active: true })!.Parent!.Name;

    public void Dispose() => player.Dispose();

    /// <summary>
    /// Settings and the collection are opened from the home page and leave its tab lit, while the
    /// other pages light their own.
    /// </summary>
    [Theory]
    [InlineData("Settings", GameScreen.Settings, "Home tab")]
    [InlineData("Collection", GameScreen.CollectionScreen, "Home tab")]
    [InlineData("Customise tab", GameScreen.Cosmetics, "Customise tab")]
    [InlineData("Goals tab", GameScreen.Challenges, "Goals tab")]
    [InlineData("Awards tab", GameScreen.Achievements, "Awards tab")]
    [InlineData("Scores tab", GameScreen.Leaderboard, "Scores tab")]
    public void EscapeClosesOneThingAtATime(string button, GameScreen screen, string tab)
    {
        player.Launch();
        player.Click(button);
        Assert.Equal((screen, tab), (CurrentScreen, LitTab));
        Assert.False(Player.CanClick("Play"));

        player.Escape();
        Assert.Equal((GameScreen.MainMenu, "Home tab", false), (CurrentScreen, LitTab, AsksToQuit));
        player.Escape();
        Assert.True(AsksToQuit);
        // Escape answers the question as "Stay" does: the box goes and the menu can be used again.
        player.Escape();
        Assert.False(AsksToQuit);
        Assert.True(Player.CanClick("Play"));
    }

    [Fact]
    public void ATabClosesThePageBeforeIt()
    {
        player.Launch();
        string[] buttons = ["Collection", "Scores tab", "Customise tab", "Awards tab", "Goals tab", "Home tab"];
        // At 0.05 seconds apart, each page is still on its way when the next is asked for. After
        // one settling time the last click alone must decide what is open.
        foreach (var button in buttons)
            player.Click(button, settle: 0.05f);
        player.Run(Player.SettleTime);
        Assert.Equal((GameScreen.MainMenu, "Home tab"), (CurrentScreen, LitTab));
        Assert.True(Player.CanClick("Play"));
    }

    [Fact]
    public void TheGameQuitsOnlyWhenTheBoxIsAnsweredSo()
    {
        player.Launch();
        PopUpBallon.Instance!.Show(TextsEnum.OUCH);
        player.Escape();
        // The balloon lies on top, so this Escape closes it and does not reach the question about
        // quitting.
        Assert.False(AsksToQuit || PopUpBallon.Instance.IsShowing);

        var rest = Player.Find<ExitGameConfirmationScreen>().canvasGroup.Object.LocalPosition;
        // Three quick presses open, close and reopen the box, so it ends up showing. Comparing its
        // position with the one at rest shows that animations cut short have not shifted it.
        for (var press = 0; press < 3; press++)
            player.PressKey(Key.Back);
        player.Run(Player.SettleTime);
        Assert.Equal(rest, Player.Find<ExitGameConfirmationScreen>().canvasGroup.Object.LocalPosition);

        player.Click("Stay");
        Assert.False(App.WantsToQuit);
        player.Escape();
        player.Click("Leave");
        Assert.True(App.WantsToQuit);
    }

    [Fact]
    public void TheCurtainStartsOneMatchHoweverImpatientThePlayer()
    {
        player.Launch();
        var starts = 0;
        GameManager.onStartGame += () => starts++;
        // The tap, the Back key and the direct call to Play all come 0.1 seconds into the curtain,
        // and none may start a match, stop it or ask to quit.
        player.Click("Play", settle: 0.1f);
        player.Tap(new Vector2(540, 1180));
        player.PressKey(Key.Back);
        Player.Find<MainMenuManager>().Play();
        player.Run(0.7f);
        // About 0.8 seconds after the click the match has not begun yet; the start comes later,
        // behind the curtain.
        Assert.Equal(0, starts);

        player.Run(3);
        Assert.Equal((1, GameScreen.Gameplay, false), (starts, CurrentScreen, AsksToQuit));
        Assert.False(Player.CanClick("Home tab"));
        var tiles = SceneTransition.Instance!.holder.Children;
        // The curtain is a grid of 7 by 13 tiles, 91 in all, kept in the scene and switched off
        // once it has opened.
        Assert.Equal(7 * 13, tiles.Count);
        Assert.DoesNotContain(tiles, tile => tile.Active);
    }

    [Fact]
    public void AMatchThatWasLeftCanBeContinued()
    {
        player.Launch();
        Assert.False(Player.CanClick("Continue"));
        player.Click("Play", settle: 2);
        player.Escape();
        // In a match the first Escape pauses and the second resumes. Leaving therefore takes
        // another Escape and then "Leave".
        Assert.Equal(GameState.Paused, GameStats.Instance.gameState);
        player.Escape();
        Assert.Equal(GameState.Active, GameStats.Instance.gameState);

        player.Escape();
        player.Click("Leave");
        Assert.Equal(GameScreen.MainMenu, CurrentScreen);
        Assert.True(Player.CanClick("Scores tab"));
        player.Click("Continue", settle: 2);
        Assert.Equal((GameScreen.Gameplay, GameState.Active), (CurrentScreen, GameStats.Instance.gameState));
        var music = SFX.instance!.backgroundMusicSource.Clip;
        Assert.Equal(Catalogues.Sounds.Get(SFXNames.INGAME_BACKGROUND).GetClip(), music);
    }

    [Fact]
    public void CoinsPaidEarlierCountUpOnce()
    {
        // The 500 already contains the 120, which are still to be shown. The counter starts at 500
        // - 120 = 380 and climbs to 500, while the stored coins stay as they are and coinsToAdd
        // returns to 0.
        player.Launch(() =>
        {
            UserDataManager.SetCoins(500, updateSaveGames: false);
            GameStats.Instance.coinsToAdd = 120;
        });
        var counter = Player.Find<MainMenuManager>().coins.text;
        Assert.Equal("380", counter.text);
        player.Run(4);
        Assert.Equal(("500", 500, 0), (counter.text, UserDataManager.Coins, GameStats.Instance.coinsToAdd));
    }

    [Fact]
    public void TheScoresPageListsTheBestFirst()
    {
        player.Launch();
        // Reported neither rising nor falling, and a day apart, so that neither the order of
        // arrival nor the date would give the expected list.
        foreach (var score in new[] { 300, 900, 600 })
        {
            App.Host.Services.Leaderboard.Report(ScoreManager.Leaderboard, score);
            player.Step();
            player.Calendar.Now += TimeSpan.FromDays(1);
        }

        player.Click("Scores tab");
        var page = Player.Find<LeaderboardPage>();
        var scores = page.rows.GetAllInChildren<ZuTextMesh>().Where(label => label.Object.Name == "Score");
        Assert.Equal(["900", "600", "300"], scores.Select(label => label.text));
        Assert.False(page.emptyNote.Active);
    }

    /// <summary>While signed out the tab only looks for the folder again; the next tap opens the page.</summary>
    [Fact]
    public void TheScoresTabSaysWhenTheCloudFolderIsOutOfReach()
    {
        var synced = Directory.CreateDirectory(player.PathOf("synced")).FullName;
        // The services file must be there before the launch, so that the game starts with this
        // folder as its cloud.
        File.WriteAllText(player.PathOf("services.json"), JsonSerializer.Serialize(new { cloudFolder = synced }));
        player.Launch();

        // The cloud copy of what the start saved goes out once the profile's file has it.
        App.Data.Flush();
        player.Step();
        var note = Player.Find<LeaderboardPage>().emptyNote;
        var balloon = Player.Find<PopUpBallon>();
        var outOfReach = LocalizationManager.Text(TextsEnum.SCORES_OUT_OF_REACH);

        Directory.Delete(synced, recursive: true);
        player.Click("Scores tab");
        // The folder is gone but the game has not noticed before this tap, so the page still opens
        // and its note tells of the trouble.
        Assert.Equal(outOfReach, Shown(note));
        player.Click("Home tab");

        player.Click("Scores tab");
        // Now the game knows that it is signed out: the menu stays open and the balloon brings the
        // message.
        Assert.Equal((GameScreen.MainMenu, outOfReach), (CurrentScreen, balloon.localizedText.Mesh.text));
        player.Click("OK");

        Directory.CreateDirectory(synced);
        // This tap finds the folder again, so no balloon appears; the one after it opens the page,
        // which has no scores yet.
        player.Click("Scores tab");
        Assert.False(balloon.IsShowing);
        player.Click("Scores tab");
        Assert.Equal(LocalizationManager.Text(TextsEnum.NO_SCORES_YET), Shown(note));
    }

    /// <summary>
    /// Checks on the way that the scores page is open, so it fails if called from the menu.
    /// </summary>
    private static string Shown(SceneObject note)
    {
        Assert.Equal(GameScreen.Leaderboard, CurrentScreen);
        Assert.True(note.Active);
        return note.GetAllInChildren<ZuTextMesh>().Single().text;
    }
}
