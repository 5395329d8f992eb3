namespace Mopples.Engine;

public sealed record LeaderboardEntry(int Score, DateOnly Day);

public interface ILeaderboard
{
    void Report(string board, int score);

    /// <summary>Answers with the best reported scores, highest first; with none when they cannot be reached.</summary>
    void Load(string board, Action<IReadOnlyList<LeaderboardEntry>> done);
}
