namespace Mopples.Engine;

/// <summary>
/// The services of the device; each is absent unless the host supplies it. All are called on the main thread, and
/// answer there in a later frame, never from inside the call.
/// </summary>
public sealed record DeviceServices
{
    private static readonly AbsentService absent = new();

    public ISignIn SignIn { get; init; } = absent;

    public ISavedGames SavedGames { get; init; } = absent;

    public ILeaderboard Leaderboard { get; init; } = absent;

    public IRemoteValues RemoteValues { get; init; } = absent;

    public IDependencyCheck Dependencies { get; init; } = absent;

    public IAttribution Attribution { get; init; } = absent;

    public IPlayAnalytics PlayAnalytics { get; init; } = absent;

    public IEventAnalytics EventAnalytics { get; init; } = absent;

    public IReviewFlow Review { get; init; } = absent;

    public IReminders Reminders { get; init; } = absent;

    public ISite Site { get; init; } = absent;

    public AttributionKeys AttributionKeys { get; init; } = new();

    public string DeviceId { get; init; } = "";

    /// <summary>Returns once every write requested so far has been made. The last step of quitting.</summary>
    public Action FinishWrites { get; init; } = () => { };
}
