/*
 * Photographs the goals and awards pages and the gifts of the level bar, first for a new player
 * and then for an advanced one. PlayForWeeks writes the advanced progress, and the launches after
 * it build on that progress. ShootTabs takes both tabs of a page.
 */
namespace Mopples.Playtest;

/// <summary>The challenges and the awards of a new player, who then climbs past one gift of each kind.</summary>
public sealed class GoalsTour : Tour
{
    protected override void Take()
    {
        Player.Launch();
        ShootTabs("Goals tab", "goals-daily", "goals-weekly");
        ShootTabs("Awards tab", "awards-in-progress", "awards-completed");

        Player.Launch(() => Player.Earn(points: 640));
        Player.Click("Goals tab");
        Shoot("level-bar-gain");
        Player.Run(1.2f);
        Shoot("level-bar-filling");
        // The list follows the order in which the gifts come up and serves to name the shots. Each
        // gift is claimed before the next is awaited.
        foreach (var gift in (string[])["colour", "coins", "mopple"])
        {
            Player.AwaitGift();
            Shoot($"gift-{gift}");
            Player.Click("Claim");
        }

        Player.Launch(PlayForWeeks);
        // Nine days is more than a week, so the next launch falls on another day and in another
        // week.
        Player.Calendar.Now += TimeSpan.FromDays(9);
        Player.Launch();
        var sets = GameStats.Instance.dailyChallenges!.Concat(GameStats.Instance.weeklyChallenges!);
        // Cycles through full, two thirds and one third: requirements of 30 give scores of 30, 20
        // and 10. The index runs on from the daily set into the weekly one.
        foreach (var (index, challenge) in sets.Index())
            challenge.currentScore = challenge.requirement * (3 - index % 3) / 3;
        ShootTabs("Goals tab", "goals-daily-advanced", "goals-weekly-advanced");
        Player.Run(3);
        Shoot("goals-claimed");
        ShootTabs("Awards tab", "awards-in-progress-advanced", "awards-completed-advanced");

        // Rungs 28 to 30: the crowned creatures, a large coin gift and a premium colour.
        Player.Launch(() => Player.Earn(points: 2100 + 2200 + 2300));
        Player.Click("Goals tab");
        foreach (var gift in (string[])["mopple", "coins", "colour"])
        {
            Player.AwaitGift();
            Shoot($"gift-{gift}-advanced");
            Player.Click("Claim");
        }
    }

    private static void PlayForWeeks()
    {
        Catalogues.Creatures.UnlockAllMonsters();
        UserDataManager.SetCurrentLevel(27, updateSaveGames: false);
        UserDataManager.SetTotalPoints(860, updateSaveGames: false);
        UserDataManager.SetTotalMatchPlayed(118, updateSaveGames: false);
        UserDataManager.AddTotalCompletedLines(2714, updateSaveGames: false);
        UserDataManager.AddTotalCompletedSquares(655, updateSaveGames: false);
        UserDataManager.AddTotalExplodedMonsters(1190, updateSaveGames: false);
        UserDataManager.AddTotalMergedMonsters(142, updateSaveGames: false);
        UserDataManager.AddTotalMonstersFromBar(87, updateSaveGames: false);
        // The last call alone asks for the saved games to be updated, so that it happens once,
        // after the other values are set.
        UserDataManager.SetCoins(128_450, updateSaveGames: true);
    }

    private void ShootTabs(string page, string first, string second)
    {
        // The first shot shows whichever tab the page opens on.
        Player.Click(page, settle: 1.2f);
        Shoot(first);
        Player.Click("Tab 2", settle: 1.2f);
        Shoot(second);
    }
}
