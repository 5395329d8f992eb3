using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mopples.Services;

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    WriteIndented = true)]
[JsonSerializable(typeof(SettingsFile))]
[JsonSerializable(typeof(LeaderboardEntry[]))]
[JsonSerializable(typeof(Reminder[]))]
internal sealed partial class ServicesJson : JsonSerializerContext;
