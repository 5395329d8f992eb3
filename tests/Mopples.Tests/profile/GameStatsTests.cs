/*
 * Covers how GameStats is read from its text in the settings, mended, saved back and brought in
 * line with the profile. The tests put a text under the key after the start and before they first
 * touch GameStats.Instance, so the stats must not be read earlier than that. Sets and Challenge
 * build the stored text for the cases with challenges. Results are mostly compared as JSON text,
 * so the order of the keys counts as well.
 */
using System.Text.Json.Nodes;
using CsCheck;

namespace Mopples.Tests;

public sealed class GameStatsTests : IDisposable
{
    private const string Key = "game-stats";

    /// <summary>As the game stored them after the tutorial and two matches.</summary>
    private const string Played =
        """
        {"bestScore":8190,"gameMode":0,"currentScore":8190,"isFirstPlay":false,"sfxOn":true,"hapticsOn":true,
        "notificationsOn":true,"musicOn":true,"totalAdWatchedToFillMonsterBar":0,"sessionGoal":500,
        "numberOfPieceSpawned":45,"dailyChallenges":[{"index":21,"indexInSheet":121,"requirement":6,
        "currentScore":0,"monsterLevel":1,"rewardPoints":250,"type":5,"isClaimingAnimationPlayed":false,
        "previousScore":0,"isNotificationShown":false},{"index":5,"indexInSheet":105,"requirement":40,
        "currentScore":7,"monsterLevel":1,"rewardPoints":200,"type":1,"isClaimingAnimationPlayed":false,
        "previousScore":0,"isNotificationShown":false},{"index":1,"indexInSheet":101,"requirement":30,
        "currentScore":1,"monsterLevel":1,"rewardPoints":150,"type":0,"isClaimingAnimationPlayed":false,
        "previousScore":0,"isNotificationShown":false}],"lastCreatedDailyChallenges":1093,
        "weeklyChallenges":[{"index":5,"indexInSheet":205,"requirement":170,"currentScore":7,"monsterLevel":1,
        "rewardPoints":900,"type":1,"isClaimingAnimationPlayed":false,"previousScore":0,
        "isNotificationShown":false},{"index":3,"indexInSheet":203,"requirement":220,"currentScore":1,
        "monsterLevel":1,"rewardPoints":1200,"type":0,"isClaimingAnimationPlayed":false,"previousScore":0,
        "isNotificationShown":false},{"index":21,"indexInSheet":221,"requirement":15,"currentScore":0,
        "monsterLevel":1,"rewardPoints":700,"type":5,"isClaimingAnimationPlayed":false,"previousScore":0,
        "isNotificationShown":false}],"lastCreatedWeeklyChallenges":1093,"coinsToAdd":0,"pointsToAdd":0,
        "pointsInSession":480,"levelGiftDue":0}
        """;

    private readonly HeadlessHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Stats_that_the_game_stored_are_read_as_they_were()
    {
        game.Start();
        // The literal is broken into lines to be readable, while the game writes the stats without
        // breaks; they have to go for the two texts to match.
        StoredSettings.SetString(Key, Played.ReplaceLineEndings(""));

        Assert.Equal(Played.ReplaceLineEndings(""), Json.Write(GameStats.Instance));
        Assert.Empty(game.Lines(LogLevel.Report));
    }

    [Fact]
    public void The_stored_text_is_read_and_saved_back_with_its_keys_in_order()
    {
        // A field that got lost would come back with its default, so several values differ from
        // those of a fresh start, such as sfxOn and isFirstPlay, which begin as true.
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
        // Insert(1) puts two more keys right behind the opening brace. The text saved later must
        // equal the one without them, so they are read past and not carried on.
        StoredSettings.SetString(Key, stored.Insert(1, "\"currentStateFrame\":{},\"gameState\":0,"));
        Assert.Equal(GameState.Paused, GameStats.Instance.gameState);
        // Both values belong to the running game. They are set here so that the comparison below
        // can show that a save leaves them out.
        GameStats.Instance.gameState = GameState.Tutorial;
        GameStats.Instance.currentOpenedScreen = GameScreen.Settings;

        GameStats.Save();
        game.Start();

        Assert.Equal(stored, StoredSettings.GetString(Key));
        Assert.Equal(ChallengeType.GetMonstersFromBar, GameStats.Instance.dailyChallenges![0].type);
        // The tutorial state set before the save has not survived the restart.
        Assert.False(GameStats.IsTutorial);
    }

    /// <summary>Stored fields, and the same fields as they are read: mended, or cut to what a set can be.</summary>
    public static TheoryData<string, string> OutOfRange => new()
    {
        {
            """
            {"bestScore":-1,"currentScore":-2,"totalAdWatchedToFillMonsterBar":-3,"sessionGoal":-4,
            "numberOfPieceSpawned":-5,"coinsToAdd":-6,"pointsToAdd":-7,"pointsInSession":-8,"levelGiftDue":-9}
            """,
            """
            {"bestScore":0,"currentScore":0,"totalAdWatchedToFillMonsterBar":0,"sessionGoal":0,
            "numberOfPieceSpawned":0,"coinsToAdd":0,"pointsToAdd":0,"pointsInSession":0,"levelGiftDue":0}
            """
        },
        { """{"gameMode":7,"lastCreatedDailyChallenges":-8}""", """{"gameMode":0,"lastCreatedDailyChallenges":-8}""" },
        {
            Sets(daily: Enumerable.Range(0, 20_000).Select(index => Challenge(index, type: 6 - index % 7))),
            Sets(daily: [Challenge(0, type: 6), Challenge(1, type: 5), Challenge(2, type: 4)])
        },
        {
            Sets(weekly:
            [
                Challenge(1, type: 9), Challenge(2, requirement: 0), Challenge(3, level: 6), Challenge(4, type: 1),
                Challenge(5, type: 1), Challenge(6, type: 2, points: -1), Challenge(7, type: 3),
            ]),
            Sets(weekly: [Challenge(4, type: 1)])
        },
        {
            Sets(daily: [Challenge(1, score: -5, previous: -2), Challenge(2, type: 1, score: 99, previous: 3)]),
            Sets(daily: [Challenge(1, score: 0, previous: 0), Challenge(2, type: 1, score: 99, previous: 3)])
        },
    };

