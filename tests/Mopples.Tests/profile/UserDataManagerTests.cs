/*
 * Covers the player's profile: when a change reaches UserData.bin, how odd or damaged content is
 * read, and where counts stop. Start stores a profile if one is given, then starts the game and
 * loads it; without one it restarts on what the last run stored, which is how the tests tell
 * stored changes from lost ones. A fresh profile begins with 200 coins, and several expected
 * numbers build on that.
 */
using System.Text;
using System.Text.Json.Nodes;
using CsCheck;

namespace Mopples.Tests;

public sealed class UserDataManagerTests : IDisposable
{
    private const string ProfileFile = "UserData.bin";

    private readonly HeadlessHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_change_is_stored_with_the_save_flag_or_by_the_next_save()
    {
        game.Start();
        // No profile is loaded yet, so these coins are lost: the -50 below is 200 less 250.
        UserDataManager.AddCoins(1000, true);
        UserDataManager.Init();
        UserDataManager.AddTotalCompletedLines(3, false);
        UserDataManager.SetUnlockedMonsters("4", true);
        UserDataManager.RemoveCoins(250, true);
        UserDataManager.SetBestScore(99, false);
        // The value is the same as before, so this call saves nothing in spite of its flag, and
        // the best score of 99 is gone after the restart. The 3 lines were stored by the first
        // such call.
        UserDataManager.SetUnlockedMonsters("4", true);

        Start();

        Assert.Equal((3, "4"), (UserDataManager.GetTotalCompletedLines, UserDataManager.UnlockedMonsters));
        Assert.Equal((-50, 0), (UserDataManager.Coins, UserDataManager.BestScore));
        Assert.True(UserDataManager.SetMonstersDescriptionViewed(3, false));
        Assert.False(UserDataManager.SetMonstersDescriptionViewed(3, false));
    }

    [Fact]
    public void Counts_stop_at_their_largest_value_rather_than_wrap()
    {
        // This is 2,147,483,600, to which 100 cannot be added without passing the largest int.
        const int nearly = int.MaxValue - 47;
        Start($$$"""
            {"_coins":{{{nearly}}},"_totalPoints":{{{nearly}}},"_achievementsData":{"squares":{{{nearly}}},
            "lines":{{{nearly}}},"monsterExploded":{{{nearly}}},"monsterMerged":{{{nearly}}},
            "usedMonsterFromBar":{{{nearly}}}}}
            """);
        GameStats.Instance.pointsInSession = nearly;

        UserDataManager.AddCoins(100, false);
        UserDataManager.AddTotalCompletedLines(100, false);
        UserDataManager.AddTotalCompletedSquares(100, false);
        UserDataManager.AddTotalExplodedMonsters(100, false);
        UserDataManager.AddTotalMergedMonsters(100, false);
        UserDataManager.AddTotalMonstersFromBar(100, false);
        // The ladder raises the points of the profile and of the session. Its save also stores the
        // counts that were added above without the flag.
        Catalogues.Ladder.UpdatePoints(100, save: true);
        GameStats.Save();
        Start();

        int[] counts =
        [
            UserDataManager.Coins, UserDataManager.TotalPoints, UserDataManager.GetTotalCompletedLines,
            UserDataManager.GetTotalCompletedSquares, UserDataManager.GetTotalExplodedMonsters,
            UserDataManager.GetTotalMergedMonsters, UserDataManager.GetTotalMonstersFromBar,
            GameStats.Instance.pointsInSession,
        ];
        Assert.All(counts, count => Assert.Equal(int.MaxValue, count));
    }

    [Fact]
    public void A_reset_profile_is_the_one_that_is_saved_next()
    {
        Start("""{"_bestScore":900}""");
        UserDataManager.ResetUserData();
        UserDataManager.AddCoins(5, true);

        Start();

        // The 205 are the 200 of a fresh profile and the 5 added after the reset.
        Assert.Equal((0, 205), (UserDataManager.BestScore, UserDataManager.Coins));
    }

