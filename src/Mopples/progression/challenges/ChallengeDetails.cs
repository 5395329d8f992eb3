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

/// <summary>One challenge and its progress. The fields, in this order, are its stored keys.</summary>
public sealed class ChallengeDetails
{
    public int index;

    /// <summary>Its identifier in the remote points table.</summary>
    public int indexInSheet;

    public int requirement;
    public int currentScore;

    /// <summary>The creature level that counts, and the lowest unlocked level at which it may be drawn.</summary>
    public int monsterLevel;

    public int rewardPoints;
    public ChallengeType type;

    /// <summary>Whether the reward has been claimed.</summary>
    public bool isClaimingAnimationPlayed;

    /// <summary>The count that its row last filled up to.</summary>
    public int previousScore;

    public bool isNotificationShown;

    [JsonIgnore]
    public bool IsCompleted => currentScore >= requirement;
}
