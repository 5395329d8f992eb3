/*
 * Lets callers use a device service without checking that the host supplied one: DeviceServices
 * puts one shared instance behind each service property by default. The instance holds no state,
 * so the services it stands for cannot affect one another. Requests that carry a callback get
 * null, an empty list or a failure value, nearly all through Later, and calls without one do
 * nothing.
 */
namespace Mopples.Engine;

/// <summary>Any service that the device lacks: it never signs in, refuses what needs an answer and drops the rest.</summary>
internal sealed class AbsentService : ISignIn, ISavedGames, ILeaderboard, IRemoteValues, IDependencyCheck,
    IAttribution, IPlayAnalytics, IEventAnalytics, IReviewFlow, IReminders, ISite
{
    private const string Missing = "This device has no saved games.";

    public event Action Succeeded { add { } remove { } }

    /// <summary>
    /// Subscribing is itself what triggers the answer: each added handler is posted once and not
    /// stored. Removing it does nothing, so a handler already posted still runs.
    /// </summary>
    public event Action Failed { add => Later(value); remove { } }

    public event Action<Reminder> Opened { add { } remove { } }

    public bool IsInitialized => false;

    public bool IsSignedIn => false;

    public bool IsAvailable => false;

    public void Open(string name, Action<SavedGame?, string?> done) => Later(() => done(null, Missing));

    public void Read(SavedGame game, Action<byte[]?, string?> done) => Later(() => done(null, Missing));

    /// <summary>
    /// The bytes are dropped; Open supplies the same null game and error text that a write must
    /// answer with.
    /// </summary>
    public void Write(SavedGame game, byte[] bytes, Action<SavedGame?, string?> done) => Open(game.Name, done);

    public void Load(string board, Action<IReadOnlyList<LeaderboardEntry>> done) => Later(() => done([]));

    public void Fetch(Action<FetchInfo> done) => Later(() => done(new FetchInfo(FetchStatus.Failure)));

    public string? Find(string key) => null;

    /// <summary>
    /// Answers inside the call, which IDependencyCheck allows, unlike the other services.
    /// </summary>
    public void Check(Action<DependencyStatus> done) => done(DependencyStatus.Unavailable);

    public void Request(Action<string?, ReviewError> done) => Later(() => done(null, ReviewError.NoStore));

    public void Launch(string reviewInfo, Action<ReviewError> done) => Later(() => done(ReviewError.NoStore));

    public void Initialize() { }
    public void SetAside(SavedGame game) { }
    public void Delete(SavedGame game) { }
    public void Report(string board, int score) { }
    public void Configure(TimeSpan timeLimit, TimeSpan minimumInterval) { }
    public void Activate() { }
    public void Start(AttributionSetup setup) { }
    public void Track(string name, string token, IReadOnlyList<KeyValuePair<string, string>> parameters) { }
    public void SetPaused(bool paused) { }
    public void Design(string eventId, IReadOnlyList<KeyValuePair<string, object>>? fields) { }
    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>>? parameters) { }
    public void Schedule(TimeSpan delay, string title, string body) { }
    public void CancelAll() { }
    public void Open(string path) { }

    public void Progression(
        ProgressionStatus status, string level, int? score, IReadOnlyList<KeyValuePair<string, object>> fields)
    { }

    /// <summary>
    /// Posting keeps the promise in DeviceServices that no answer arrives before the requesting
    /// call has returned.
    /// </summary>
    private static void Later(Action answer) => Dispatcher.Main.Post(answer);
}
