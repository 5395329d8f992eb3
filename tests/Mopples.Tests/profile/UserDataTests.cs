/*
 * Checks how a player profile kept as JSON text is read, mended, merged with another copy and
 * brought up to date. The range cases go through a stored UserData.bin and UserDataManager in a
 * headless host, while the round-trip, merge and skin cases work directly on UserData objects.
 * Results are compared as text or by exact value, so key order and the order of entries in a list
 * count as much as their content. Merge and UpdateBoughtSkinVersion change the object they are
 * called on, which is why the tests read their results from that same object.
 */
using System.Text.Json.Nodes;

namespace Mopples.Tests;

public sealed class UserDataTests
{
    /// <summary>
    /// Differs from Newcomer in each field but _musicOn and _notificationOn, so a value lost on the
    /// way shows up as a default. Line breaks are stripped before the text is compared, so they may
    /// stand between JSON tokens but not inside one, and a new field has to go where the writer
    /// puts it.
    /// </summary>
    private const string Veteran =
        """
        {"_bestScore":4200,"_unlockedMonsters":"0132","_unlockedTileColors":"0,3,11","_selectedMonsters":"01000",
        "_boughtMonstersSkin":"0,01,0,0,0","_totalPlayTime":12.5,"_tutorialCompleted":true,"_sfxOn":false,
        "_musicOn":true,"_hapticOn":false,"_notificationOn":true,"_currentSelectedTileColor":11,"_coins":35,
        "_totalMatchPlayed":9,"_currentLevel":4,"_totalPoints":70,"_achievementsData":{"squares":1,"lines":20,
        "monsterExploded":3,"monsterMerged":40,"usedMonsterFromBar":5,"monstersDescriptionViewed":"20",
        "unlockedOneMoppleFromStore":true}}
        """;

    /// <summary>
    /// The expected outcome when a stored text holds nothing usable. The 200 coins, the switched-on
    /// settings and colour 0 are the defaults that absent or null fields fall back to.
    /// </summary>
    private const string Newcomer =
        """
        {"_bestScore":0,"_unlockedMonsters":"","_unlockedTileColors":"0","_selectedMonsters":"00000",
        "_boughtMonstersSkin":"0,0,0,0,0","_totalPlayTime":0,"_tutorialCompleted":false,"_sfxOn":true,
        "_musicOn":true,"_hapticOn":true,"_notificationOn":true,"_currentSelectedTileColor":0,"_coins":200,
        "_totalMatchPlayed":0,"_currentLevel":0,"_totalPoints":0,"_achievementsData":{"squares":0,"lines":0,
        "monsterExploded":0,"monsterMerged":0,"usedMonsterFromBar":0,"monstersDescriptionViewed":"",
        "unlockedOneMoppleFromStore":false}}
        """;

    /// <summary>As the game wrote it after the tutorial and two matches.</summary>
    private const string Played =
        """
        {"_bestScore":8190,"_unlockedMonsters":"02","_unlockedTileColors":"0,1","_selectedMonsters":"00000",
        "_boughtMonstersSkin":"0,0,0,0,0","_totalPlayTime":0,"_tutorialCompleted":true,"_sfxOn":true,"_musicOn":true,
        "_hapticOn":true,"_notificationOn":true,"_currentSelectedTileColor":1,"_coins":1094,"_totalMatchPlayed":2,
        "_currentLevel":2,"_totalPoints":180,"_achievementsData":{"squares":5,"lines":8,"monsterExploded":15,
        "monsterMerged":0,"usedMonsterFromBar":2,"monstersDescriptionViewed":"","unlockedOneMoppleFromStore":false}}
        """;

    /// <summary>Stored fields, and the same fields as they are read: out of range, cut to the catalogues.</summary>
    public static TheoryData<string, string> OutOfRange => new()
    {
        {
            """{"_bestScore":-1,"_totalMatchPlayed":-2,"_currentLevel":-3,"_totalPoints":-4,"_totalPlayTime":-5}""",
            """{"_bestScore":0,"_totalMatchPlayed":0,"_currentLevel":0,"_totalPoints":0,"_totalPlayTime":0}"""
        },
        {
            """{"_achievementsData":{"squares":-1,"lines":-2,"monsterExploded":-3,"monsterMerged":5}}""",
            """
            {"_achievementsData":{"squares":0,"lines":0,"monsterExploded":0,"monsterMerged":5,"usedMonsterFromBar":0,
            "monstersDescriptionViewed":"","unlockedOneMoppleFromStore":false}}
            """
        },
        { """{"_currentSelectedTileColor":14,"_coins":-6}""", """{"_currentSelectedTileColor":0,"_coins":-6}""" },
        {
            Field("_unlockedTileColors", string.Join(',', Enumerable.Range(0, 16_000))),
            Field("_unlockedTileColors", "0,1,2,3,4,5,6,7,8,9,10,11,12,13")
        },
        { Field("_unlockedTileColors", "3,99,x,-1,3,,12"), Field("_unlockedTileColors", "3,12") },
        {
            Field("_unlockedMonsters", new string('7', 100_000) + "x0123456789"),
            Field("_unlockedMonsters", "7012345689")
        },
        {
            """{"_achievementsData":{"monstersDescriptionViewed":"4404"}}""",
            """
            {"_achievementsData":{"squares":0,"lines":0,"monsterExploded":0,"monsterMerged":0,"usedMonsterFromBar":0,
            "monstersDescriptionViewed":"40","unlockedOneMoppleFromStore":false}}
            """
        },
        { Field("_selectedMonsters", new string('1', 1_000_000)), Field("_selectedMonsters", "11111") },
        { Field("_boughtMonstersSkin", new string('1', 1_000_000)), Field("_boughtMonstersSkin", "11111") },
        {
            Field("_boughtMonstersSkin", string.Join(',', Enumerable.Repeat("01x27", 100_000))),
            Field("_boughtMonstersSkin", "01,01,01,01,01")
        },
    };

