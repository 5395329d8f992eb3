using System.Text.Json.Serialization;

namespace Mopples;

public enum ChallengeType
{
    HorizontalLine,
    VerticalLine,
    Square,
    ExplodeMonsters,
    GetMonsters,
    MergeMonsters,
    GetMonstersFromBar,
}

/// <summary>One challenge and its progress, as stored with the sets.</summary>
public sealed class ChallengeDetails : GoalDetails
{
    /// <summary>Its identifier in the remote points table.</summary>
    [JsonPropertyOrder(1)]
    public int indexInSheet;

    /// <summary>The creature level that counts, and the lowest unlocked level at which it may be drawn.</summary>
    [JsonPropertyOrder(4)]
    public int monsterLevel;

    [JsonPropertyOrder(6)]
    public ChallengeType type;

    public override void Check(Checker check)
    {
        check.Defined(type);
        check.AtLeast(requirement, 1);
        check.AtLeast(rewardPoints, 0);
        check.Between(monsterLevel, 1, MonstersFactory.MAX_LEVEL);
    }
}
