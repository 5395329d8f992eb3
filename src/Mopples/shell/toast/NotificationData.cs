namespace Mopples;

public enum NotificationType
{
    Achievement,
    Challenge,
}

/// <summary>What a toast says. Both texts are shown as they are.</summary>
public readonly record struct NotificationData(string title, string description, NotificationType type);
