/*
 * Checks how a JSON object of remote values, fetched over HTTP or read from a local file, changes
 * the game's catalogues and settings, and what stays put when the answer or a single value is bad.
 * Fetch sets the time limit, connects with the given source and runs the app until
 * RemoteConfigManager is initialised. Tuning then prints the tuned state as one text, so that
 * states before and after can be compared without listing fields. The catalogues are reached
 * through static members, while each test gets its own ConnectedApp, disposed when the test ends.
 */
using System.Text.Json;

namespace Mopples.Tests;

public sealed class RemoteTuningTests : IDisposable
{
    /// <summary>
    /// Mixes the accepted shapes on purpose: "44" is a number in quotes, and MonsterSpawnSystem is
    /// an object packed into a string. Achievement index 999 stands beside a usable entry and must
    /// not spoil it, and daily index 101 appears twice to show that the first entry counts, giving
    /// 22 and not 1.
    /// </summary>
    private const string GoodValues = """
        {
          "MonsterTileSpawnProbability": 33, "MonsterbarFillPercentage": "44", "MonsterbarFillPercentageByMerging": 9,
          "MonstersProbability": "1,2,3,4,5", "MonsterbarProbability": "5,4,3,2,1",
          "DifficultySettings": {"difficulties": [{"Moves": 0, "Extreme": 1}]},
          "TileSpawnSystem": {"tileSpawnSystems": [{"gridFilled": {"min": 0, "max": 100}, "randomTiles": 0}]},
          "MonsterSpawnSystem": "{\"monsterSpawnSystems\": [{\"characterSpawnProbability\": 77}]}",
          "levels": {"levels": [{"level": 1, "pointRequired": 7, "rewardAmount": 3, "rewardType": 2}]},
          "points_for_actions": {"Square": 99},
          "points_for_achievements": {"data": [{"index": 999, "points": 1}, {"index": 2, "points": 21}]},
          "points_for_daily_challenges": {"data": [{"index": 101, "points": 22}, {"index": 101, "points": 1}]},
          "points_for_weekly_challenges": {"data": [{"index": 201, "points": 23}]},
          "fur_color_tiles_prices": "11,12", "mopples_skin_prices": "1,2,3,4,5,6",
          "score_to_coins_multiplier": 0.5, "double_tap_enabled": false
        }
        """;

    private readonly ConnectedApp app = new();

    private static MonstersUnlockMechanismData LastUnlock => Catalogues.CreatureUnlocks.unlockMechanism[^1];

    /// <summary>
    /// Turns true with nothing to fetch as well, so it marks the end of the waiting and not the
    /// arrival of values.
    /// </summary>
    private static bool IsFetched => Scenes.Find<RemoteConfigManager>()!.Initialized;

    public void Dispose() => app.Dispose();

    [Fact]
    public void WithNothingToFetchTheDefaultsArePushed()
    {
        app.Connect();

        // Holds straight after Connect, without running the app, because there is no source to
        // wait for.
        Assert.True(IsFetched);
        Assert.All(Catalogues.CreatureUnlocks.unlockMechanism, entry => Assert.Equal(15, entry.monsterBarFill));
        Assert.Equal([40, 30, 20, 8, 2], LastUnlock.monsterSpawnProbabilityData);
        Assert.All(Catalogues.TileColors.GetAll(), colour => Assert.Equal(2000, colour.price));
        Assert.Equal(0.05f, RemoteConfigManager.GetScoreToCoinMultiplier());
        Assert.Null(RemoteConfigManager.GetLevelsForPointSystem());
        Assert.Empty(app.Lines(LogLevel.Report));
    }

