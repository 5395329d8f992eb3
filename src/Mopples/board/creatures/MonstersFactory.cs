namespace Mopples;

/// <summary>
/// The catalogue of creatures: which exist, which are unlocked, and which comes next. Each level has two entries,
/// the horizontal one first. A level index counts from 0, a creature's level from 1.
/// </summary>
public sealed partial class MonstersFactory(
    IEnumerable<MonsterScheme> schemes,
    MonsterSpawnSystem monsterSpawnSystem,
    MonstersUnlockMechanism unlockMechanism,
    ScoreSettings scoreSettings)
{
    public const int MAX_LEVEL = 5;
    public const int Count = 2 * MAX_LEVEL;

    private readonly List<MonsterData> monsters = [.. schemes.Select(scheme => new MonsterData(new Monsters(scheme)))];

    public IReadOnlyList<MonsterData> GetAllMonsters() => monsters;

    public IReadOnlyList<MonsterData> GetAllMonsters(MonsterDirection direction) =>
        monsters.FindAll(entry => entry.monster.scheme.monsterDirection == direction);

    public IReadOnlyList<MonsterData> GetAllMonsters(int level) =>
        monsters.FindAll(entry => entry.monster.scheme.level == level);

    public Monsters? GetMonster(int index) => index >= 0 && index < monsters.Count ? monsters[index].monster : null;

    /// <summary>-1 for none, and for a creature outside the catalogue.</summary>
    public int GetMonsterIndex(Monsters? monster)
    {
        for (var index = 0; index < monsters.Count; index++)
        {
            if (monsters[index].monster == monster)
                return index;
        }

        return -1;
    }

    public int[] GetMonstersIndex(IEnumerable<Monsters?> creatures) => [.. creatures.Select(GetMonsterIndex)];

    /// <summary>The variant that the player has chosen for a level.</summary>
    public Monsters GetMonsterByLevel(int levelIndex) =>
        monsters[2 * levelIndex + UserDataManager.GetSelectedMonster(levelIndex)].monster;

    /// <summary>Draws the creature for a dealt piece.</summary>
    public Monsters GetMonster() => GetMonsterByLevel(GetMonsterLevelBasedOnProbability());

    public Monsters GetMonsterForBar() => GetMonsterByLevel(DrawLevel(unlockMechanism.relativeMonsterBarProbabilities));

    /// <summary>What a merge makes: the next level, or the top level again, whatever the flag says.</summary>
    public Monsters GetLevelupMonster(Monsters monster, bool levelUp = true) =>
        GetMonsterByLevel(Math.Min(monster.scheme.level, MAX_LEVEL - 1));

    public int GetMonsterLevelBasedOnProbability() =>
        DrawLevel(unlockMechanism.relativeHorizontalMonstersProbabilities);

    public MonsterSpawnSystemData? GetMonsterTileSpawnSystem(int creaturesOnBoard) =>
        monsterSpawnSystem.GetSpawnSystemGridAware(creaturesOnBoard);

    public float GetMonsterTileSpawnProbability(int count) =>
        (GetMonsterTileSpawnSystem(count)?.characterSpawnProbability ?? 0) / 100f;

    public float GetMonsterTileSpawnProbability() => unlockMechanism.GetMonsterTileSpawnProbability();

    public int GetMonsterSpawnFrequency() => unlockMechanism.GetMonsterSpawnFrequency();

    public int GetMonsterUnlockedLevel() => unlockMechanism.GetMonsterUnlockedLevel();

    public void SetMonsterTileSpawnProbability(int value) => unlockMechanism.SetMonsterTileSpawnProbability(value);

    public void SetMonsterbarFillPercentage(int value) => unlockMechanism.SetMonsterbarFillPercentage(value);

    public void UpdateMonstersProbability(int[] weights) => unlockMechanism.UpdateMonstersProbability(weights);

    public void UpdateMonsterbarProbability(int[] weights) => unlockMechanism.UpdateMonsterbarProbability(weights);

    /// <summary>Prices the second skin of each level, as far as the list goes.</summary>
    public void UpdatePrices(IReadOnlyList<int> prices)
    {
        foreach (var (entry, price) in GetAllMonsters(MonsterDirection.Vertical).Zip(prices))
            entry.monster.scheme.price = price;
    }

    // A remote row of weights may select nothing, or be longer than there are levels.
    private static int DrawLevel(double[] shares) => Math.Clamp(Weights.Draw(shares), 0, MAX_LEVEL - 1);
}
