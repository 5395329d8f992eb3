namespace Mopples;

public enum RewardType
{
    Coins,
    TileColor,

    /// <summary>Known to the record format, but no panel shows it.</summary>
    Background,
    Mopples,

    /// <inheritdoc cref="Background"/>
    Other,
}

/// <summary>One rung of the ladder.</summary>
public sealed class LevelDetails : ICheckable
{
    /// <summary>A gift of coins may be doubled, and its double is still a number of coins.</summary>
    private const int MaxCoins = int.MaxValue / 2;

    /// <summary>The level that the rung leads to.</summary>
    public int level;

    /// <summary>Counted from the foot of this rung.</summary>
    public int pointRequired;

    /// <summary>A number of coins, or the index of a tile colour or of a creature.</summary>
    public int rewardAmount;

    public RewardType rewardType;

    public void Check(Checker check)
    {
        check.AtLeast(level, 1);
        check.AtLeast(pointRequired, 1);
        check.That(
            rewardType, rewardType is RewardType.Coins or RewardType.TileColor or RewardType.Mopples,
            "must be a gift that has a panel: Coins, TileColor or Mopples");
        check.Between(rewardAmount, 0, rewardType switch
        {
            RewardType.TileColor => Catalogues.TileColors.Count - 1,
            RewardType.Mopples => MonstersFactory.Count - 1,
            _ => MaxCoins,
        });
    }
}

/// <summary>The ladder as the remote value "levels" carries it.</summary>
public sealed class LevelDetailsRoot
{
    public List<LevelDetails>? levels;
}
