namespace Mopples.Engine;

/// <summary>The attribution service's credentials. Not a record, so that printing one shows none of them.</summary>
public sealed class AttributionKeys
{
    public string AppToken { get; init; } = "";

    public long SecretId { get; init; }

    /// <summary>The four parts of the secret.</summary>
    public IReadOnlyList<long> Secret { get; init; } = [0, 0, 0, 0];

    /// <summary>Tokens by event name.</summary>
    public IReadOnlyDictionary<string, string> EventTokens { get; init; } = new Dictionary<string, string>();
}
