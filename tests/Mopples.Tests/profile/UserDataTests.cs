using System.Text.Json.Nodes;

namespace Mopples.Tests;

public sealed class UserDataTests
{
    private const string Veteran =
        """
        {"_bestScore":4200,"_unlockedMonsters":"0132","_unlockedTileColors":"0,3,11","_selectedMonsters":"01000",
        "_boughtMonstersSkin":"0,01,0,0,0","_totalPlayTime":12.5,"_tutorialCompleted":true,"_sfxOn":false,
        "_musicOn":true,"_hapticOn":false,"_notificationOn":true,"_currentSelectedTileColor":11,"_coins":35,
        "_totalMatchPlayed":9,"_currentLevel":4,"_totalPoints":70,"_achievementsData":{"squares":1,"lines":20,
        "monsterExploded":3,"monsterMerged":40,"usedMonsterFromBar":5,"monstersDescriptionViewed":"20",
        "unlockedOneMoppleFromStore":true}}
        """;

    private const string Newcomer =
        """
        {"_bestScore":0,"_unlockedMonsters":"","_unlockedTileColors":"0","_selectedMonsters":"00000",
        "_boughtMonstersSkin":"0,0,0,0,0","_totalPlayTime":0,"_tutorialCompleted":false,"_sfxOn":true,
        "_musicOn":true,"_hapticOn":true,"_notificationOn":true,"_currentSelectedTileColor":0,"_coins":200,
        "_totalMatchPlayed":0,"_currentLevel":0,"_totalPoints":0,"_achievementsData":{"squares":0,"lines":0,
        "monsterExploded":0,"monsterMerged":0,"usedMonsterFromBar":0,"monstersDescriptionViewed":"",
        "unlockedOneMoppleFromStore":false}}
        """;

    [Theory]
    [InlineData(Veteran, Veteran)]
    [InlineData("""{"_gems":5}""", Newcomer)]
    [InlineData("""{"_achievementsData":null,"_selectedMonsters":null,"_totalPlayTime":1e999}""", Newcomer)]
    public void A_stored_profile_is_written_back_whole_with_its_keys_in_order(string stored, string written) =>
        Assert.Equal(written.ReplaceLineEndings(""), Json.Write(Json.Read<UserData>(stored)));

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
        var local = new UserData { CurrentLevel = localLevel, TotalPoints = localPoints };

        local.Merge(new UserData { CurrentLevel = cloudLevel, TotalPoints = cloudPoints });

        Assert.Equal((level, points), (local.CurrentLevel, local.TotalPoints));
    }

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
