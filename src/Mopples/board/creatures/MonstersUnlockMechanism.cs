/*
 * Keeps three indices into one table of tuning entries and reads the spawn settings through them.
 * SetMonsterUnlockedLevel and SetMonsterBarUnlockedLevel move the indices and cache the chosen
 * entries' weights as shares of their sum, while the getters read the entries live. The shares
 * stay empty until those two methods have run, so call both before drawing from them.
 */
namespace Mopples;

/// <summary>
/// Brings in higher creatures as the player unlocks them. The relative weights are taken when the current entries
/// are chosen, so weights changed afterwards wait for the next choice.
/// </summary>
public sealed class MonstersUnlockMechanism : ICheckable
{
    public required List<MonstersUnlockMechanismData> unlockMechanism;

    /// <summary>
    /// Zero-based, so 0 means that only level 1 is unlocked; each must stay below the number of
    /// entries, or the lookup throws.
    /// </summary>
    private int horizontal;
    private int vertical;
    private int bar;

    internal double[] relativeHorizontalMonstersProbabilities { get; private set; } = [];

    internal double[] relativeVerticalMonstersProbabilities { get; private set; } = [];

    internal double[] relativeMonsterBarProbabilities { get; private set; } = [];

    private MonstersUnlockMechanismData currentHorizontalMonsterUnlockedLevel => unlockMechanism[horizontal];

    private MonstersUnlockMechanismData currentVerticalMonsterUnlockedLevel => unlockMechanism[vertical];

    private MonstersUnlockMechanismData currentMonsterBarUnlockedLevel => unlockMechanism[bar];

    /// <summary>
    /// The direction that has come further decides: horizontal 2 and vertical 0 give entry 2.
    /// </summary>
    private MonstersUnlockMechanismData currentUnlockedLevel => unlockMechanism[Math.Max(horizontal, vertical)];

    /// <summary>Takes the numbers of unlocked horizontal and vertical creatures above level 1.</summary>
    public void SetMonsterUnlockedLevel(int h, int v)
    {
        (horizontal, vertical) = (h, v);
        // The indices must be set before this, because the properties find their entry through
        // them. Weights 1, 3 and 0 become shares 0.25, 0.75 and 0.
        relativeHorizontalMonstersProbabilities =
            Weights.Relative(currentHorizontalMonsterUnlockedLevel.monsterSpawnProbabilityData);
        relativeVerticalMonstersProbabilities =
            Weights.Relative(currentVerticalMonsterUnlockedLevel.monsterSpawnProbabilityData);
        Log.Info($"[System] horizontal monster unlocked level : {h + 1}");
        Log.Info($"[System] vertical monster unlocked level : {v + 1}");
        Log.Info($"[System] Unlocked level: {Math.Max(h, v) + 1}");
    }

    public void SetMonsterBarUnlockedLevel(int h)
    {
        bar = h;
        relativeMonsterBarProbabilities = Weights.Relative(currentMonsterBarUnlockedLevel.monstersForBar);
        Log.Info($"[System] monsterbar unlocked level : {h + 1}");
    }

    public int GetMonsterUnlockedLevel() => currentHorizontalMonsterUnlockedLevel.unlockedLevel;

    public int GetMonsterSpawnFrequency() => currentHorizontalMonsterUnlockedLevel.monsterSpawnFrequency;

    public int GetMonsterBarFillAmount() => currentMonsterBarUnlockedLevel.monsterBarFill;

    /// <summary>From 0 to 1.</summary>
    public float GetMonsterTileSpawnProbability() => currentUnlockedLevel.monsterTileSpawnProbability / 100f;

    /// <summary>
    /// Overwrites the value in every entry, so it holds whichever level is unlocked and shows at
    /// the next read.
    /// </summary>
    public void SetMonsterTileSpawnProbability(int value) =>
        unlockMechanism.ForEach(entry => entry.monsterTileSpawnProbability = value);

    public void SetMonsterbarFillPercentage(int value) =>
        unlockMechanism.ForEach(entry => entry.monsterBarFill = value);

    /// <summary>
    /// Replaces the weights of the last entry only; they count once SetMonsterUnlockedLevel next
    /// selects that entry.
    /// </summary>
    public void UpdateMonstersProbability(int[] weights) => unlockMechanism[^1].monsterSpawnProbabilityData = weights;

    public void UpdateMonsterbarProbability(int[] weights) => unlockMechanism[^1].monstersForBar = weights;

    public void Check(Checker check) => check.Each(unlockMechanism, atLeast: MonstersFactory.MAX_LEVEL);
}