    /// <summary>
    /// Negative counts become 0, and so does game mode 7, while the day -8 stays. Of 20,000 daily
    /// challenges the first three are left, with types 6, 5 and 4. Seven weekly ones, among them a
    /// type 9, a requirement of 0, a level of 6, a repeated type and negative points, come down to
    /// index 4. A score of -5 becomes 0, but 99 against a requirement of 30 may stay.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Values_out_of_range_are_mended_as_the_stats_are_read_and_each_kind_is_reported_once(
        string stored, string read)
    {
        game.Start();
        StoredSettings.SetString(Key, stored);

        var stats = JsonNode.Parse(Json.Write(GameStats.Instance))!.AsObject();
        var expected = JsonNode.Parse(read)!.AsObject();
        // Takes from the stats just the fields that the case names, in its order, so that the
        // others cannot disturb the comparison. The clone is needed because a JsonNode can have
        // only one parent.
        Assert.Equal(expected.ToJsonString(), new JsonObject(expected.Select(field =>
            KeyValuePair.Create(field.Key, stats[field.Key]?.DeepClone()))).ToJsonString());
        // One report is due for nine negative fields as much as for thousands of surplus
        // challenges.
        Assert.Single(game.Lines(LogLevel.Report));
    }

    /// <summary>
    /// The larger best score wins whichever side holds it: 900 from the profile in the first case,
    /// 900 against 5 in the second. The first play is over if either side says so. Haptics follow
    /// the profile, where a missing value counts as on, so the false in the stats of the second
    /// case turns into true.
    /// </summary>
    [Theory]
    [InlineData("{}", """{"_bestScore":900,"_tutorialCompleted":true,"_hapticOn":false}""", false, false)]
    [InlineData("""{"bestScore":900,"isFirstPlay":false,"hapticsOn":false}""", """{"_bestScore":5}""", false, true)]
    [InlineData("""{"bestScore":900}""", "{}", true, true)]
    public void Loading_the_profile_mirrors_it_without_losing_progress(
        string stats, string profile, bool isFirstPlay, bool hapticsOn)
    {
        // The profile goes in before the start and the stats after it, but both before Init, which
        // brings them together.
        File.WriteAllText(game.PathOf("UserData.bin"), profile);
        game.Start();
        StoredSettings.SetString(Key, stats);
        var announced = 0;
        GameStats.OnValuesChangedSignal += () => announced++;

        UserDataManager.Init();

        var mirror = GameStats.Instance;
        Assert.Equal((900, isFirstPlay, hapticsOn), (mirror.bestScore, mirror.isFirstPlay, mirror.hapticsOn));
        // One signal stands for the whole merge, however many fields it changed.
        Assert.Equal(1, announced);
    }

    /// <summary>
    /// Characters up to U+07FF lie below the surrogates, so a text survives being stored as UTF-8
    /// and can be compared afterwards. The two fixed texts are valid JSON of the wrong shape. One
    /// thread is used because the stats and the settings are static.
    /// </summary>
    [Fact]
    public void Arbitrary_stored_text_gives_the_defaults_and_is_kept() =>
        Gen.OneOf(Gen.String[Gen.Char['\0', '\u07FF'], 3, 40], Gen.OneOf("null", "{\"bestScore\":[]}"))
            .Sample(text =>
            {
                // A host for each sample, so that no report and no .damaged file is left over from
                // the one before.
                using var damaged = new HeadlessHost();
                damaged.Start();
                StoredSettings.SetString(Key, text);
                damaged.Start();

                Assert.True(GameStats.Instance is { isFirstPlay: true, sfxOn: true, bestScore: 0 });
                Assert.Single(damaged.Lines(LogLevel.Report));
                Assert.Equal(text, File.ReadAllText(damaged.PathOf(Key + ".damaged")));
            }, iter: 20, threads: 1);

    /// <summary>
    /// Both keys are written even for a set that is not given, so a case about daily challenges
    /// also expects an empty weekly set.
    /// </summary>
    private static string Sets(IEnumerable<string>? daily = null, IEnumerable<string>? weekly = null) =>
        $$"""
        {"dailyChallenges":[{{string.Join(',', daily ?? [])}}],
        "weeklyChallenges":[{{string.Join(',', weekly ?? [])}}]}
        """;

    /// <summary>
    /// The defaults describe a challenge that is kept, so a case names just the values that matter
    /// to it. Challenge(4, type: 1) gets 104 as its index in the sheet.
    /// </summary>
    private static string Challenge(
        int index, int type = 0, int requirement = 30, int level = 1, int points = 150, int score = 0,
        int previous = 0) =>
        $$"""
        {"index":{{index}},"indexInSheet":{{100 + index}},"requirement":{{requirement}},"currentScore":{{score}},
        "monsterLevel":{{level}},"rewardPoints":{{points}},"type":{{type}},"isClaimingAnimationPlayed":false,
        "previousScore":{{previous}},"isNotificationShown":false}
        """;
}
