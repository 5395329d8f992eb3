/*
 * Plays the platform's sign-in and saved games in memory. Answers are posted to the Dispatcher and
 * arrive as the game runs on, not inside the call; SetAside and Delete act at once and report
 * nothing.
 */
using System.Text;

namespace Mopples.Tests;

/// <summary>An account with one saved game, whose sign-in and failures the test decides.</summary>
internal sealed class ScriptedCloud : ISignIn, ISavedGames
{
    public event Action? Succeeded;

    public event Action? Failed;

    public bool IsSignedIn { get; set; } = true;

    public bool IsInitialized => IsSignedIn;

    public string Text { get; set; } = "";

    /// <summary>The name of the operation that fails, if any.</summary>
    public string? Failing { get; set; }

    public List<string> Written { get; } = [];

    public List<string> KeptAside { get; } = [];

    /// <summary>
    /// IsSignedIn is looked at when the posted action runs, so a change made after the call still
    /// counts.
    /// </summary>
    public void Initialize() => Dispatcher.Main.Post(() => (IsSignedIn ? Succeeded : Failed)?.Invoke());

    public void Open(string name, Action<SavedGame?, string?> done) => Answer(nameof(Open), new SavedGame(name), done);

    public void Read(SavedGame game, Action<byte[]?, string?> done) =>
        Answer(nameof(Read), Encoding.ASCII.GetBytes(Text), done);

    public void Write(SavedGame game, byte[] bytes, Action<SavedGame?, string?> done)
    {
        Written.Add(Text = Encoding.ASCII.GetString(bytes));
        Answer(nameof(Write), game, done);
    }

    public void SetAside(SavedGame game)
    {
        // With no answer to give, a failure shows only in the copy still being there.
        if (Failing == nameof(SetAside))
            return;
        // Must come before Delete, which empties Text.
        KeptAside.Add(Text);
        Delete(game);
    }

    public void Delete(SavedGame game) => Text = "";

    private void Answer<T>(string operation, T result, Action<T?, string?> done)
        where T : class
    {
        // Settled at the call: an operation under way keeps its outcome if Failing changes before
        // the answer.
        var fails = operation == Failing;
        Dispatcher.Main.Post(() => done(fails ? null : result, fails ? "offline" : null));
    }
}
