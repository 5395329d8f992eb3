namespace Mopples.Services;

/// <summary>The folder that stands in for the player's account: they are signed in while it can be reached.</summary>
/// <param name="namedPath">
/// A synced folder, or null for <c>cloud/</c> in the data folder. A named one is never created: when it is missing its
/// drive is probably not mounted, and a fresh folder in its place would read as an empty account.
/// </param>
internal sealed class CloudFolder(DataFolder data, string? namedPath, Worker worker) : ISignIn
{
    private readonly DataFolder folder = new(data.PathOf(namedPath ?? "cloud"));
    private Action? failed;
    private bool? reached;
    private bool isAttempting;

    public event Action? Succeeded;

    /// <summary>
    /// A listener that comes while the player is signed out hears so at once, unless an attempt to sign in is under
    /// way: then it hears that attempt's answer.
    /// </summary>
    public event Action Failed
    {
        add
        {
            failed += value;
            if (reached == false && !isAttempting)
                Dispatcher.Main.Post(() => Replay(value));
        }
        remove => failed -= value;
    }

    public bool IsInitialized => IsSignedIn;

    public bool IsSignedIn => reached == true;

    public void Initialize()
    {
        isAttempting = true;
        worker.Run(CanReach, Announce);
    }

    /// <summary>Works on the folder off the main thread, or answers <paramref name="unreachable"/>.</summary>
    public void Use<T>(Func<DataFolder, T> work, T unreachable, Action<T>? done = null) => worker.Run(
        () => CanReach() ? (Reached: true, Result: work(folder)) : (Reached: false, Result: unreachable),
        outcome =>
        {
            if (outcome.Reached != reached)
                Announce(outcome.Reached);
            done?.Invoke(outcome.Result);
        });

    private bool CanReach()
    {
        try
        {
            // The folder of its own is part of the data folder, and so is never a link.
            return namedPath is null
                ? new FileInfo(folder.Root).LinkTarget is null && Directory.CreateDirectory(folder.Root).Exists
                : Directory.Exists(folder.Root);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Announce(bool isReached)
    {
        if (!isReached && reached != false)
            Log.Report($"Signed out: the cloud folder {folder.Root} cannot be reached.");
        (reached, isAttempting) = (isReached, false);
        (isReached ? Succeeded : failed)?.Invoke();
    }

    private void Replay(Action listener)
    {
        if (reached == false && !isAttempting && failed?.GetInvocationList().Contains(listener) == true)
            listener();
    }
}
