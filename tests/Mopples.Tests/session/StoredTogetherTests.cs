using System.Text;
using System.Text.Json.Nodes;

namespace Mopples.Tests;

/// <summary>
/// What a kill would find on the disk at every frame and after every write of a move, of a level's gift, of a match's
/// end and of a grant outside a match: the stored match, the stats and the rest of the settings, and the profile, all
/// from before or all from after.
/// </summary>
public sealed class StoredTogetherTests : MatchTest
{
    private const string Everything = "match stats profile";

    private readonly WatchedDisk disk = new();

    // Started again on a disk that tells of every write.
    public StoredTogetherTests()
    {
        Player.Quit();
        Player.Host = Player.Host with { Disk = disk };
        Player.Launch();
    }

    [Theory]
    [InlineData("placement that clears a row and sets off a creature in it", Everything)]
    [InlineData("blast", Everything)]
    [InlineData("merge", Everything)]
    [InlineData("wipe", Everything)]
    [InlineData("delivery of the bar's creature", Everything)]
    [InlineData("rescue", "match")]
    [InlineData("match's end", Everything)]
    public void A_kill_at_any_frame_finds_all_that_a_move_stores_from_before_it_or_all_from_after(
        string move, string changes)
    {
        Action play = move switch
        {
            "placement that clears a row and sets off a creature in it" =>
                Prepare("2###### . . . 0", ["#"], () => Player.Place(0, 8, 0)),
            "blast" => Prepare("### #2# ###", ["#"], () => Player.DoubleTap(1, 1)),
            "merge" => Prepare("22 ##", ["#"], () => Player.DragCreature(new Int2(1, 1), new Int2(0, 1))),
            "wipe" => Prepare(
                SieveWith((0, 0, '8'), (1, 0, '8')), ["#"], () => Player.DragCreature(new Int2(1, 0), new Int2(0, 0))),
            "delivery of the bar's creature" => Prepare("0# . . .", ["##"], () => Player.DoubleTap(0, 3), bar: 1),
            "rescue" => Lost(() => Player.Click("Continue", settle: 0)),
            _ => Prepare(Sieve, ["#", "##"], () => Player.Place(0, 0, 8)),
        };

        var (before, after, seen) = StoredAround(play);

        Assert.Equal(changes, string.Join(' ', Stored.Names.Where((_, i) => before.Parts[i] != after.Parts[i])));
        Assert.All(seen, state => Assert.True(state == before || state == after, Describe(state, before, after)));
    }

    [Fact]
    public void A_fill_of_the_bar_is_stored_at_once_with_its_use_so_that_a_kill_then_neither_loses_nor_repeats_it()
    {
        Prepare("#", ["###", "###", "##"], () => { })();
        var (before, granted, seen) = StoredAround(() => Player.Click("Fill Bar", settle: 0), () => Player.Run(0.3f));
        Assert.All(seen, state => Assert.True(state == before || state == granted, Describe(state, before, granted)));
        Assert.Contains("\"monsterBar\":1,", granted.Match);
        Assert.Contains("\"totalAdWatchedToFillMonsterBar\":1,", granted.Stats);

        KillAndRestart();
        Player.Click("Continue", settle: 4);
        Assert.Contains(Player.Tray, piece => piece?.Monster is { } creature && Game.GetMonsterIndex(creature) == 6);
        Assert.Equal(1, GameStats.Instance.totalAdWatchedToFillMonsterBar);
    }

