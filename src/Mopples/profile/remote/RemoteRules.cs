namespace Mopples;

/// <summary>What a remote value must keep to, lest it break play. An empty table passes: it is never pushed.</summary>
internal static class RemoteRules
{
    /// <summary>Keeps the coins of any score within an int.</summary>
    private const int MaxCoinsPerPoint = 100;

    public static void Percent(Checker check, int value) => check.Between(value, 0, 100);

    public static void NotNegative(Checker check, int value) => check.AtLeast(value, 0);

    public static void Multiplier(Checker check, float value) => check.Between(value, 0, MaxCoinsPerPoint);

    public static void LevelWeights(Checker check, int[] weights) => check.That(
        weights, MonstersUnlockMechanismData.AreLevelWeights(weights), MonstersUnlockMechanismData.WeightRule);

    public static void Prices(Checker check, int[] prices) =>
        check.That(prices, prices.Min() >= 0, "must not be negative");

    public static void SkinPrices(Checker check, int[] prices)
    {
        check.AtLeast(prices.Length, MonstersFactory.MAX_LEVEL);
        Prices(check, prices);
    }

    public static void Record(Checker check, ICheckable record) => record.Check(check);

    public static void Difficulty(Checker check, DifficultySystemRemote table)
    {
        if (table.difficulties is [_, ..] rows)
            new DifficultyProbability { difficulties = rows }.Check(check);
    }

    public static void TileSpawn(Checker check, TileSpawnSystemRemote table) =>
        check.Each(table.tileSpawnSystems ?? [], atLeast: 0, nameof(table.tileSpawnSystems));

    public static void CreatureSpawn(Checker check, MonsterSpawnSystemRemote table) =>
        check.Each(table.monsterSpawnSystems ?? [], atLeast: 0, nameof(table.monsterSpawnSystems));

    public static void Points(Checker check, PointsRemote table) =>
        check.Each(table.data ?? [], atLeast: 0, nameof(table.data));

    public static void Ladder(Checker check, LevelDetailsRoot ladder)
    {
        var levels = ladder.levels ?? [];
        foreach (var (index, rung) in levels.Index())
        {
            // The format knows gifts that no panel shows. The authored ladder avoids them; a remote one need not.
            if (rung is { rewardType: RewardType.Background or RewardType.Other })
                check.AtLeast(rung.pointRequired, 1, $"levels[{index}].pointRequired");
            else
                check.Record(rung, $"levels[{index}]");
        }

        check.Ascending(levels, rung => rung.level, nameof(LevelDetails.level));
    }
}
