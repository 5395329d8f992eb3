using System.Text.Json.Serialization;

namespace Mopples;

/// <summary>
/// An achievement or a challenge: a count to reach, and the points for reaching it. The fields are stored keys; the
/// gaps in their order are those of <see cref="ChallengeDetails"/>.
/// </summary>
public abstract class GoalDetails : ICheckable
{
    [JsonPropertyOrder(0)]
    public int index;

    [JsonPropertyOrder(2)]
    public int requirement;

    [JsonPropertyOrder(3)]
    public int currentScore;

    [JsonPropertyOrder(5)]
    public int rewardPoints;

    /// <summary>Whether the reward has been claimed.</summary>
    [JsonPropertyOrder(7)]
    public bool isClaimingAnimationPlayed;

    /// <summary>The count that its row last filled up to.</summary>
    [JsonPropertyOrder(8)]
    public int previousScore;

    [JsonPropertyOrder(9)]
    public bool isNotificationShown;

    [JsonIgnore]
    public bool IsCompleted => currentScore >= requirement;

    [JsonIgnore]
    public bool AwaitsClaim => IsCompleted && !isClaimingAnimationPlayed;

    public void ClampScore() => currentScore = Math.Max(0, Math.Min(currentScore, requirement));

    public void ResetState() =>
        (currentScore, previousScore, isClaimingAnimationPlayed, isNotificationShown) = (0, 0, false, false);

    public abstract void Check(Checker check);
}
