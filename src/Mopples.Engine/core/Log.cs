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
    public static void Report(string message) => Written?.Invoke(new LogEntry(LogLevel.Report, message));

    /// <summary>Writes an exception with its stack. One that recurs every frame is written once.</summary>
    public static void Exception(Exception exception)
    {
        var text = exception.ToString();
        lock (seenFailures)
        {
            if (!seenFailures.Add(text))
                return;
        }

        Written?.Invoke(new LogEntry(LogLevel.Exception, text, exception));
    }

    private static void Write(LogLevel level, string message, object? context)
    {
        if (Enabled)
            Written?.Invoke(new LogEntry(level, context is null ? message : $"{message} ({context})"));
    }
}
