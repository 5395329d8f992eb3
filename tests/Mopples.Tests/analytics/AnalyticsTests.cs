/*
 * Sends analytics calls through the desktop services and compares the journal files they leave for
 * adjust, gameanalytics and firebase. A test connects the app, triggers events, then reads a
 * journal with Calls, which strips the times so that lines can be compared as exact text. Further
 * tests swap in a failing or missing service through app.Adjust, which has to be set before
 * Connect because the services are made during the start. The last one checks how failure spreads
 * between tracked requests.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using ValmoranFramework.Tellum;

namespace Mopples.Tests;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// The two literals join into one line without a break. The order of the fields matters, since
    /// journals are compared as text.
    /// </summary>
    private const string Counters = """
        "monsters_gained":1,"monsters_used":2,"chain_reactions":3,"combinations":0,
        """ + """
        "pieces_placed":40,"monster_pieces_placed":5,"reason":"GameOver","levels_played":1,"progress_level":0
        """;

    private readonly ConnectedApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void AMatchReachesAllThreeServicesEachInItsOwnForm()
    {
        app.Connect();

        // The start is logged before any match is counted and carries level -1; the completion
        // comes after the count is set to 1 and carries level 1.
        AnalyticsManager.LogLevelStart();
        UserDataManager.SetTotalMatchPlayed(1, false);
        AnalyticsManager.LogLevelComplete(new LevelEndAnalyticData
        {
            levelStartTime = 2,
            timeToFinishLevel = 62.5f,
            levelScore = 900,
            monsterGained = 1,
            monsterUsed = 2,
            chainReactions = 3,
            piecesPlaced = 40,
            monsterPiecesPlaced = 5,
        });
        AnalyticsManager.LogHomeClick();

        // Adjust receives its values as strings, so the Regex puts quotes around each number of
        // Counters: 40 becomes "40". The level time is 62.5 - 2 = 60.5. The home click is missing
        // here because no token was configured for it.
        Assert.Equal(
            [
                """{"call":"event","name":"level_start","parameters":{"level_id":"-1"}}""",
                """{"call":"event","name":"level_complete","parameters":"""
                + """{"level_id":"1","level_time":"60.5","score":"900","""
                + Regex.Replace(Counters, @"\d+", "\"$0\"") + "}}",
            ],
            Calls("adjust").Skip(1));
        // Here a match is a progression with level and score beside the fields, and level_time
        // comes after the counters.
        Assert.Equal(
            [
                """{"call":"start"}""",
                """{"call":"progression","status":"Start","level":"-1","fields":{}}""",
                """{"call":"progression","status":"Complete","level":"1","score":900,"fields":{"""
                + Counters + ""","level_time":60.5}}""",
                """{"call":"design","name":"home_click"}""",
            ],
            Calls("gameanalytics"));
        // Firebase keeps numbers as numbers. Its journal has no start line, so nothing is skipped.
        Assert.Equal(
            [
                """{"call":"event","name":"level_start","parameters":{"level_id":-1}}""",
                """{"call":"event","name":"level_complete","parameters":{"level_id":1,"level_time":60.5,"score":900,"""
                + Counters + "}}",
                """{"call":"event","name":"home_click"}""",
            ],
            Calls("firebase"));
    }

    [Fact]
    public void EachOperationSendsItsEventWithItsValuesInOrder()
    {
        // Both times of the push notification are expected to equal the date passed in, at
        // midnight.
        const string Day = "2026-01-02T00:00:00";
        (Action Send, string Name, string Fields)[] cases =
        [
            (() => AnalyticsManager.LogDeviceLanguage("fi"), "game_language", """{"code":"fi"}"""),
            (() => AnalyticsManager.LogGameClose(GameScreen.Gameplay), "Game_Close", """{"screen":"Gameplay"}"""),
            (AnalyticsManager.LogOpenSettings, "settings_open", "{}"),
            (AnalyticsManager.LogLeaderboardOpen, "leaderboards_open", "{}"),
            (() => AnalyticsManager.LogSoundClicked(SoundType.SFX, false), "effects_click",
                """{"is_enabled":"false"}"""),
            (() => AnalyticsManager.LogSoundClicked(SoundType.Music, true), "music_click", """{"is_enabled":"true"}"""),
            (() => AnalyticsManager.LogHapticClicked(true), "haptic_click", """{"is_enabled":"true"}"""),
            (() => AnalyticsManager.LogConsentScreenAccepted(false), "Privacy_Accepted", """{"accepted":"false"}"""),
            (AnalyticsManager.LogRatingShow, "rating_screen", """{"level_id":0,"is_show":"true"}"""),
            (() => AnalyticsManager.LogRatingClicked(false, true, 4), "rating_screen",
                """{"level_id":0,"is_show":"false","rating":4,"accepted":"false","neverShowAgain":"true"}"""),
            (() => AnalyticsManager.LogPushNotificationClicked(new(2026, 1, 2), "7", "Hi"), "push_notification_clicked",
                $$"""{"id":"7","is_local":"true","received_time":"{{Day}}","clicked_time":"{{Day}}"}"""),
            (() => Tellum.SendCrossPromoResponseEvent("p", 3, true, new() { ["extra"] = 1 }), "cross_promo_screen",
                """{"is_show":"false","id":"p","level_id":3,"is_clicked":"true","extra":1}"""),
            (() => { app.Run(2.8f); App.SetPaused(true); App.SetPaused(false); }, "session_time", """{"time":2}"""),
        ];
        // The cases above are only delegates so far; they run in the loop below, once the services
        // exist.
        app.Connect();

        foreach (var (send, _, _) in cases)
            send();

        // Journal lines must follow the order of the cases. The last case runs 2.8 seconds before
        // pausing and expects the whole seconds, 2. Skip leaves out the start line.
        Assert.Equal(
            cases.Select(c => $$"""{"call":"design","name":"{{c.Name}}","fields":{{c.Fields}}}"""),
            Calls("gameanalytics").Skip(1));
        // Only the pause and resume of the session case reach adjust, as no event in the list has
        // a token.
        Assert.Equal(["""{"call":"pause"}""", """{"call":"resume"}"""], Calls("adjust").Skip(1));
    }

    [Fact]
    public void TokensChooseTheAttributedEventsAndAreNeverWrittenDown()
    {
        // Tokens contain "hush" and the two long numbers share the digits 9876543, so one pattern
        // can search for them together.
        app.Connect("""
            {"attribution": {"appToken": "hush-app", "secretId": 987654301, "secret": [987654302, 3, 4, 5],
                             "eventTokens": {"home_click": "hush-home"}}}
            """);
        // With this log on, its messages are part of the search below too, not just the files.
        DebugLog.Analytics.Enabled = true;

        AnalyticsManager.LogHomeClick();
        AnalyticsManager.LogOpenSettings();

        // Only the event with a token is passed on; settings_open has none and is left out.
        Assert.Equal(["""{"call":"event","name":"home_click","parameters":{}}"""], Calls("adjust").Skip(1));
        var written = Directory.GetFiles(app.PathOf("analytics")).Select(File.ReadAllText);
        Assert.All(written.Concat(app.Logged.Select(e => e.Message)), t => Assert.DoesNotMatch("hush|9876543", t));
    }

    [Fact]
    public void AFailingBackendReachesNeitherTheOthersNorTheCaller()
    {
        var broken = new BrokenAttribution();
        // Only the attribution service is replaced; the other two keep writing their journals.
        app.Adjust = services => services with { Attribution = broken };
        app.Connect("""{"attribution": {"eventTokens": {"level_start": "first"}}}""");

        AnalyticsManager.LogLevelStart();

        // The token was handed over before the throw, and the two other journals still got the
        // event.
        Assert.Equal("first", broken.Token);
        Assert.Contains("Start", Calls("gameanalytics").Last());
        Assert.Contains("level_start", Calls("firebase").Single());
        // LogLevelStart itself returned normally. The failure comes out of the next Step instead,
        // as an InvalidOperationException that includes the message of the IOException.
        Assert.Contains("out of order", Assert.Throws<InvalidOperationException>(() => app.Step()).Message);
    }

    [Fact]
    public void WithoutItsDependenciesFirebaseIsLeftOutAndNothingIsFetched()
    {
        app.Adjust = services => services with { Dependencies = new DeviceServices().Dependencies };
        app.Connect();

        Tellum.Init(new TellumSettings());
        AnalyticsManager.LogHomeClick();
        app.Step(3);

        Assert.Equal(["[Tellum]: Firebase dependencies missing"], app.Lines(LogLevel.Error));
        // The start line and the home click: gameanalytics works on without firebase.
        Assert.Equal(2, Calls("gameanalytics").Count());
        // The file must not exist at all, so not even an empty journal was opened.
        Assert.False(File.Exists(app.PathOf("analytics/firebase.jsonl")));
        Assert.False(Scenes.Find<RemoteConfigManager>()!.Initialized);
    }

    [Fact]
    public void AFailedRequestFailsWhateverDependsOnItEvenInACycle()
    {
        // The first two requests depend on each other, so spreading the failure has to stop at a
        // request that has already failed or it would never end.
        TrackedRequest first = new(), second = new(), late = new(), parent = new();
        parent.AddDependent(first);
        first.AddDependent(second);
        second.AddDependent(first);

        first.Fail("offline");
        // Added after the failure, and still expected to fail at once with the same error.
        second.AddDependent(late);

        // Failure runs from a request to its dependents, not back: the parent has first as a
        // dependent and stays unfailed.
        Assert.Equal(("offline", "offline", false), (second.Error, late.Error, parent.Failed));
    }

    /// <summary>The lines of an analytics file, without their times.</summary>
    private IEnumerable<string> Calls(string file) => File.ReadAllLines(app.PathOf($"analytics/{file}.jsonl"))
        .Select(line =>
        {
            // Removing "at" leaves only repeatable values, and writing the node back keeps the
            // order of its properties, so a changed field order fails a test.
            var call = JsonNode.Parse(line)!.AsObject();
            call.Remove("at");
            return call.ToJsonString();
        });

    /// <summary>
    /// Starting and pausing succeed, so the app connects normally and the first tracked event is
    /// what fails.
    /// </summary>
    private sealed class BrokenAttribution : IAttribution
    {
        public string? Token { get; private set; }

        public void Start(AttributionSetup setup) { }

        public void SetPaused(bool paused) { }

        public void Track(string name, string token, IReadOnlyList<KeyValuePair<string, string>> parameters)
        {
            Token = token;
            throw new IOException("out of order");
        }
    }
}
