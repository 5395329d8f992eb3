/*
 * Sends each event to the service by name, with its values converted to doubles or texts, or by
 * name alone when there are none. Progression events arrive here as design events, through the
 * base class.
 */
using System.Globalization;
using Mopples;

namespace ValmoranFramework.Tellum;

/// <summary>The backend whose service takes doubles and texts: whatever reads as a number goes as one.</summary>
public sealed class FirebaseTellum : TellumBase
{
    private static IEventAnalytics Service => App.Host.Services.EventAnalytics;

    public override void Init(TellumSettings settings) => DebugLog.Analytics.Log("[Tellum] : Firebase Initialized");

    public override void SendDesignEvent(string key, EventValues? data)
    {
        if (data is { Count: > 0 })
        {
            DebugLog.Analytics.Log(string.Concat(data.Select(pair => $"( {pair.Key} : {TextOf(pair.Value)} )")));
            Service.LogEvent(key, [.. data.Select(pair => KeyValuePair.Create(pair.Key, Parameter(pair.Value)))]);
        }
        else
        {
            Service.LogEvent(key);
        }

        DebugLog.Analytics.Log($"[Tellum] : Firebase send event - {key}");
    }

    /// <summary>
    /// The text decides, not the type: a level id "12" goes as the number 12, while "true" and
    /// date-times stay texts.
    /// </summary>
    private static object Parameter(object value) =>
        double.TryParse(TextOf(value), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : TextOf(value);
}
