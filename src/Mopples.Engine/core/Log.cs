namespace Mopples.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>Damaged, unwritable or rejected data.</summary>
    Report,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The engine's log. Safe on any thread; the host decides where the lines go.</summary>
public static class Log
{
    /// <summary>
    /// A longer message is cut to this many characters, so that one from a damaged file cannot flood the log file or
    /// outgrow its bound. A stack fits.
    /// </summary>
    public const int LongestMessage = 8 * 1024;

    private static readonly HashSet<string> seenFailures = [];

    static Log() => Statics.OnReset(() =>
    {
        Enabled = true;
        Written = null;
        lock (seenFailures)
            seenFailures.Clear();
    });

    public static event Action<LogEntry>? Written;

    /// <summary>When off, only reports and exceptions get through.</summary>
    public static bool Enabled { get; set; } = true;

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);

    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>Tells of damaged, unwritable or rejected data in one line, even when the log is off.</summary>
    public static void Report(string message) => Raise(new LogEntry(LogLevel.Report, message));

    /// <summary>Writes an exception with its stack. One that recurs every frame is written once.</summary>
    public static void Exception(Exception exception)
    {
        var text = exception.ToString();
        lock (seenFailures)
        {
            if (!seenFailures.Add(text))
                return;
        }

        Raise(new LogEntry(LogLevel.Exception, text, exception));
    }

    private static void Write(LogLevel level, string message, object? context)
    {
        if (Enabled)
            Raise(new LogEntry(level, context is null ? message : $"{message} ({context})"));
    }

    private static void Raise(LogEntry entry)
    {
        if (entry.Message.Length > LongestMessage)
        {
            var cut = char.IsHighSurrogate(entry.Message[LongestMessage - 1]) ? LongestMessage - 1 : LongestMessage;
            entry = entry with { Message = $"{entry.Message[..cut]}… ({entry.Message.Length - cut} more characters)" };
        }

        Written?.Invoke(entry);
    }
}
