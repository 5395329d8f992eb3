/*
 * Plays one real match to its loss, quits, and compares the whole content of the three analytics
 * journals. Journal shortens each JSON line to a title with its values in order, and replaces
 * times, which vary from run to run, by their bare names once they prove positive. The expected
 * lines are built from Counters, filled in once for the empty record and once for the lost match.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Mopples.Tests;

public sealed class PlayedMatchTests : IDisposable
{
    /// <summary>
    /// The places are filled with the pieces placed, the reason for the end and the levels played.
    /// </summary>
    private const string Counters = "monsters_gained=0,monsters_used=0,chain_reactions=0,combinations=0,"
        + "pieces_placed={0},monster_pieces_placed=0,reason={1},levels_played={2},progress_level=0";

    private static readonly string emptyRecord = string.Format(Counters, 0, "Quit", 0);
    private static readonly string lostMatch = string.Format(Counters, 1, "GameOver", 1);

    private readonly Player player = new();

    public void Dispose() => player.Dispose();

    /// <summary>The first match of a run also closes the empty record that the board opens when it wakes.</summary>
    [Fact]
    public void AMatchPlayedToItsLossLeavesItsEventsInEveryJournal()
    {
        player.Launch();
        player.Click("Play", settle: 3);
        // The 300 passed here is the score expected in the level_complete lines.
        player.LoseMatch(300);
        player.WaitForEndScreen();
        // Quitting has to come before the journals are read, because the closing lines, such as
        // Game_Close and adjust's pause, are written by it.
        player.Quit();

        Assert.Equal(
            [
                "start",
                $"level_complete(level_id=0,level_time,score=0,{emptyRecord})",
                "level_start(level_id=-1)",
                $"level_complete(level_id=1,level_time,score=300,{lostMatch})",
                "pause",
            ],
            Journal("adjust"));
        Assert.Equal(
            [
                "start",
                "game_language(code=en)",
                $"Complete 0 0({emptyRecord},level_time)",
                "Start -1()",
                $"Complete 1 300({lostMatch},level_time)",
                "session_time(time)",
                "Game_Close(screen=BestScoreScreen)",
            ],
            Journal("gameanalytics"));
        Assert.Equal(
            [
                $"level_complete(level_id=0,level_time,score=0,{emptyRecord})",
                "level_start(level_id=-1)",
                $"level_complete(level_id=1,level_time,score=300,{lostMatch})",
                "session_time(time)",
                "Game_Close(screen=BestScoreScreen)",
            ],
            Journal("firebase"));
    }

    /// <summary>
    /// Each call as its name and values in order. Times are only checked to be positive numbers, written with ".".
    /// </summary>
    private IEnumerable<string> Journal(string name) =>
        File.ReadLines(player.PathOf($"analytics/{name}.jsonl")).Select(text =>
        {
            var line = JsonNode.Parse(text)!.AsObject();
            // A progression has no name, so its title is made of status, level and, if present,
            // score: "Complete 1 300", but "Start -1".
            var title = line["call"]!.GetValue<string>() switch
            {
                "progression" => $"{line["status"]} {line["level"]}{(line["score"] is { } score ? $" {score}" : "")}",
                "event" or "design" => (string)line["name"]!,
                var call => call,
            };
            // A call without values, such as "start", stays a bare title, while an empty object
            // still gives brackets, as in "Start -1()".
            if ((line["parameters"] ?? line["fields"]) is not JsonObject values)
                return title;

            // A time that fails the check keeps its value, as in "level_time=0", so the comparison
            // fails and shows the culprit.
            return $"{title}({string.Join(',', values.Select(pair => pair.Key switch
            {
                "level_time" or "time" => IsPositive(pair.Value!) ? pair.Key : $"{pair.Key}={pair.Value}",
                _ => $"{pair.Key}={pair.Value}",
            }))})";
        });

    /// <summary>
    /// The invariant culture and a style without thousands separators reject "60,5". ToString lets
    /// adjust's quoted numbers and the plain ones of the others take the same path.
    /// </summary>
    private static bool IsPositive(JsonNode value) => double.TryParse(
        value.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var x) && x > 0;
}
