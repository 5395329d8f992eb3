/*
 * Holds one LogClass per subject, each of which puts its bracketed tag before a message and passes
 * it to Engine.Log if its switch allows. Reset builds the whole set, first from the static
 * constructor and again at each Statics reset, so switches changed during a run then return to
 * their defaults. LogID supplies the tags, and Tagged joins them to the message.
 */
namespace Mopples;

/// <summary>The game's diagnostic channels. Each starts switched off; switch one on while chasing a fault.</summary>
public static class DebugLog
{
    /// <summary>Gates information lines only: warnings and errors need just their channel's switch.</summary>
    public static bool Enabled;

    static DebugLog()
    {
        // The static constructor runs before the first outside access, so no caller meets the null
        // that the properties start with.
        Reset();
        Statics.OnReset(Reset);
    }

    public static LogClass Analytics { get; set; } = null!;
    public static LogClass RemoteConfig { get; set; } = null!;
    public static LogClass Social { get; set; } = null!;
    public static LogClass CloudSave { get; set; } = null!;
    public static LogClass SaveSystem { get; set; } = null!;
    public static LogClass Notification { get; set; } = null!;
    public static LogClass ReviewUs { get; set; } = null!;
    public static LogClass Sound { get; set; } = null!;
    public static LogClass ScoreSystem { get; set; } = null!;
    public static LogClass TileSpawnSystem { get; set; } = null!;
    public static LogClass MonsterSpawnSystem { get; set; } = null!;
    public static LogClass DifficultySystem { get; set; } = null!;
    public static LogClass Gameplay { get; set; } = null!;
    public static LogClass Challenges { get; set; } = null!;

    private static void Reset()
    {
        // The shared switch goes on while the channels go off, so turning on a single channel is
        // enough to see its information lines too.
        Enabled = true;
        // New objects replace the old ones, so a LogClass kept from before a reset no longer
        // shares its switch with the property; read the channel through DebugLog each time.
        Analytics = Off(LogID.Analytics);
        RemoteConfig = Off(LogID.RemoteConfig);
        Social = Off(LogID.Social);
        CloudSave = Off(LogID.CloudSave);
        SaveSystem = Off(LogID.SaveSystem);
        Notification = Off(LogID.Notification);
        ReviewUs = Off(LogID.ReviewUs);
        Sound = Off(LogID.Sound);
        ScoreSystem = Off(LogID.ScoreSystem);
        TileSpawnSystem = Off(LogID.TileSpawnSystem);
        MonsterSpawnSystem = Off(LogID.MonsterSpawnSystem);
        DifficultySystem = Off(LogID.DifficultySystem);
        Gameplay = Off(LogID.Gameplay);
        Challenges = Off(LogID.Challenges);
    }

    /// <summary>
    /// A new LogClass is switched on by default; the initialiser here overrides that.
    /// </summary>
    private static LogClass Off(string id) => new(id) { Enabled = false };

    /// <summary>The tags that begin each channel's lines.</summary>
    public static class LogID
    {
        public const string Format = "[{0}]:";

        /// <summary>
        /// The tag comes from the field's own name, so renaming a field changes what is logged:
        /// Analytics gives "[Analytics]:".
        /// </summary>
        public static readonly string Analytics = FormatID(nameof(Analytics));
        public static readonly string RemoteConfig = FormatID(nameof(RemoteConfig));
        public static readonly string Social = FormatID(nameof(Social));
        public static readonly string CloudSave = FormatID(nameof(CloudSave));
        public static readonly string SaveSystem = FormatID(nameof(SaveSystem));
        public static readonly string Notification = FormatID(nameof(Notification));
        public static readonly string ReviewUs = FormatID(nameof(ReviewUs));
        public static readonly string Sound = FormatID(nameof(Sound));
        public static readonly string ScoreSystem = FormatID(nameof(ScoreSystem));
        public static readonly string TileSpawnSystem = FormatID(nameof(TileSpawnSystem));
        public static readonly string MonsterSpawnSystem = FormatID(nameof(MonsterSpawnSystem));
        public static readonly string DifficultySystem = FormatID(nameof(DifficultySystem));
        public static readonly string Gameplay = FormatID(nameof(Gameplay));
        public static readonly string Challenges = FormatID(nameof(Challenges));

        public static string FormatID(string id) => string.Format(Format, id);
    }

    public sealed class LogClass(string id)
    {
        public string ID { get; set; } = id;

        public bool Enabled { get; set; } = true;

        public void Log(string message, object? context = null)
        {
            // Both switches must be on. The plain Enabled is this channel's and hides the outer
            // one, which therefore needs the DebugLog prefix. The caller builds the message before
            // this test, so a costly one is paid for even when nothing is logged.
            if (Enabled && DebugLog.Enabled)
                Engine.Log.Info(Tagged(message), context);
        }

        public void Warning(string message, object? context = null)
        {
            if (Enabled)
                Engine.Log.Warning(Tagged(message), context);
        }

        public void Error(string message, object? context = null)
        {
            if (Enabled)
                Engine.Log.Error(Tagged(message), context);
        }

        /// <summary>Logs the message as an exception, without throwing it.</summary>
        public void Exception(string message, object? context = null)
        {
            // This call is given no context argument, so the context's text travels in Source,
            // which is null when there is no context.
            if (Enabled)
                Engine.Log.Exception(new Exception(Tagged(message)) { Source = context?.ToString() });
        }

        /// <summary>Notes an expectation for the reader; it is neither checked nor logged.</summary>
        public void Asset(bool condition, string message, object? context = null)
        {
        }

        private string Tagged(string message) => $"{ID} {message}";
    }
}
