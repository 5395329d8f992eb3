namespace Mopples;

/// <summary>Marks the root of a creature's model.</summary>
public sealed class MonsterController : Component;
