using System.Text.Json.Nodes;

namespace Mopples.Services;

/// <summary>A bounded file of JSON lines, one for each call that an analytics backend makes.</summary>
internal sealed class AnalyticsJournal(DataFolder data, string fileName, Worker worker)
{
    private const long MaxBytes = 1024 * 1024;

    /// <summary>The pairs as a JSON object, in their order.</summary>
    public static JsonObject? ObjectOf<T>(IReadOnlyList<KeyValuePair<string, T>>? pairs) =>
        pairs is null ? null : new JsonObject(pairs.Select(pair => KeyValuePair.Create(pair.Key, NodeOf(pair.Value))));

    /// <summary>Details without a value are left out.</summary>
    public void Record(string call, params ReadOnlySpan<(string Name, JsonNode? Value)> details)
    {
        var line = new JsonObject { ["at"] = Clock.UtcNow, ["call"] = call };
        foreach (var (name, value) in details)
        {
            if (value is not null)
                line[name] = value;
        }

        worker.Run(() => data.AppendLine(fileName, line.ToJsonString(), MaxBytes));
    }

    // JSON has no number for what is not finite, so those go as texts.
    private static JsonNode? NodeOf(object? value) => value switch
    {
        int number => number,
        float number when float.IsFinite(number) => number,
        double number when double.IsFinite(number) => number,
        DateTime time => time,
        _ => (JsonNode?)value?.ToString(),
    };
}
