/*
 * Writes the start, design events and level progress as lines of one journal, told apart by their
 * call name.
 */
namespace Mopples.Services;

internal sealed class PlayJournal(AnalyticsJournal journal) : IPlayAnalytics
{
    public void Initialize() => journal.Record("start");

    public void Design(string eventId, IReadOnlyList<KeyValuePair<string, object>>? fields) =>
        journal.Record("design", ("name", eventId), ("fields", AnalyticsJournal.ObjectOf(fields)));

    /// <summary>
    /// A null score leaves no trace in the line, while a score of 0 is written.
    /// </summary>
    public void Progression(
        ProgressionStatus status, string level, int? score, IReadOnlyList<KeyValuePair<string, object>> fields) =>
        journal.Record(
            "progression",
            ("status", status.ToString()),
            ("level", level),
            ("score", score),
            ("fields", AnalyticsJournal.ObjectOf(fields)));
}
