namespace Mopples;

public sealed partial class MonstersFactory
{
    private readonly bool[] unlockedMonsters = new bool[Count];
    private MonsterDirectionProbability directionProbability = new(100, 0);

    /// <summary>Rebuilds the tuning from the stored unlocks.</summary>
    public void Init()
    {
        // Both creatures of level 1 count from the start; their stored flags wait for their first sighting.
        for (var index = 0; index < Count; index++)
            unlockedMonsters[index] = index < 2 || IsMonsterUnlocked(monsters[index].monster);

        var horizontal = CountUnlockedAboveLevelOne(MonsterDirection.Horizontal);
        unlockMechanism.SetMonsterUnlockedLevel(horizontal, CountUnlockedAboveLevelOne(MonsterDirection.Vertical));
        unlockMechanism.SetMonsterBarUnlockedLevel(horizontal);
        scoreSettings.MonsterTappedBar = unlockMechanism.GetMonsterBarFillAmount();
        directionProbability = new MonsterDirectionProbability(100 - 20 * horizontal, 0);
    }

    /// <summary>By the stored flag alone.</summary>
    public bool IsMonsterUnlocked(Monsters? monster) =>
        monster is not null && ZuPlayerPrefs.GetInt(monster.GetUniqueName()) == 1;

    public void SetMonsterUnlocked(int index) => SetMonsterUnlocked(GetMonster(index), initFactory: true);

    public void SetMonsterUnlocked(Monsters? monster, bool initFactory)
    {
        var index = GetMonsterIndex(monster);
        if (index < 0)
            return;

        var key = monsters[index].monster.GetUniqueName();
        unlockedMonsters[index] = true;
        if (!IsMonsterUnlocked(monster))
            ZuPlayerPrefs.SetInt(key, 1);
        Log.Info($"unlocking monster : {key}");
        UserDataManager.SetUnlockedMonsters($"{index}", updateSaveGames: true);
        if (initFactory)
            Init();
    }

    /// <summary>Takes over a profile's unlocks: one digit a creature, anything else being skipped.</summary>
    public void UpdateUnlockedMonsters(string? text)
    {
        if (!string.IsNullOrEmpty(text))
            Unlock(text.Where(char.IsAsciiDigit).Select(digit => monsters[digit - '0']));
    }

    public void UnlockAllMonsters() => Unlock(monsters);

    public void UnlockAllHorizontal() => Unlock(GetAllMonsters(MonsterDirection.Horizontal));

    public void UnlockAllVertical() => Unlock(GetAllMonsters(MonsterDirection.Vertical));

    /// <summary>The highest level index with a stored unlock, or 0.</summary>
    public int GetLastMonsterUnlocked() =>
        Math.Max(0, monsters.FindLastIndex(entry => IsMonsterUnlocked(entry.monster))) / 2;

    /// <summary>The highest catalogue index that counts as unlocked, or 0.</summary>
    public int GetLastUnlockedMonster() => Math.Max(0, Array.LastIndexOf(unlockedMonsters, true));

    /// <summary>The highest level index whose two creatures both count as unlocked, or 0.</summary>
    public int GetLevelWhereBothMonsterUnlocked() => Enumerable.Range(0, MAX_LEVEL)
        .LastOrDefault(level => unlockedMonsters[2 * level] && unlockedMonsters[2 * level + 1]);

    /// <summary>Draws between the entry at an index and the one after it.</summary>
    public int GetUnlockedMonsterIndex(int index, bool useDirectionProbability) => index
        + (useDirectionProbability
            ? Weights.Draw(directionProbability.relativeDirectionsProbabilities)
            : Dice.Range(0, 2));

    private void Unlock(IEnumerable<MonsterData> entries)
    {
        foreach (var entry in entries)
            SetMonsterUnlocked(entry.monster, initFactory: false);
        Init();
    }

    private int CountUnlockedAboveLevelOne(MonsterDirection direction) =>
        Enumerable.Range(1, MAX_LEVEL - 1).Count(level => unlockedMonsters[2 * level + (int)direction]);
}
