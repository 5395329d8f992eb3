namespace Mopples;

/// <summary>The tuning that applies once a number of creatures has been unlocked.</summary>
public sealed class MonstersUnlockMechanismData : ICheckable
{
    internal const string WeightRule = "must hold one weight a level, none negative and not all 0";

    public int unlockedLevel;

    /// <summary>In percent.</summary>
    public int monsterTileSpawnProbability;

    /// <summary>Percent of the bar gained for each exploded creature.</summary>
    public int monsterBarFill;

    /// <summary>How many pieces may be dealt without a creature before one is forced.</summary>
    public int monsterSpawnFrequency;

    /// <summary>Weights of the levels for the creature that the bar offers.</summary>
    public int[] monstersForBar = [];

    /// <summary>Weights of the levels for the creatures in dealt pieces.</summary>
    public int[] monsterSpawnProbabilityData = [];

    public void Check(Checker check)
    {
        check.Between(unlockedLevel, 1, MonstersFactory.MAX_LEVEL);
        check.Between(monsterTileSpawnProbability, 0, 100);
        check.Between(monsterBarFill, 1, 100);
        check.AtLeast(monsterSpawnFrequency, 0);
        check.That(monstersForBar, AreLevelWeights(monstersForBar), WeightRule);
        check.That(monsterSpawnProbabilityData, AreLevelWeights(monsterSpawnProbabilityData), WeightRule);
    }

    internal static bool AreLevelWeights(int[] weights) =>
        weights.Length == MonstersFactory.MAX_LEVEL && weights.Min() >= 0 && weights.Max() > 0;
}
