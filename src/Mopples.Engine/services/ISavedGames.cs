namespace Mopples.Engine;

public sealed record SavedGame(string Name, bool IsOpen = true);

/// <summary>
/// Named files that follow the player between devices. Requests are carried out in the order they were made, and each
/// answers with a result and a null error, or with an error text.
/// </summary>
public interface ISavedGames
{
    void Open(string name, Action<SavedGame?, string?> done);

    /// <summary>A game that has never been written reads as no bytes, which is not an error.</summary>
    void Read(SavedGame game, Action<byte[]?, string?> done);

    /// <summary>A write requested while quitting is still made, though its answer never comes.</summary>
    void Write(SavedGame game, byte[] bytes, Action<SavedGame?, string?> done);

    /// <summary>Moves content that cannot be parsed to where no write will replace it, leaving the game empty.</summary>
    void SetAside(SavedGame game);

    void Delete(SavedGame game);
}
