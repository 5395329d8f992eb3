namespace Mopples.Engine;

/// <summary>The player's account for saved games and the leaderboard. The device signs in by itself at start.</summary>
public interface ISignIn
{
    event Action Succeeded;

    /// <summary>A listener that arrives after the sign-in has failed still hears of it, in the next frame.</summary>
    event Action Failed;

    /// <summary>Whether saved games and the leaderboard can be used.</summary>
    bool IsInitialized { get; }

    bool IsSignedIn { get; }

    /// <summary>Tries to sign in again; one of the two events follows.</summary>
    void Initialize();
}