    [Theory]
    [InlineData(RewardType.Coins, 70)]
    [InlineData(RewardType.TileColor, 7)]
    [InlineData(RewardType.Mopples, 3)]
    public void A_level_is_stored_with_its_gift_due_which_a_kill_before_the_claim_brings_back_to_be_claimed_once(
        RewardType gift, int amount)
    {
        void Climb() => LadderOfOneRung(gift, amount);
        Player.Launch();
        Climb();
        Player.Earn(130);
        var coins = UserDataManager.Coins;

        // A colour or a skin is the player's once its popup shows, before the claim, which may show it again.
        var (_, _, seen) = StoredAround(() => Player.Click("Goals tab", settle: 0), () => Player.AwaitGift());
        Assert.All(seen, state => Assert.True(
            state.Standing() is (0, 0, 130, var before) && before == coins || state.Standing() == (1, 1, 30, coins),
            $"Level, gift due, points and coins stored: {state.Standing()}."));
        Assert.Equal((1, 1, 30, coins), seen[^1].Standing());

        // Killed before the claim: the new level is there, and so is its gift.
        KillAndRestart();
        Climb();
        Player.Click("Goals tab");
        Player.AwaitGift();

        // Between the claim and the draw of its surplus, stored one after the other, a kill finds the surplus still
        // to fly in, which the next start shows again.
        var (due, claimed, claiming) =
            StoredAround(() => Player.Click("Claim", settle: 0), () => Player.Run(1), everyWrite: false);
        Assert.Contains("\"levelGiftDue\":1", due.Stats);
        Assert.All(claiming, state => Assert.True(state == due || state == claimed, Describe(state, due, claimed)));
        Assert.Contains("\"levelGiftDue\":0", claimed.Stats);

        // Killed after the claim: the gift is kept, and not offered again.
        KillAndRestart();
        Climb();
        Player.Click("Goals tab", settle: 5);
        Assert.False(Player.CanClick("Claim"));
        Assert.Equal((1, 30), (UserDataManager.CurrentLevel, UserDataManager.TotalPoints));
        Assert.Equal(gift == RewardType.Coins ? coins + amount : coins, UserDataManager.Coins);
        Assert.Equal(gift == RewardType.TileColor, UserDataManager.UnlockedTileColors.Contains(amount));
        var creature = Catalogues.Creatures.GetMonster(3)!.scheme;
        Assert.Equal(
            gift == RewardType.Mopples,
            UserDataManager.IsMonsterSkinBought(creature.level - 1, (int)creature.monsterDirection));
    }

    [Fact]
    public void A_kill_just_after_a_level_is_reached_adds_no_points_at_the_next_start_from_the_cloud_copy_behind_it()
    {
        LadderOfOneRung(RewardType.Coins, 70);
        Player.Earn(130);
        Player.Run(1);
        Player.Click("Goals tab", settle: 0);
        Player.RunUntil(() => Stored.Read(Player).Standing() is (1, _, _, _));

        // The cloud copy is told once the file has the level, so it still holds the points that bought it.
        var cloud = JsonNode.Parse(File.ReadAllText(Player.PathOf("cloud/user-data.save")))!;
        Assert.Equal((0, 130), ((int)cloud["_currentLevel"]!, (int)cloud["_totalPoints"]!));
        KillAndRestart();

        Assert.Equal((1, 30), (UserDataManager.CurrentLevel, UserDataManager.TotalPoints));
    }

    [Theory]
    [InlineData("the popup of a tile-colour gift", AchievementType.UnlockOneTileColor)]
    [InlineData("the popup of a creature gift", AchievementType.UnlockAllMonsters)]
    [InlineData("a first reading of a creature's description", AchievementType.ViewDescriptionOfAllMonsters)]
    [InlineData("a second skin chosen on the customise page", AchievementType.UnlockAllMonsters)]
    public void A_grant_outside_a_match_is_stored_in_one_piece_with_the_achievement_that_it_completes(
        string grant, AchievementType completed)
    {
        // All but the second skin of level 4 and the fifth description, which the grant brings.
        Player.Launch(() =>
        {
            Catalogues.Creatures.UpdateUnlockedMonsters("01234589");
            foreach (var index in (int[])[0, 1, 2, 3])
                UserDataManager.SetMonstersDescriptionViewed(index, updateSaveGames: true);
        });
        Action give = grant switch
        {
            "the popup of a tile-colour gift" => Gift(RewardType.TileColor, 7),
            "the popup of a creature gift" => Gift(RewardType.Mopples, 7),
            "a second skin chosen on the customise page" => () => Player.Click("Bramble"),
            _ => () => Player.Click("Fizz"),
        };
        if (grant.Contains("description"))
            Player.Click("Collection");
        if (grant.Contains("customise"))
        {
            Player.Click("Customise tab");
            Player.Click("Level 4");
        }

        var (before, after, seen) = StoredAround(give, () => Player.Run(1));

        var changed = Stored.Names.Where((_, i) => before.Parts[i] != after.Parts[i]);
        Assert.Equal("settings profile", string.Join(' ', changed));
        Assert.All(seen, state => Assert.True(state == before || state == after, Describe(state, before, after)));
        var unclaimed = (string?)JsonNode.Parse(after.Settings)![UnclaimedAchievements.PREFS_KEY];
        Assert.Contains($"{Catalogues.Achievements.GetAchievement(completed)!.index}", unclaimed?.Split(',') ?? []);

        // So a kill keeps it to be claimed.
        KillAndRestart();
        Assert.True(Catalogues.Achievements.GetAchievement(completed) is { isClaimingAnimationPlayed: false } earned
            && earned.IsEarned());

        // Reaches a level whose gift is this, and waits, from when the level is stored, for the gift's popup.
        Action Gift(RewardType type, int amount)
        {
            LadderOfOneRung(type, amount);
            Player.Earn(130);
            Player.Click("Goals tab", settle: 1);
            return () => Player.AwaitGift();
        }
    }

