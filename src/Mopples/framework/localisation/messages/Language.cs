namespace ValmoranGames;

public sealed record KeyValueString(string key, string value);

/// <summary>The texts and the font of one language, as a plain record.</summary>
public sealed record Language(string id)
{
    public FontAsset? font { get; set; }

    public List<KeyValueString> items { get; init; } = [];
}
