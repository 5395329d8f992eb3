namespace Mopples.Engine;

public enum FetchStatus
{
    Success,
    Failure,
    Pending,
}

public enum FetchFailureReason
{
    /// <summary>No reason applies.</summary>
    Invalid,
    Throttled,
    Error,
}

public sealed record FetchInfo(FetchStatus Status, FetchFailureReason Reason = FetchFailureReason.Invalid)
{
    public bool Cancelled { get; init; }

    public DateTime FetchTime { get; init; }

    public DateTime ThrottledUntil { get; init; }
}

/// <summary>Tuning values from outside the game, as texts by key.</summary>
public interface IRemoteValues
{
    /// <param name="timeLimit">How long a fetch may take; zero leaves the service's own limit.</param>
    /// <param name="minimumInterval">A fetch sooner than this after the last good one is throttled.</param>
    void Configure(TimeSpan timeLimit, TimeSpan minimumInterval);

    void Fetch(Action<FetchInfo> done);

    /// <summary>Puts the fetched values in force before it returns. They stay in force for later runs.</summary>
    void Activate();

    /// <summary>The value in force, or null when the key has none.</summary>
    string? Find(string key);
}