    [Theory]
    [InlineData("the back box")]
    [InlineData("quitting")]
    public void Leaving_in_the_middle_of_a_wipe_plays_it_out_and_stores_it_whole_with_its_gains_once(string how)
    {
        var watched = Wipe(() => Player.Run(6));
        var left = Wipe(() =>
        {
            if (how == "the back box")
            {
                Player.PressKey(Key.Back);
                Player.RunUntil(() => Player.CanClick("Leave"));
                Assert.NotEqual("", Player.Board);
                Player.Click("Leave");
            }
        });

        Assert.True(watched.Score > 0 && watched.Points > 0, $"The wipe earned {watched}.");
        Assert.Equal(watched, left);

        // Merges two creatures of the top level, leaves half a second later, and continues after a restart.
        (int Score, int Points) Wipe(Action leave)
        {
            Player.SetUp(SieveWith((0, 0, '8'), (1, 0, '8')), ["#"]);
            Player.Run(1);
            var points = UserDataManager.TotalPoints;
            Player.DragCreature(new Int2(1, 0), new Int2(0, 0));
            Player.Run(0.3f);
            leave();
            Player.Launch().Click("Continue");
            Assert.Equal("", Player.Board);
            return (Player.Score, UserDataManager.TotalPoints - points);
        }
    }

    /// <summary>A ladder of one rung of 100 points, read again at every start as the catalogue is.</summary>
    private static void LadderOfOneRung(RewardType gift, int amount) => Catalogues.Ladder.UpdateLevels([new LevelDetails
    {
        level = 1,
        pointRequired = 100,
        rewardType = gift,
        rewardAmount = amount,
    }]);

    /// <summary>
    /// What is on the disk before the move, after it, and at every frame and after every change of a file in between.
    /// </summary>
    /// <param name="settle">Waits for the move to end; by default, for the match to come to rest.</param>
    /// <param name="everyWrite">Whether to look after every change of a file too, and not only at every frame.</param>
    private (Stored Before, Stored After, List<Stored> Seen) StoredAround(
        Action move, Action? settle = null, bool everyWrite = true)
    {
        var before = Stored.Read(Player);
        List<Stored> seen = [];
        var step = Player.Frame;
        Player.Frame = seconds =>
        {
            step(seconds);
            var state = Stored.Read(Player);
            lock (seen)
                seen.Add(state);
        };
        disk.Changed = path =>
        {
            if (!everyWrite || !Stored.Files.Contains(Path.GetFileName(path)))
                return;
            var state = Stored.OnDisk(App.Data.Root);
            lock (seen)
                seen.Add(state);
        };
        try
        {
            move();
            (settle ?? (() => Player.Run(6)))();
        }
        finally
        {
            (Player.Frame, disk.Changed) = (step, null);
        }

        var after = Stored.Read(Player);
        lock (seen)
            return (before, after, [.. seen]);
    }

