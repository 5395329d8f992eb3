/*
 * Keeps saved games as files in the cloud folder. Each method hands its work to CloudFolder.Use,
 * which runs it on the worker; Open, Read and Write go through Answer to bring back a result or an
 * error text.
 */
namespace Mopples.Services;

/// <summary>One file a saved game. Between two devices the later write wins; the game merges when it loads.</summary>
internal sealed class FolderSavedGames(CloudFolder cloud) : ISavedGames
{
    private const string Unreachable = "The cloud folder cannot be reached.";

    /// <summary>
    /// Touches no file, so a game that was never saved opens too, as long as the folder is reached.
    /// </summary>
    public void Open(string name, Action<SavedGame?, string?> done) => Answer(_ => (new SavedGame(name), null), done);

    /// <summary>
    /// A successful read without bytes answers an empty array, so null comes only with an error.
    /// </summary>
    public void Read(SavedGame game, Action<byte[]?, string?> done) => Answer(
        folder => folder.TryRead(FileOf(game), out var bytes) ? (bytes ?? [], null) : (null, "It cannot be read."),
        done);

    public void Write(SavedGame game, byte[] bytes, Action<SavedGame?, string?> done) =>
        Answer(folder => folder.Write(FileOf(game), bytes) ? (game, null) : (null, "It cannot be written."), done);

    public void SetAside(SavedGame game) =>
        cloud.Use(folder => folder.MoveAside(FileOf(game), "the cloud copy cannot be parsed"), unreachable: false);

    public void Delete(SavedGame game) => cloud.Use(folder => folder.Delete(FileOf(game)), unreachable: false);

    /// <summary>
    /// Escaping keeps separators out of the file name: a/b becomes a%2Fb.save.
    /// </summary>
    private static string FileOf(SavedGame game) => Uri.EscapeDataString(game.Name) + ".save";

    private void Answer<T>(Func<DataFolder, (T? Result, string? Error)> work, Action<T?, string?> done)
        where T : class =>
        cloud.Use(work, (null, Unreachable), answer => done(answer.Result, answer.Error));
}
