/*
 * Immutable records that carry an event's facts to the backends, which choose the fields to send
 * by the type of the record.
 */
namespace ValmoranFramework.Tellum;

public static class GameEventsData
{
    public abstract record ProgressionEventData(string LevelId);

    /// <summary>
    /// Adds nothing to the id, so the base translation handles it in its general case.
    /// </summary>
    public sealed record ProgressionStartEventData(string LevelId) : ProgressionEventData(LevelId);

    /// <param name="LevelTime">In seconds.</param>
    public sealed record ProgressionCompleteEventData(string LevelId, int Score, float LevelTime)
        : ProgressionEventData(LevelId);

    /// <param name="LevelTime">In seconds.</param>
    public sealed record ProgressionFailEventData(string LevelId, float LevelTime) : ProgressionEventData(LevelId);

    public sealed record PushNotificationEventData(
        string Id, bool IsLocal, DateTime NotificationReceiveTime, DateTime NotificationClickTime);
}
