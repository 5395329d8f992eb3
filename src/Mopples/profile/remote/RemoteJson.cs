using System.Text.Json.Serialization;

namespace Mopples;

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(DifficultySystemRemote))]
[JsonSerializable(typeof(LevelDetailsRoot))]
[JsonSerializable(typeof(MonsterBarSettings))]
[JsonSerializable(typeof(MonsterSpawnSystemRemote))]
[JsonSerializable(typeof(PointsForActions))]
[JsonSerializable(typeof(PointsRemote))]
[JsonSerializable(typeof(ScoreSettingsRemote))]
[JsonSerializable(typeof(TileSpawnSystemRemote))]
internal sealed partial class RemoteJson : JsonSerializerContext;
