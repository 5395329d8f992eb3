namespace Mopples.Engine;

public sealed record Reminder(string Id, string Title, string Body, DateTime Due);

/// <summary>Reminders that the device keeps while the game is closed.</summary>
public interface IReminders
{
    /// <summary>Raised for a reminder that brought the player back.</summary>
    event Action<Reminder> Opened;

    bool IsInitialized { get; }

    void Initialize();

    void Schedule(TimeSpan delay, string title, string body);

    void CancelAll();
}
