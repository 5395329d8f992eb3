using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mopples;

/// <summary>How catalogues are written: enums by name, colours in hex, cells as pictures, no unknown keys.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    IgnoreReadOnlyProperties = true,
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true,
    AllowDuplicateProperties = false,
    WriteIndented = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    Converters = [typeof(CellPictureConverter)])]
[JsonSerializable(typeof(Achievements))]
[JsonSerializable(typeof(Challenges))]
[JsonSerializable(typeof(CreatureRoster))]
[JsonSerializable(typeof(DifficultyProbability))]
[JsonSerializable(typeof(MonsterSpawnSystem))]
[JsonSerializable(typeof(MonstersUnlockMechanism))]
[JsonSerializable(typeof(Pieces))]
[JsonSerializable(typeof(PointSystem))]
[JsonSerializable(typeof(ScoreSettings))]
[JsonSerializable(typeof(SFXList))]
[JsonSerializable(typeof(SingleCellPieces))]
[JsonSerializable(typeof(TileColorCosmeticSO))]
[JsonSerializable(typeof(TileSpawnSystem))]
[JsonSerializable(typeof(TutorialScript))]
public sealed partial class CatalogueJson : JsonSerializerContext;
