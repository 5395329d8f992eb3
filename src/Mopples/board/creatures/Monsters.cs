namespace Mopples;

/// <summary>One creature of the catalogue; there is one instance of each for the whole run.</summary>
public sealed class Monsters(MonsterScheme scheme)
{
    public readonly MonsterScheme scheme = scheme;

    private readonly string uniqueName = $"{scheme.monsterDirection}-{scheme.level}";

    /// <summary>Such as "Horizontal-3": equal for identical creatures, and the key of the stored unlock.</summary>
    public string GetUniqueName() => uniqueName;

    public override string ToString() => uniqueName;
}

public sealed record MonsterData(Monsters monster);
