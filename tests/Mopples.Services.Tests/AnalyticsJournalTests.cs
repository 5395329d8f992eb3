/*
 * Checks that the analytics journal stays bounded on disk and keeps its newest entry. Quit comes
 * before the reading, so that events still queued in the background are written.
 */
using System.Text.Json.Nodes;

namespace Mopples.Services.Tests;

public sealed class AnalyticsJournalTests : IDisposable
{
    private readonly Desk desk = new();

    public void Dispose() => desk.Dispose();

    [Fact]
    public void AFileStaysBoundedAndEndsWithTheLatestEvent()
    {
        var analytics = desk.Connect(inBackground: true).EventAnalytics;

        // Forty events of 100,000 characters make about 4 MB, twice the 2 MB allowed below, so
        // older events have to go.
        for (var i = 0; i < 40; i++)
            analytics.LogEvent($"event_{i}", [new("padding", new string('x', 100_000)), new("odd", double.NaN)]);
        desk.Quit();

        var last = JsonNode.Parse(File.ReadLines(desk.PathOf("analytics/firebase.jsonl")).Last())!;
        Assert.Equal(("event_39", "NaN"), ((string?)last["name"], (string?)last["parameters"]!["odd"]));
        Assert.InRange(new DirectoryInfo(desk.PathOf("analytics")).GetFiles().Sum(file => file.Length), 1, 2 << 20);
    }
}
