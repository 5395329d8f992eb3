using System.Text.Json;

namespace Mopples.Services;

/// <summary>
/// A JSON object of keys and values from a <see cref="RemoteSource"/>. The last good one is kept in the data folder and
/// is in force from the start of the next run. Without a source there are no values, and a fetch succeeds at once.
/// </summary>
internal sealed class RemoteValues(DataFolder data, RemoteSource? source, Worker worker, bool inBackground)
    : IRemoteValues
{
    private const string KeptFile = "remote-values.kept.json";

    private static readonly TimeSpan ownTimeLimit = TimeSpan.FromSeconds(10);

    private Dictionary<string, string> active = (source is null ? null : data.Load(KeptFile, Parse)) ?? [];
    private Answer? fetched;
    private TimeSpan timeLimit = ownTimeLimit;
    private TimeSpan minimumInterval;
    private DateTime? lastGoodFetch;

    public void Configure(TimeSpan timeLimit, TimeSpan minimumInterval)
    {
        this.timeLimit = timeLimit > TimeSpan.Zero ? timeLimit : ownTimeLimit;
        this.minimumInterval = minimumInterval;
    }

    public void Fetch(Action<FetchInfo> done)
    {
        var main = Dispatcher.Main;
        if (lastGoodFetch + minimumInterval is { } until && Clock.Now < until)
        {
            var throttled = new FetchInfo(FetchStatus.Failure, FetchFailureReason.Throttled) { ThrottledUntil = until };
            main.Post(() => done(throttled));
        }
        else if (source is null)
        {
            main.Post(() => done(Succeed(null)));
        }
        else
        {
            var download = Task.Run(async () => main.Post(await Download(source, done)));
            if (!inBackground && !source.IsOnNetwork)
                download.Wait();
        }
    }

    public void Activate()
    {
        if (fetched is not { } answer)
            return;

        active = answer.Values;
        fetched = null;
        worker.Run(() => data.Write(KeptFile, answer.Content));
    }

    public string? Find(string key) => active.GetValueOrDefault(key);

    /// <summary>A text stands for itself and any other value for its JSON, so a table needs no quoting.</summary>
    private static Dictionary<string, string> Parse(byte[] content)
    {
        using var document = JsonDocument.Parse(DataFolder.Decode(content));
        var values = new Dictionary<string, string>();
        foreach (var pair in document.RootElement.EnumerateObject())
        {
            if (pair.Value.ValueKind is var kind and not JsonValueKind.Null)
                values[pair.Name] = kind == JsonValueKind.String ? pair.Value.GetString()! : pair.Value.GetRawText();
        }

        return values;
    }

    /// <summary>Runs off the main thread, and gives the step that ends the fetch there.</summary>
    private async Task<Action> Download(RemoteSource from, Action<FetchInfo> done)
    {
        using var timeUp = new CancellationTokenSource(timeLimit);
        try
        {
            // Opening a file cannot be cancelled, so the wait for it is cut short instead.
            var content = await Task.Run(() => from.Read(timeUp.Token)).WaitAsync(timeUp.Token);
            var answer = new Answer(content, Parse(content));
            return () => done(Succeed(answer));
        }
        catch (Exception failure)
        {
            return () => done(Fail(failure));
        }
    }

    private FetchInfo Succeed(Answer? answer)
    {
        fetched = answer;
        lastGoodFetch = Clock.Now;
        return new FetchInfo(FetchStatus.Success) { FetchTime = lastGoodFetch.Value };
    }

    private static FetchInfo Fail(Exception failure)
    {
        var cancelled = failure is OperationCanceledException;
        Log.Report("The remote values were not fetched: " + failure switch
        {
            _ when cancelled => "The time limit has passed.",
            JsonException or InvalidOperationException or ArgumentException => "They are not a JSON object.",
            _ => failure.Message.ReplaceLineEndings(" "),
        });
        return new FetchInfo(FetchStatus.Failure, FetchFailureReason.Error) { Cancelled = cancelled };
    }

    private sealed record Answer(byte[] Content, Dictionary<string, string> Values);
}