    [Fact]
    public void GoodValuesFromAServerChangeTheGameAndOutliveTheServer()
    {
        // The server is gone once this block ends, so the second connection below can't get its
        // values from there.
        using (var server = new LoopbackServer(LoopbackServer.Response(GoodValues)))
            Fetch(server.Address);

        Assert.Empty(app.Lines(LogLevel.Report));
        Assert.Equal((33, 44), (LastUnlock.monsterTileSpawnProbability, LastUnlock.monsterBarFill));
        Assert.Equal(9, Catalogues.Score.MonsterMergeBar);
        Assert.Equal([1, 2, 3, 4, 5], LastUnlock.monsterSpawnProbabilityData);
        Assert.Equal([5, 4, 3, 2, 1], LastUnlock.monstersForBar);
        // Names left out of a difficulty entry count as zero, so "Extreme": 1 alone yields 0, 0,
        // 0, 1.
        Assert.Equal([0, 0, 0, 1], Catalogues.Difficulty.difficulties.Single().GetProbabilities());
        Assert.Equal(0, Catalogues.TileSpawn.GetSpawnSystemGridAware(10)!.randomTiles);
        // Sent as a percentage and read as a fraction: 77 becomes 0.77.
        Assert.Equal(0.77f, Catalogues.Creatures.GetMonsterTileSpawnProbability(0));
        Assert.Equal((7, 99), (Catalogues.Ladder.GetLastLevel().pointRequired, Catalogues.Ladder.Square));
        // Remote indexes for achievements start at 1, so index 2 lands on the element at position
        // 1.
        Assert.Equal(21, Catalogues.Achievements.achievements[1].rewardPoints);
        Assert.Equal(22, Catalogues.DailyChallenges.GetAll().First().rewardPoints);
        Assert.Equal(23, Catalogues.WeeklyChallenges.GetAll().First().rewardPoints);
        Assert.Equal([11, 12], Catalogues.TileColors.GetAll().Take(2).Select(colour => colour.price));
        // Creature 9 takes the fifth of the six prices sent.
        Assert.Equal(5, Catalogues.Creatures.GetMonster(9)!.scheme.price);
        Assert.Equal(50, UtilityClass.ScoreToCoin(100));
        Assert.False(GameStats.DoubleTapEnabled);

        // The second connection names no source, so an equal tuning shows that the fetched values
        // were kept and pushed again.
        var tuned = Tuning();
        app.Connect();
        app.RunUntilAnswered(() => IsFetched);
        Assert.Equal(tuned, Tuning());
    }

    [Theory]
    [InlineData("silent", "time limit")]
    [InlineData("stalled", "time limit")]
    [InlineData("huge", "exceed")]
    [InlineData("malformed", "not a JSON object")]
    [InlineData("missing", "404")]
    [InlineData("redirected", "302")]
    [InlineData("absent", "not fetched")]
    public void ABadAnswerChangesNothing(string fault, string reason)
    {
        app.Connect();
        var untuned = Tuning();
        // Offers good values behind the redirect, so following it would change the tuning and fail
        // the test.
        using var elsewhere = new LoopbackServer(LoopbackServer.Response(GoodValues));
        // Where the text is cut matters. "stalled" loses its last character after Content-Length
        // was computed, so the client waits for a byte that doesn't come. "malformed" loses it
        // before, so the length fits but the closing brace is missing. The spaces in "huge" leave
        // the JSON valid, which makes size its sole fault. "silent" sends nothing.
        using var server = new LoopbackServer(fault switch
        {
            "stalled" => LoopbackServer.Response(GoodValues)[..^1],
            "huge" => LoopbackServer.Response(GoodValues + new string(' ', 300_000)),
            "malformed" => LoopbackServer.Response(GoodValues[..^1]),
            "missing" => LoopbackServer.Response(GoodValues, "404 Not Found"),
            "redirected" => LoopbackServer.Response("", $"302 Found\r\nLocation: {elsewhere.Address}"),
            _ => "",
        });
        // Closes the port before the fetch, while Address keeps the text it was given at
        // construction.
        if (fault == "absent")
            server.Dispose();

        // The two cases that must run into the limit get a short one, which keeps the test quick.
        Fetch(server.Address, timeLimit: reason == "time limit" ? 0.2 : 0);

        Assert.Equal(untuned, Tuning());
        Assert.Contains(reason, Assert.Single(app.Lines(LogLevel.Report)));
        // The server's address carries this word in its query, so finding it in the log would mean
        // that the query was written out.
        Assert.DoesNotContain(app.Logged, entry => entry.Message.Contains("hush"));
    }

    /// <summary>
    /// Neither Connect nor Run may block on the missing answer, and until one comes the default
    /// settings hold.
    /// </summary>
    [Fact]
    public void FramesGoOnWhileAServerKeepsSilent()
    {
        using var server = new LoopbackServer("");

        app.Connect($$"""{"remoteValues": "{{server.Address}}"}""");
        app.Run(1);

        Assert.False(IsFetched);
        Assert.True(GameStats.DoubleTapEnabled);
    }

