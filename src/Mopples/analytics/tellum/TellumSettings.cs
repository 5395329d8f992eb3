/*
 * Carries the attribution credentials and the list of forwarded events from the host's keys to
 * AdjustTellum. From spreads the secret over four properties, and AdjustTellum.Init gathers them
 * again in the same order.
 */
namespace ValmoranFramework.Tellum;

/// <summary>The attribution service's credentials, and the events that it receives.</summary>
public sealed class TellumSettings
{
    public string AppToken { get; init; } = "";

    public long SecretId { get; init; }

    /// <summary>
    /// Info1 to Info4 are the first four numbers of the secret, in order, so From needs at least
    /// four.
    /// </summary>
    public long Info1 { get; init; }

    public long Info2 { get; init; }

    public long Info3 { get; init; }

    public long Info4 { get; init; }

    /// <summary>
    /// Order matters: AdjustTellum keeps the first entry for a name.
    /// </summary>
    public IReadOnlyList<AdjustTellumEventsData> AdjustTellumEventsData { get; init; } = [];

    /// <summary>Lists the events that have a token, then <paramref name="alwaysSent"/> without one.</summary>
    public static TellumSettings From(AttributionKeys keys, params string[] alwaysSent) => new()
    {
        AppToken = keys.AppToken,
        SecretId = keys.SecretId,
        Info1 = keys.Secret[0],
        Info2 = keys.Secret[1],
        Info3 = keys.Secret[2],
        Info4 = keys.Secret[3],
        AdjustTellumEventsData =
        [
            .. keys.EventTokens.Select(pair => new AdjustTellumEventsData(pair.Key, pair.Value)),
            .. alwaysSent.Select(name => new AdjustTellumEventsData(name)),
        ],
    };
}

/// <summary>
/// An entry made from a name alone still lets its event through, since the filter asks only whether
/// the name is listed.
/// </summary>
public sealed record AdjustTellumEventsData(string EventName = "", string AdjustToken = "")
{
    /// <summary>
    /// Replaces the record's own text, which would include the token.
    /// </summary>
    public override string ToString() => EventName;
}
