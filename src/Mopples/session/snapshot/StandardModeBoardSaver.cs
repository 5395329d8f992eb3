/*
 * Turns a match and the current score into one JSON text and back. GetJson takes the score from
 * GameStats, not from the frame, and Load puts it back there only after the text has passed its
 * checks.
 */
using System.Text.Json;
using Game.Save.Board;

namespace Mopples;

public sealed class StandardModeBoardSaver : IGameBoardSaver
{
    public string GetJson(GameStateFrame? gameState) =>
        Json.Write(new StoredMatch(GameStats.Instance.currentScore, gameState), SnapshotJson.Default.StoredMatch);

    /// <summary>Also restores the current score. A damaged text is reported and counts as no match.</summary>
    public GameStateFrame? Load(string json)
    {
        if (json == "")
            return null;
        try
        {
            var (score, state) = Json.Read(json, SnapshotJson.Default.StoredMatch);
            // A null state passes, because the comparison is then null == false; a text saved
            // without a match still restores its score.
            if (score < 0 || state?.IsPlayable() == false)
                throw new JsonException("It describes an impossible match.");
            GameStats.Instance.currentScore = score;
            return state;
        }
        catch (JsonException problem)
        {
            Log.Report($"The stored match was ignored: {problem.Message}");
            return null;
        }
    }

    internal sealed record StoredMatch(int score, GameStateFrame? state);
}
