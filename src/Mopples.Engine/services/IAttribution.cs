namespace Mopples.Engine;

public enum AttributionEnvironment
{
    Sandbox,
    Production,
}

public enum AttributionLogLevel
{
    Quiet,
    Verbose,
}

public sealed record AttributionSetup(
    AttributionKeys Keys,
    AttributionEnvironment Environment,
    AttributionLogLevel LogLevel,
    string DeviceId,
    string Receiver,
    Action<string> OnDeferredLink);

/// <summary>The analytics service that tells where players come from.</summary>
public interface IAttribution
{
    void Start(AttributionSetup setup);

    /// <summary>The name travels with the token so that a record can tell events apart without showing tokens.</summary>
    void Track(string name, string token, IReadOnlyList<KeyValuePair<string, string>> parameters);

    void SetPaused(bool paused);
}
