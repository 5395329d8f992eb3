using System.Text.Json;

namespace Mopples.Services;

/// <summary>The pending reminders, kept in <c>reminders.json</c>.</summary>
internal sealed class ReminderSchedule(DataFolder data, Worker worker) : IReminders
{
    private const string FileName = "reminders.json";

    // Only touched by the worker.
    private Reminder[]? pending;

    /// <summary>Never raised: nothing on the desktop shows a reminder, so none can be opened.</summary>
    public event Action<Reminder> Opened { add { } remove { } }

    public bool IsInitialized { get; private set; }

    public void Initialize() => worker.Run(Pending, _ => IsInitialized = true);

    public void Schedule(TimeSpan delay, string title, string body)
    {
        var due = Clock.Now + delay;
        worker.Run(() => Keep([.. Pending(), new Reminder($"{Pending().Length + 1}", title, body, due)]));
    }

    public void CancelAll() => worker.Run(() => Keep([]));

    private Reminder[] Pending() =>
        pending ??= data.Load(FileName, json => JsonSerializer.Deserialize(json, ServicesJson.Default.ReminderArray))
        ?? [];

    private void Keep(Reminder[] reminders)
    {
        pending = reminders;
        data.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(reminders, ServicesJson.Default.ReminderArray));
    }
}