    /// <summary>
    /// Ends the game as a kill would, with every file of the data folder, the cloud folder's included, as it is on the
    /// disk now, and starts it again.
    /// </summary>
    private void KillAndRestart()
    {
        App.Data.Flush();
        var root = App.Data.Root;
        var files = Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) is not (".lock" or Storage.LogFileName))
            .ToDictionary(path => path, File.ReadAllBytes);
        Player.Quit();
        foreach (var path in Directory.GetFiles(root, "*", SearchOption.AllDirectories).Except(files.Keys))
            File.Delete(path);
        foreach (var (path, content) in files)
            File.WriteAllBytes(path, content);
        Player.Launch();
    }

    private static string Describe(Stored state, Stored before, Stored after) =>
        "Found a stored state from neither side of the move:\n" + string.Join('\n', state.Parts.Select((part, i) =>
            $"{part}\n  before {before.Parts[i]}\n  after  {after.Parts[i]}")
            .Where((_, i) => state.Parts[i] != before.Parts[i] && state.Parts[i] != after.Parts[i]));

    private Action Prepare(string board, string[] tray, Action move, float bar = 0)
    {
        Player.SetUp(board, tray, bar: bar, barCreature: 6);
        Player.Run(1);
        return move;
    }

    private Action Lost(Action move)
    {
        Player.LoseMatch(100);
        Player.WaitForEndScreen();
        return move;
    }

    /// <summary>
    /// The files as the next start would find them, less the play time, which grows with time alone, and the badge of
    /// new creatures, which the collection's button takes when the unlock card has flown to it.
    /// </summary>
    private sealed record Stored(string Match, string Stats, string Settings, string Profile)
    {
        public static readonly string[] Names = ["match", "stats", "settings", "profile"];

        /// <summary>The files that they come from, and that of a batch cut short.</summary>
        public static readonly string[] Files = [StoredSettings.FileName, SaveService.USER_DATA_FILE_NAME, UnitFile];

        private const string UnitFile = ".unit";

        public string[] Parts => [Match, Stats, Settings, Profile];

        public static Stored Read(Player player)
        {
            App.Data.Flush();
            var stored = OnDisk(App.Data.Root);

            // The leaderboard hears of a best score once the profile has it, and may lag behind, never run ahead.
            var best = (int?)JsonNode.Parse(stored.Profile)!["_bestScore"] ?? 0;
            var cloud = player.PathOf("cloud");
            var leaderboard = (Directory.Exists(cloud) ? Directory.GetFiles(cloud, "leaderboard-*.json") : [])
                .SelectMany(path => JsonNode.Parse(File.ReadAllText(path))!.AsArray())
                .Select(entry => (int)entry!["score"]!).DefaultIfEmpty(0).Max();
            Assert.True(leaderboard <= best, $"The leaderboard holds {leaderboard}, the profile {best}.");
            return stored;
        }

        /// <summary>The files as they are, with those of a batch cut short as the next start completes it.</summary>
        public static Stored OnDisk(string root)
        {
            var unit = File.Exists(Path.Combine(root, UnitFile))
                ? JsonNode.Parse(File.ReadAllText(Path.Combine(root, UnitFile)))!.AsObject()
                : [];
            string? Text(string name) => unit[name] is { } content
                ? Encoding.UTF8.GetString(Convert.FromBase64String((string)content!))
                : File.Exists(Path.Combine(root, name)) ? File.ReadAllText(Path.Combine(root, name)) : null;

            var settings = JsonNode.Parse(Text(StoredSettings.FileName)!)!.AsObject();
            var (match, stats) = (Take(settings, "board-stateStandard"), Take(settings, GameStats.PREFS_GAME_STATS));
            var profile = Text(SaveService.USER_DATA_FILE_NAME) is { } text ? JsonNode.Parse(text)!.AsObject() : [];
            profile.Remove("_totalPlayTime");
            settings.Remove(CollectionBadgeManager.BADGE_COUNTER_PREFS_KEY);
            return new Stored(match, stats, settings.ToJsonString(), profile.ToJsonString());
        }

        /// <summary>The level, the level whose gift is due, the points and the coins.</summary>
        public (int, int, int, int) Standing()
        {
            var (stats, profile) = (JsonNode.Parse(Stats)!, JsonNode.Parse(Profile)!);
            return ((int)profile["_currentLevel"]!, (int?)stats["levelGiftDue"] ?? 0, (int)profile["_totalPoints"]!,
                (int)profile["_coins"]!);
        }

        public override string ToString() =>
            $"match {Match}\nstats {Stats}\nsettings {Settings}\nprofile {Profile}";

        private static string Take(JsonObject settings, string key)
        {
            var text = (string?)settings[key] ?? "";
            settings.Remove(key);
            return text;
        }
    }
}
