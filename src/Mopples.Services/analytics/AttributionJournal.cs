/*
 * Answers the attribution interface by writing each call as one journal line, with the journal's
 * worker doing the disk work.
 */
namespace Mopples.Services;

/// <summary>Records everything that the attribution service is given, except its tokens and its secret.</summary>
internal sealed class AttributionJournal(AnalyticsJournal journal) : IAttribution
{
    /// <summary>
    /// Enums go in as their names, so a line can be read without the numbers behind them.
    /// </summary>
    public void Start(AttributionSetup setup) => journal.Record(
        "start",
        ("environment", setup.Environment.ToString()),
        ("logLevel", setup.LogLevel.ToString()),
        ("deviceId", setup.DeviceId),
        ("receiver", setup.Receiver));

    public void Track(string name, string token, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        journal.Record("event", ("name", name), ("parameters", AnalyticsJournal.ObjectOf(parameters)));

    public void SetPaused(bool paused) => journal.Record(paused ? "pause" : "resume");
}