    /// <summary>
    /// Each row spoils one key. A list of probabilities needs five entries, so "1,2,3,4" fails, as
    /// do a blank entry and weights that are all zero. 99999999999 doesn't fit a 32-bit integer,
    /// and one bad price rejects the whole list, including the valid 1 before it.
    /// </summary>
    [Theory]
    [InlineData("MonsterTileSpawnProbability", "\"often\"")]
    [InlineData("MonsterbarFillPercentage", "-1")]
    [InlineData("MonstersProbability", "\"1,2,3,4\"")]
    [InlineData("MonstersProbability", "\"1,,3,4,5\"")]
    [InlineData("MonsterbarProbability", "\"0,0,0,0,0\"")]
    [InlineData("mopples_skin_prices", "\"1,2,3,4\"")]
    [InlineData("fur_color_tiles_prices", "\"1,99999999999\"")]
    [InlineData("DifficultySettings", """{"difficulties": [{"Moves": 1, "Easy": 1}]}""")]
    [InlineData("TileSpawnSystem", """{"tileSpawnSystems": [null]}""")]
    [InlineData("MonsterSpawnSystem", "[]")]
    [InlineData("levels", """{"levels": [{"level": 1, "pointRequired": 0}]}""")]
    [InlineData("levels", """{"levels": [{"level": 1, "pointRequired": 5, "rewardType": 3, "rewardAmount": 10}]}""")]
    [InlineData("levels", """{"levels": [{"level": 1, "pointRequired": 5, "rewardAmount": 2147483647}]}""")]
    [InlineData("points_for_actions", """{"Square": "many"}""")]
    [InlineData("points_for_actions", """{"Square": -1}""")]
    [InlineData("points_for_actions", """{"MonsterExplosion": 2147483647}""")]
    [InlineData("score_to_coins_multiplier", "-2")]
    public void ABadValueIsReportedOnceAndTheOtherKeysAreStillPushed(string key, string value)
    {
        // The baseline has the good key applied as well, so equality later proves two things: the
        // bad key changed nothing, and double_tap_enabled still got through.
        FetchFile("""{"double_tap_enabled": false}""");
        var expected = Tuning();

        FetchFile($$"""{"{{key}}": {{value}}, "double_tap_enabled": false}""");

        Assert.Equal(expected, Tuning());
        Assert.Equal(expected, Tuning());
        Assert.Contains(key, Assert.Single(app.Lines(LogLevel.Report)));
    }

    /// <summary>
    /// "0,5" with a comma is not taken for 0.5, and the result is 0.01, not the 0.05 that applies
    /// with nothing fetched. 4294967297 is 2^32 + 1 and would wrap to 1 in 32 bits, but 4 comes
    /// out. An unclear switch reads as false, and an empty level list doesn't empty the ladder.
    /// </summary>
    [Fact]
    public void OddValuesReadAsAgreed()
    {
        FetchFile("""
            {"score_to_coins_multiplier": "0,5", "review_request_frequency": 4294967297, "levels": {"levels": []},
             "rating_screen_enabled": "maybe"}
            """);

        Assert.Equal(0.01f, RemoteConfigManager.GetScoreToCoinMultiplier());
        Assert.Equal(4, RemoteConfigManager.GetRateScreenFrequency());
        Assert.False(RemoteConfigManager.GetRateScreenEnabled());
        Assert.NotEmpty(Catalogues.Ladder.levels);
    }

    /// <summary>Everything that remote values can change, as one text.</summary>
    private static string Tuning()
    {
        object[] catalogues =
        [
            Catalogues.CreatureUnlocks, Catalogues.Score, Catalogues.Difficulty, Catalogues.TileSpawn,
            Catalogues.CreatureSpawn, Catalogues.Ladder, Catalogues.TileColors,
        ];
        // Serialising by run-time type is needed because the array's element type is object.
        // Creature prices, the double-tap switch and the score multiplier are not taken from the
        // catalogues listed above, so they are added by hand. A value left out of this text can't
        // be noticed by the tests that compare it.
        return string.Join('\n', [
            .. catalogues.Select(c => JsonSerializer.Serialize(c, c.GetType(), CatalogueJson.Default)),
            .. Catalogues.Creatures.GetAllMonsters().Select(entry => $"{entry.monster.scheme.price}"),
            $"{GameStats.DoubleTapEnabled} {UtilityClass.ScoreToCoin(1000)}",
        ]);
    }

    private void FetchFile(string values)
    {
        File.WriteAllText(app.PathOf("tuning.json"), values);
        Fetch("tuning.json");
    }

    private void Fetch(string source, double timeLimit = 0)
    {
        // Set before Connect, so that the time limit is already in place when the fetch begins.
        app.Adjust = services =>
        {
            services.RemoteValues.Configure(TimeSpan.FromSeconds(timeLimit), TimeSpan.Zero);
            return services;
        };
        app.Connect($$"""{"remoteValues": "{{source}}"}""");
        app.RunUntilAnswered(() => IsFetched);
    }
}