    /// <summary>
    /// A list without commas is read digit by digit, so 0189 means 0, 1, 8 and 9. Empty,
    /// unreadable, negative and repeated entries are dropped, and 0 is owned even if nothing is
    /// stored.
    /// </summary>
    [Theory]
    [InlineData("0,1", new[] { 0, 1, 11 }, 2, 1)]
    [InlineData("0189", new[] { 0, 1, 8, 9, 11 }, 3, 2)]
    [InlineData("0,,x,3,3,-2,11", new[] { 0, 3, 11 }, 2, 1)]
    [InlineData("", new[] { 0, 11 }, 1, 1)]
    public void Tile_colours_in_any_form_are_read_and_extended(string stored, int[] owned, int plain, int premium)
    {
        Start($$"""{"_unlockedTileColors":"{{stored}}"}""");

        UserDataManager.SetUnlockedTileColors(11, false);
        // Adding 11 again, even where it was stored already, must not list or count it twice.
        UserDataManager.SetUnlockedTileColors(11, false);

        Assert.Equal(owned, UserDataManager.UnlockedTileColors);
        Assert.Equal((plain, premium), (UserDataManager.CountNonPremiumTiles, UserDataManager.CountPremiumTiles));
    }

    /// <summary>
    /// A missing slot, a letter and the 2 are worn as skin 0. The string itself keeps its
    /// characters and is filled up with 0 to five of them, so 1x21 becomes 1x210.
    /// </summary>
    [Theory]
    [InlineData("01", new[] { 0, 1, 0, 0, 0 }, "01000")]
    [InlineData("", new[] { 0, 0, 0, 0, 0 }, "00000")]
    [InlineData("1x21", new[] { 1, 0, 0, 1, 0 }, "1x210")]
    public void A_short_selection_keeps_the_skins_it_names(string stored, int[] worn, string kept)
    {
        Start($$"""{"_selectedMonsters":"{{stored}}"}""");

        Assert.Equal(worn, Enumerable.Range(0, 5).Select(UserDataManager.GetSelectedMonster));
        Assert.Equal(kept, UserDataManager.SelectedMonsters);
    }

    [Fact]
    public void Whatever_the_skin_strings_hold_a_skin_can_be_bought_and_worn()
    {
        Start();
        var malformed = Gen.String[Gen.Char["0017,x"], 0, 10];
        Gen.Select(malformed, malformed, Gen.Int[0, 4]).Sample((selected, bought, slot) =>
        {
            // Assigned past the manager's setters, so that its getters meet the raw strings.
            var profile = UserDataManager.SaveService!.UserData;
            (profile.SelectedMonsters, profile.BoughtMonstersSkin) = (selected, bought);
            Assert.InRange(UserDataManager.GetSelectedMonster(slot), 0, 1);
            Assert.True(UserDataManager.IsMonsterSkinBought(slot, 0));

            UserDataManager.SetMonsterSkinBought(slot, 1, false);
            Assert.True(UserDataManager.IsMonsterSkinBought(slot, 1));
            UserDataManager.SetSelectedMonsters(slot, 1, false);
            Assert.Equal(1, UserDataManager.GetSelectedMonster(slot));
        }, iter: 500, threads: 1);
    }

    /// <summary>
    /// Besides random bytes come an empty file, a cut text and JSON of the wrong shape. Each gives
    /// a fresh profile, so one added coin makes 201, and the old bytes are kept unchanged beside
    /// it.
    /// </summary>
    [Fact]
    public void Arbitrary_bytes_in_the_profile_file_never_stop_a_start_and_are_kept() =>
        Gen.OneOf(Gen.Byte.Array, Gen.OneOf("", "null", "[]", "{\"_coins\":", "{\"_coins\":\"x\"}")
            .Select(text => Encoding.UTF8.GetBytes(text))).Sample(bytes =>
        {
            using var damaged = new HeadlessHost();
            File.WriteAllBytes(damaged.PathOf(ProfileFile), bytes);
            damaged.Start();
            UserDataManager.Init();
            UserDataManager.AddCoins(1, true);
            damaged.Quit();

            Assert.Single(damaged.Lines(LogLevel.Report));
            Assert.Equal(bytes, File.ReadAllBytes(damaged.PathOf(ProfileFile + ".damaged")));
            Assert.Equal(201, (int)JsonNode.Parse(File.ReadAllText(damaged.PathOf(ProfileFile)))!["_coins"]!);
        }, iter: 25, threads: 1);

    private void Start(string? storedProfile = null)
    {
        if (storedProfile is not null)
            File.WriteAllText(game.PathOf(ProfileFile), storedProfile);
        game.Start();
        UserDataManager.Init();
    }
}