    /// <summary>
    /// Each row spoils a few fields and names what they should read as. Lists keep the first
    /// sighting of a valid entry, in stored order: "3,99,x,-1,3,,12" loses the unknown 99, the
    /// unreadable x, the negative, the second 3 and the blank, leaving "3,12". Skins are cut to
    /// five slots, and "01x27" keeps 0 and 1 in each. Colours run from 0 to 13, so a chosen colour
    /// of 14 becomes 0, while coins may be negative and -6 stays.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Values_out_of_range_are_mended_as_the_profile_is_read_and_each_kind_is_reported_once(
        string stored, string read)
    {
        using var game = new HeadlessHost();
        // The text has to be in place before Init, which loads the profile that is inspected
        // below.
        File.WriteAllText(game.PathOf("UserData.bin"), stored);
        game.Start();
        UserDataManager.Init();

        var profile = JsonNode.Parse(UserDataManager.SaveService!.GeUserDataAsString())!.AsObject();
        var expected = JsonNode.Parse(read)!.AsObject();
        // Picks the expected keys out of the whole profile, in the expected order, so that both
        // sides print alike and other fields don't matter. DeepClone is needed because a JsonNode
        // that already has a parent can't be put into another object. A key missing from the
        // profile turns into null and fails the comparison.
        Assert.Equal(expected.ToJsonString(), new JsonObject(expected.Select(field =>
            KeyValuePair.Create(field.Key, profile[field.Key]?.DeepClone()))).ToJsonString());
        // One line per profile, however much was mended: the first row spoils five numbers and
        // still gives a single report.
        Assert.Single(game.Lines(LogLevel.Report));
    }

    /// <summary>
    /// Covers reading and writing without a file. The unknown key _gems is dropped, and nulls or a
    /// play time of 1e999, too large for a floating-point number, give way to defaults. Unlike the
    /// out-of-range cases, none of this is reported.
    /// </summary>
    [Theory]
    [InlineData(Played, Played)]
    [InlineData(Veteran, Veteran)]
    [InlineData("""{"_gems":5}""", Newcomer)]
    [InlineData("""{"_achievementsData":null,"_selectedMonsters":null,"_totalPlayTime":1e999}""", Newcomer)]
    public void A_stored_profile_is_written_back_whole_with_its_keys_in_order(string stored, string written)
    {
        using var game = new HeadlessHost();
        game.Start();

        Assert.Equal(written.ReplaceLineEndings(""), Json.Write(Json.Read<UserData>(stored)));
        Assert.Empty(game.Lines(LogLevel.Report));
    }

    /// <summary>
    /// The cloud copy is built in memory rather than read from JSON, so no mending on load has
    /// shortened its lists and Merge has to bound them itself.
    /// </summary>
    [Fact]
    public void Merging_with_a_copy_that_lists_more_than_the_catalogues_holds_unites_only_what_they_hold()
    {
        var local = Json.Read<UserData>(Veteran);
        var cloud = new UserData
        {
            UnlockedTileColors = string.Join(',', Enumerable.Range(0, 40_000).Reverse()),
            BoughtMonstersSkin = string.Join(',', Enumerable.Repeat("1", 40_000)),
            UnlockedMonsters = new string('9', 40_000),
            Coins = int.MaxValue,
        };

        local.Merge(cloud);

        // Local entries keep their places and new ones follow in the cloud's order: 0,3,11 comes
        // first, then 13 down to 1 without those three. Each of the five skin slots gains skin 1,
        // the 40,000 nines add one creature 9, and the largest possible coin count passes through
        // without overflow.
        Assert.Equal(
            ("0,3,11,13,12,10,9,8,7,6,5,4,2,1", "01,01,01,01,01", "01329", int.MaxValue),
            (local.UnlockedTileColors, local.BoughtMonstersSkin, local.UnlockedMonsters, local.Coins));
    }

    [Fact]
    public void Merging_keeps_the_larger_numbers_unites_collections_and_takes_the_clouds_choices()
    {
        var local = Json.Read<UserData>(Veteran);
        local.Merge(Json.Read<UserData>(
            """
            {"_bestScore":100,"_unlockedMonsters":"60","_unlockedTileColors":"053","_selectedMonsters":"00001",
            "_boughtMonstersSkin":"10000","_totalPlayTime":30,"_sfxOn":true,"_musicOn":false,"_notificationOn":false,
            "_currentSelectedTileColor":5,"_coins":500,"_totalMatchPlayed":2,"_currentLevel":3,"_totalPoints":90,
            "_achievementsData":{"squares":10,"lines":2,"monsterExploded":30,"monsterMerged":4,
            "usedMonsterFromBar":50,"monstersDescriptionViewed":"7"}}
            """));

        // Some results need tracing. The cloud's selected skins "00001" imply that slot 4 is
        // bought and that creatures 8 and 9 are unlocked, hence "0132689" and the last "01".
        // Haptics are absent from the cloud text, so their default of true replaces the local
        // false. Points stay at 70 although the cloud has 90, because the local level is higher.
        // The viewed descriptions stay at the local "20".
        var expected = JsonNode.Parse(
            """
            {"_bestScore":4200,"_unlockedMonsters":"0132689","_unlockedTileColors":"0,3,11,5",
            "_selectedMonsters":"00001","_boughtMonstersSkin":"01,01,0,0,01","_totalPlayTime":30,
            "_tutorialCompleted":true,"_sfxOn":true,"_musicOn":false,"_hapticOn":true,"_notificationOn":false,
            "_currentSelectedTileColor":5,"_coins":500,"_totalMatchPlayed":9,"_currentLevel":4,"_totalPoints":70,
            "_achievementsData":{"squares":10,"lines":20,"monsterExploded":30,"monsterMerged":40,
            "usedMonsterFromBar":50,"monstersDescriptionViewed":"20","unlockedOneMoppleFromStore":true}}
            """);
        Assert.Equal(expected!.ToJsonString(), Json.Write(local));
    }

    /// <summary>Points start again at each level: a copy a level behind holds the points that bought the level.</summary>
    [Theory]
    [InlineData(2, 30, 1, 180, 2, 30)]
    [InlineData(1, 180, 2, 30, 2, 30)]
    [InlineData(6, 0, 5, 660, 6, 0)]
    [InlineData(5, 660, 6, 0, 6, 0)]
    [InlineData(3, 900, 5, 10, 5, 10)]
    [InlineData(3, 40, 3, 90, 3, 90)]
    [InlineData(3, 90, 3, 40, 3, 90)]
    public void The_level_and_its_points_come_together_from_the_copy_further_along(
        int localLevel, int localPoints, int cloudLevel, int cloudPoints, int level, int points)
    {
        // The higher level wins together with its own points, even when those are fewer: level 3
        // with 900 points loses to level 5 with 10. The larger points decide when the levels are
        // equal.
        var local = new UserData { CurrentLevel = localLevel, TotalPoints = localPoints };

        local.Merge(new UserData { CurrentLevel = cloudLevel, TotalPoints = cloudPoints });

        Assert.Equal((level, points), (local.CurrentLevel, local.TotalPoints));
    }

    /// <summary>
    /// Building the text through JsonObject leaves quoting and escaping to the serializer, so
    /// generated values can be passed as they are.
    /// </summary>
    private static string Field(string key, string value) => new JsonObject { [key] = value }.ToJsonString();

    /// <summary>
    /// A bought string of five digits without commas is read by position, so "01001" means skin 1
    /// in slots 1 and 4. "011" has neither commas nor five digits and starts afresh. A selected
    /// skin in slot n counts as bought and unlocks creatures 2n and 2n+1: slot 2 gives "45". With
    /// "x?00011" the ones stand at positions 5 and 6, past the five slots, and imply nothing.
    /// </summary>
    [Theory]
    [InlineData("01001", "00000", "0,01,0,0,01", "")]
    [InlineData("01001", "00100", "0,01,01,0,01", "45")]
    [InlineData("0,1", "00001", "0,10", "89")]
    [InlineData("011", "1", "01,0,0,0,0", "01")]
    [InlineData("", "x?00011", "0,0,0,0,0", "")]
    public void Older_and_malformed_skin_strings_are_normalised(
        string bought, string selected, string normalised, string impliedCreatures)
    {
        var profile = new UserData { BoughtMonstersSkin = bought, SelectedMonsters = selected };

        profile.UpdateBoughtSkinVersion();

        Assert.Equal((normalised, impliedCreatures), (profile.BoughtMonstersSkin, profile.UnlockedMonsters));
    }
}
