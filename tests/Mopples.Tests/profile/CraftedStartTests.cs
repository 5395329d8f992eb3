/*
 * Starts the full game on a cloud copy and stats that are far too large, plays one lost match and
 * checks that both stored profiles are cut down to what the catalogues hold. The files must be
 * written before Launch, which reads them.
 */
using System.Text.Json.Nodes;

namespace Mopples.Tests;

public sealed class CraftedStartTests : IDisposable
{
    private readonly Player player = new();

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_start_on_an_overgrown_cloud_copy_and_stats_does_what_the_catalogues_hold_and_stores_what_follows()
    {
        Directory.CreateDirectory(player.PathOf("cloud"));
        // The coins lie 47 below int.MaxValue, so what the match adds would wrap them round if the
        // sum were not capped.
        File.WriteAllText(player.PathOf("cloud/user-data.save"), new JsonObject
        {
            ["_coins"] = 2_147_483_600,
            ["_unlockedTileColors"] = string.Join(',', Enumerable.Range(0, 16_000)),
            ["_selectedMonsters"] = new string('1', 1_000_000),
            ["_boughtMonstersSkin"] = string.Join(',', Enumerable.Repeat("01", 100_000)),
        }.ToJsonString());
        var challenges = Enumerable.Range(0, 20_000).Select(index => new JsonObject
        {
            ["index"] = index,
            ["requirement"] = 30,
            ["monsterLevel"] = 1,
            ["rewardPoints"] = 150,
            ["type"] = index % 6,
        });

        // Drawn on the day on which the calendar of a test starts, so that the set is kept.
        var stats = new JsonObject
        {
            ["dailyChallenges"] = new JsonArray([.. challenges]),
            ["lastCreatedDailyChallenges"] = 1093,
        };
        // The stats are JSON inside JSON: settings.json holds their text as a string under the
        // key.
        File.WriteAllText(
            player.PathOf("settings.json"), new JsonObject { ["game-stats"] = stats.ToJsonString() }.ToJsonString());

        player.Launch();
        // Of the 20,000 challenges no more are shown than a set holds, once for the daily and once
        // for the weekly set.
        Assert.Equal(
            2 * ChallengeManager.TOTAL_CHALLENGES_AT_TIME, Scenes.FindAll<ChallengeUI>(includeInactive: true).Count());
        player.StartMatch().LoseMatch(2000);
        player.WaitForEndScreen();
        player.Quit();

        foreach (var copy in new[] { "UserData.bin", "cloud/user-data.save" })
        {
            var profile = JsonNode.Parse(File.ReadAllText(player.PathOf(copy)))!;
            Assert.Equal(int.MaxValue, (int)profile["_coins"]!);
            Assert.Equal("0,1,2,3,4,5,6,7,8,9,10,11,12,13", (string)profile["_unlockedTileColors"]!);
            Assert.Equal("11111", (string)profile["_selectedMonsters"]!);
            Assert.Equal("01,01,01,01,01", (string)profile["_boughtMonstersSkin"]!);
        }

        var reports = player.Lines(LogLevel.Report).ToList();
        // Equal only if no message occurs twice, so a fault met thousands of times may not flood
        // the log.
        Assert.Equal(reports.Distinct(), reports);
    }
}
