/*
 * Forwards selected events to the attribution service. Init starts the service and fills a table
 * from event name to token, and SendDesignEvent drops each key that the table lacks. Progression
 * events pass the same filter, since the base class turns them into design events.
 */
namespace ValmoranFramework.Tellum;

/// <summary>The attribution backend. It passes on only the events that the settings list.</summary>
public sealed class AdjustTellum : TellumBase
{
    public static readonly AttributionEnvironment Environment = AttributionEnvironment.Production;

    private readonly Dictionary<string, string> eventTokens = [];

    private static IAttribution Service => App.Host.Services.Attribution;

    public override void Init(TellumSettings settings)
    {
        var keys = new AttributionKeys
        {
            AppToken = settings.AppToken,
            SecretId = settings.SecretId,
            Secret = [settings.Info1, settings.Info2, settings.Info3, settings.Info4],
        };
        Service.Start(new AttributionSetup(
            keys, Environment, AttributionLogLevel.Verbose, App.Host.Services.DeviceId, "Adjust", OnDeferredLink));

        // The first entry for a name stands. The settings list events with a token first, so a
        // later entry for the same name without one can't replace it.
        foreach (var listed in settings.AdjustTellumEventsData)
            eventTokens.TryAdd(listed.EventName, listed.AdjustToken);
        Log.Info("[Tellum] : Adjust Initialized");
    }

    public override void SendDesignEvent(string key, EventValues? data)
    {
        if (!eventTokens.TryGetValue(key, out var token))
            return;

        Service.Track(key, token, [.. (data ?? []).Select(pair => KeyValuePair.Create(pair.Key, TextOf(pair.Value)))]);
        Log.Info($"[Tellum] : Adjust send event - {key}");
    }

    protected override void OnPause(bool paused) => Service.SetPaused(paused);

    /// <summary>
    /// The link goes to this backend alone, and only if the settings list this event name.
    /// </summary>
    private void OnDeferredLink(string link) => SendDesignEvent("deepSourceLinkOpen", new() { ["url"] = link });
}
