using System.Text.Json;
using Game.Save.Board;

namespace Mopples;

/// <summary>
/// Keeps one match for each game mode in the stored settings. Without a mode, the current one is meant.
/// </summary>
public static class GameBoardStateSaver
{
    public const string SAVE_CODE_INITIALS = "board-state";

    private static readonly Dictionary<GameMode, IGameBoardSaver> Savers =
        new() { [GameMode.Standard] = new StandardModeBoardSaver() };

    public static string GetSaveCode(GameMode mode) => $"{SAVE_CODE_INITIALS}{mode}";

    public static void Save(GameStateFrame? currentState) => Save(GameStats.Instance.gameMode, currentState);

    public static void Save(GameMode mode, GameStateFrame? currentState)
    {
        if (Savers.TryGetValue(mode, out var saver))
            StoredSettings.SetString(GetSaveCode(mode), saver.GetJson(currentState));
    }

    public static void SaveNull() => Save(null);

    public static void SaveNull(GameMode mode) => Save(mode, null);

    public static GameStateFrame? Load() => Load(GameStats.Instance.gameMode);

    /// <summary>The stored match, if there is one that can be resumed. Also restores the current score.</summary>
    public static GameStateFrame? Load(GameMode mode) => StoredSettings.HasKey(GetSaveCode(mode))
        ? Savers.GetValueOrDefault(mode)?.Load(StoredSettings.GetString(GetSaveCode(mode)))
        : LoadBoardFromOldGameStatsSave(mode);

    /// <summary>Moves a match that an earlier version kept inside the game stats to its own key.</summary>
    public static GameStateFrame? LoadBoardFromOldGameStatsSave(GameMode mode)
    {
        if (ReadOldGameStats() is not { currentStateFrame: { } frame } old || old.gameMode != mode
            || !frame.IsPlayable())
        {
            return null;
        }

        Log.Info("Loaded Old Game Stats Frame");
        Save(mode, frame);

        // Saving the stats in their present form drops the old copy.
        GameStats.Save();
        return frame;
    }

    public static void RemoveSaveGame(GameMode mode) => ZuPlayerPrefs.DeleteKey(GetSaveCode(mode));

    private static OldGameStats? ReadOldGameStats()
    {
        try
        {
            return StoredSettings.GetString(GameStats.PREFS_GAME_STATS) is [_, ..] text
                ? Json.Read(text, SnapshotJson.Default.OldGameStats)
                : null;
        }
        catch (JsonException)
        {
            // Damaged stats are reported where they are loaded.
            return null;
        }
    }

    public sealed class OldGameStats
    {
        public GameMode gameMode;
        public GameStateFrame? currentStateFrame;
    }
}
