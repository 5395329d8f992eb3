using System.Text.Json.Serialization;

namespace Mopples;

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(StandardModeBoardSaver.StoredMatch))]
[JsonSerializable(typeof(GameBoardStateSaver.OldGameStats))]
internal sealed partial class SnapshotJson : JsonSerializerContext;
