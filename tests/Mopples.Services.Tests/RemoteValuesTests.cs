/*
 * Tests remote values read from a local JSON file: how they become visible, what survives a failed
 * fetch and how often a fetch may run. A fetch only brings values in; Find sees them after
 * Activate.
 */
namespace Mopples.Services.Tests;

public sealed class RemoteValuesTests : IDisposable
{
    private const string Settings = """{"remoteValues": "tuning.json"}""";

    private readonly Desk desk = new();

    /// <summary>
    /// Runs before each test, as xUnit creates a new instance for each, so the file is there before
    /// Connect.
    /// </summary>
    public RemoteValuesTests() => File.WriteAllText(
        desk.PathOf("tuning.json"), """{"text": "1,2", "number": 0.5, "flag": true, "table": {"a":[1]}, "no": null}""");

    public void Dispose() => desk.Dispose();

    [Fact]
    public void ValuesOfEveryKindReadAsTextOnceActivated()
    {
        var remote = desk.Connect(Settings).RemoteValues;

        desk.Answer<FetchInfo>(remote.Fetch);
        Assert.Null(remote.Find("text"));
        remote.Activate();

        string[] keys = ["text", "number", "flag", "table", "no"];
        // Numbers, flags and tables come back as their JSON text, and a JSON null as no value.
        Assert.Equal(["1,2", "0.5", "true", """{"a":[1]}""", null], keys.Select(remote.Find));
    }

    [Fact]
    public void TheLastGoodValuesOutliveABadFetchButNotTheirSource()
    {
        var remote = desk.Connect(Settings).RemoteValues;
        desk.Answer<FetchInfo>(remote.Fetch);
        remote.Activate();
        // Valid JSON, but a list and not an object of values, so the fetch fails.
        File.WriteAllText(desk.PathOf("tuning.json"), "[]");

        remote = desk.Connect(Settings).RemoteValues;
        Assert.Equal(FetchStatus.Failure, desk.Answer<FetchInfo>(remote.Fetch).Status);
        remote.Activate();

        Assert.Equal("1,2", remote.Find("text"));
        // Without a source in the settings, the values kept from earlier are no longer offered.
        Assert.Null(desk.Connect("{}").RemoteValues.Find("text"));
    }

    [Fact]
    public void AFetchWithinTheMinimumIntervalIsThrottled()
    {
        var remote = desk.Connect(Settings).RemoteValues;
        remote.Configure(TimeSpan.Zero, TimeSpan.FromSeconds(5));

        var first = desk.Answer<FetchInfo>(remote.Fetch);
        var second = desk.Answer<FetchInfo>(remote.Fetch);
        desk.Calendar.Now += TimeSpan.FromSeconds(5);

        Assert.Equal(FetchFailureReason.Throttled, second.Reason);
        // The wait counts from the first, successful fetch, not from the refused one.
        Assert.Equal(first.FetchTime.AddSeconds(5), second.ThrottledUntil);
        Assert.Equal(FetchStatus.Success, desk.Answer<FetchInfo>(remote.Fetch).Status);
    }
}
