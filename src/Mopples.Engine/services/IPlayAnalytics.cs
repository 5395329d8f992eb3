namespace Mopples.Engine;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

/// <summary>The analytics service that follows play. A field holds a text, an int, a float or a date and time.</summary>
public interface IPlayAnalytics
{
    void Initialize();

    void Design(string eventId, IReadOnlyList<KeyValuePair<string, object>>? fields);

    void Progression(
        ProgressionStatus status, string level, int? score, IReadOnlyList<KeyValuePair<string, object>> fields);
}
