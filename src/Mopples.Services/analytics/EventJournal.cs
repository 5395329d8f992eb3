/*
 * Writes each logged event as one journal line, its parameters nested as a JSON object.
 */
namespace Mopples.Services;

internal sealed class EventJournal(AnalyticsJournal journal) : IEventAnalytics
{
    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>>? parameters) =>
        journal.Record("event", ("name", name), ("parameters", AnalyticsJournal.ObjectOf(parameters)));
}
