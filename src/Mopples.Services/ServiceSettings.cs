/*
 * Reads a hand-written JSON file into checked settings. Load deserializes the text into
 * SettingsFile, whose fields are as loose as the JSON, and From turns that into the record through
 * Given, Source, WebAddress and Keys, which throw FormatException for what they refuse. Load
 * catches this, reports it and falls back to the defaults, so one bad value discards the other
 * settings too.
 */
using System.Text.Json;

namespace Mopples.Services;

/// <summary>What <c>services.json</c> says. The defaults keep everything inside the data folder.</summary>
internal sealed record ServiceSettings
{
    private const string FileName = "services.json";

    public string? CloudFolder { get; private init; }

    /// <summary>A path or a web address.</summary>
    public string? RemoteValues { get; private init; }

    public Uri? Site { get; private init; }

    public Uri? ReviewPage { get; private init; }

    public AttributionKeys Attribution { get; private init; } = new();

    /// <summary>A malformed file is reported and left in place: it is written by hand, and can be mended.</summary>
    public static ServiceSettings Load(DataFolder data)
    {
        // A file that cannot be read or has no content gives the defaults without a report from
        // here.
        if (!data.TryRead(FileName, out var content) || content is null)
            return new ServiceSettings();

        try
        {
            return From(JsonSerializer.Deserialize(DataFolder.Decode(content), ServicesJson.Default.SettingsFile)
                ?? throw new JsonException());
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException or FormatException)
        {
            Log.Report($"{data.PathOf(FileName)} is ignored and the defaults are used: {Describe(failure)}.");
            return new ServiceSettings();
        }
    }

    // The parser's own messages quote the file, which holds secrets.
    private static string Describe(Exception failure) => failure switch
    {
        JsonException json => $"it is malformed at line {(json.LineNumber ?? 0) + 1} ({json.Path ?? "$"})",
        FormatException => failure.Message,
        _ => "it is not UTF-8 text",
    };

    private static ServiceSettings From(SettingsFile file) => new()
    {
        CloudFolder = Given(file.CloudFolder),
        RemoteValues = Source(Given(file.RemoteValues)),
        Site = WebAddress(Given(file.Site), "site"),
        ReviewPage = WebAddress(Given(file.ReviewPage), "reviewPage"),
        Attribution = file.Attribution is { } keys ? Keys(keys) : new AttributionKeys(),
    };

    /// <summary>
    /// Blank text counts as not given, and this is tested first, so a lone line break gives null
    /// instead of an exception.
    /// </summary>
    private static string? Given(string? text) =>
        string.IsNullOrWhiteSpace(text) ? null
        : text.Any(char.IsControl) ? throw new FormatException("a path or address holds a control character")
        : text;

    /// <summary>
    /// Text without :// passes as a path. An address must be http or https, and plain http only to
    /// a loopback host such as localhost. The text itself is returned, and RemoteSource parses it
    /// again.
    /// </summary>
    private static string? Source(string? place) =>
        place is not null && RemoteSource.IsAddress(place)
        && WebAddress(place, "remoteValues") is { Scheme: "http", IsLoopback: false }
            ? throw new FormatException("\"remoteValues\" must use https, unless it is on this machine")
            : place;

    private static Uri? WebAddress(string? text, string key) =>
        text is null ? null
        : Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address
        : throw new FormatException($"\"{key}\" is not an http(s) address");

    /// <summary>
    /// The secret may be left out, but one of three or five numbers is refused, and the whole file
    /// with it.
    /// </summary>
    private static AttributionKeys Keys(AttributionSection section) => new()
    {
        AppToken = section.AppToken ?? "",
        SecretId = section.SecretId,
        Secret = section.Secret switch
        {
            null => new long[4],
            { Length: 4 } parts => parts,
            _ => throw new FormatException("\"secret\" must hold four numbers"),
        },
        EventTokens = section.EventTokens?.ToDictionary(pair => pair.Key, pair => pair.Value ?? "") ?? [],
    };
}

/// <summary>
/// ServicesJson disallows unmapped members, so a misspelt key makes the whole file malformed.
/// </summary>
internal sealed record SettingsFile(
    string? CloudFolder, string? RemoteValues, string? Site, string? ReviewPage, AttributionSection? Attribution);

internal sealed record AttributionSection(
    string? AppToken, long SecretId, long[]? Secret, Dictionary<string, string?>? EventTokens)
{
    /// <summary>Names the events and nothing else: all the rest are credentials.</summary>
    public override string ToString() => $"{nameof(AttributionSection)} {{ {nameof(EventTokens)} = [{Events}] }}";

    private string Events => EventTokens is null ? "" : string.Join(", ", EventTokens.Keys);
}
