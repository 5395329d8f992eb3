using System.Text.Json.Serialization;

namespace Mopples;

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameStats))]
[JsonSerializable(typeof(UserData))]
internal sealed partial class ProfileJson : JsonSerializerContext;
