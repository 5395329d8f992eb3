namespace Mopples;

/// <summary>The chance that a dealt piece carries a creature, by how many are on the board.</summary>
public sealed class MonsterSpawnSystem : ICheckable
{
    public required List<MonsterSpawnSystemData> monsterSpawnData;

    /// <summary>The first band that holds the count, else the first band; none from an empty table.</summary>
    public MonsterSpawnSystemData? GetSpawnSystemGridAware(int totalMonstersOnGrid)
    {
        if (monsterSpawnData is [var first, ..])
            return monsterSpawnData.Find(band => band.monstersCount.Contains(totalMonstersOnGrid)) ?? first;

        DebugLog.MonsterSpawnSystem.Warning("There is no monsterSpawnSystem data avilable!");
        return null;
    }

    public void UpdateSettings(MonsterSpawnSystemRemote? newSettings)
    {
        if (newSettings?.monsterSpawnSystems is [_, ..] bands)
            monsterSpawnData = bands;
    }

    public void Check(Checker check) => check.Each(monsterSpawnData);
}

public sealed class MonsterSpawnSystemData : ICheckable
{
    public IntMinMax monstersCount;

    /// <summary>Percent chance that a dealt creature copies one on the board.</summary>
    public int similarCharacterProbability;

    /// <summary>Percent chance that a dealt piece carries a creature.</summary>
    public int characterSpawnProbability;

    public void Check(Checker check)
    {
        check.Record(monstersCount);
        check.Between(similarCharacterProbability, 0, 100);
        check.Between(characterSpawnProbability, 0, 100);
    }
}

public sealed class MonsterSpawnSystemRemote
{
    public List<MonsterSpawnSystemData>? monsterSpawnSystems;
}
