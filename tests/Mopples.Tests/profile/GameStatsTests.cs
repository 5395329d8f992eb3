using CsCheck;

namespace Mopples.Tests;

public sealed class GameStatsTests : IDisposable
{
    private const string Key = "game-stats";

    private readonly HeadlessHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_stored_text_is_read_and_saved_back_with_its_keys_in_order()
    {
        var stored =
            """
            {"bestScore":900,"gameMode":1,"currentScore":40,"isFirstPlay":false,"sfxOn":false,"hapticsOn":true,
            "notificationsOn":false,"musicOn":true,"totalAdWatchedToFillMonsterBar":2,"sessionGoal":500,
            "numberOfPieceSpawned":12,"dailyChallenges":[{"index":1,"indexInSheet":2,"requirement":3,"currentScore":4,
            "monsterLevel":5,"rewardPoints":60,"type":6,"isClaimingAnimationPlayed":true,"previousScore":1,
            "isNotificationShown":false}],"lastCreatedDailyChallenges":700,"weeklyChallenges":null,
            "lastCreatedWeeklyChallenges":698,"coinsToAdd":7,"pointsToAdd":8,"pointsInSession":9,"levelGiftDue":0}
            """.ReplaceLineEndings("");
        game.Start();
        StoredSettings.SetString(Key, stored.Insert(1, "\"currentStateFrame\":{},\"gameState\":0,"));
        Assert.Equal(GameState.Paused, GameStats.Instance.gameState);
        GameStats.Instance.gameState = GameState.Tutorial;
        GameStats.Instance.currentOpenedScreen = GameScreen.Settings;

        GameStats.Save();
        game.Start();

        Assert.Equal(stored, StoredSettings.GetString(Key));
        Assert.Equal(ChallengeType.GetMonstersFromBar, GameStats.Instance.dailyChallenges![0].type);
        Assert.False(GameStats.IsTutorial);
    }

    [Theory]
    [InlineData("{}", """{"_bestScore":900,"_tutorialCompleted":true,"_hapticOn":false}""", false, false)]
    [InlineData("""{"bestScore":900,"isFirstPlay":false,"hapticsOn":false}""", """{"_bestScore":5}""", false, true)]
    [InlineData("""{"bestScore":900}""", "{}", true, true)]
    public void Loading_the_profile_mirrors_it_without_losing_progress(
        string stats, string profile, bool isFirstPlay, bool hapticsOn)
    {
        File.WriteAllText(game.PathOf("UserData.bin"), profile);
        game.Start();
        StoredSettings.SetString(Key, stats);
        var announced = 0;
        GameStats.OnValuesChangedSignal += () => announced++;

        UserDataManager.Init();

        var mirror = GameStats.Instance;
        Assert.Equal((900, isFirstPlay, hapticsOn), (mirror.bestScore, mirror.isFirstPlay, mirror.hapticsOn));
        Assert.Equal(1, announced);
    }

    [Fact]
    public void Arbitrary_stored_text_gives_the_defaults_and_is_kept() =>
        Gen.OneOf(Gen.String[Gen.Char['\0', '\u07FF'], 3, 40], Gen.OneOf("null", "{\"bestScore\":[]}"))
            .Sample(text =>
            {
                using var damaged = new HeadlessHost();
                damaged.Start();
                StoredSettings.SetString(Key, text);
                damaged.Start();

                Assert.True(GameStats.Instance is { isFirstPlay: true, sfxOn: true, bestScore: 0 });
                Assert.Single(damaged.Lines(LogLevel.Report));
                Assert.Equal(text, File.ReadAllText(damaged.PathOf(Key + ".damaged")));
            }, iter: 20, threads: 1);
}
