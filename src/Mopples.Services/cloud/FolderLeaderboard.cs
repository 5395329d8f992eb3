using System.Text.Json;

namespace Mopples.Services;

/// <summary>
/// One file a board, beside the saved games. A record match reports after every move and every start reports the best
/// score again, so a board keeps one entry a day and never the same score twice.
/// </summary>
internal sealed class FolderLeaderboard(CloudFolder cloud) : ILeaderboard
{
    private const int Places = 10;

    public void Report(string board, int score)
    {
        if (score <= 0)
            return;

        var entry = new LeaderboardEntry(score, DateOnly.FromDateTime(Clock.Now));
        cloud.Use(folder => Enter(folder, board, entry), unreachable: false);
    }

    public void Load(string board, Action<IReadOnlyList<LeaderboardEntry>> done) =>
        cloud.Use(folder => Read(folder, board), [], done);

    private static string FileOf(string board) =>
        $"leaderboard-{Uri.EscapeDataString(board.ToLowerInvariant().Replace(' ', '-'))}.json";

    private static bool Enter(DataFolder folder, string board, LeaderboardEntry entry)
    {
        var before = Read(folder, board);
        var after = Ranked([.. before, entry]);
        return after.SequenceEqual(before) || folder.Write(
            FileOf(board), JsonSerializer.SerializeToUtf8Bytes(after, ServicesJson.Default.LeaderboardEntryArray));
    }

    private static LeaderboardEntry[] Read(DataFolder folder, string board) => folder.Load(
        FileOf(board),
        json => Ranked(JsonSerializer.Deserialize(json, ServicesJson.Default.LeaderboardEntryArray) ?? [])) ?? [];

    private static LeaderboardEntry[] Ranked(LeaderboardEntry[] entries) =>
        [.. entries.OrderByDescending(e => e.Score).DistinctBy(e => e.Score).DistinctBy(e => e.Day).Take(Places)];
}
