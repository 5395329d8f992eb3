/*
 * Holds the achievements and lets remote reward points replace the authored ones, matched by
 * index.
 */
namespace Mopples;

public sealed class Achievements : ICheckable
{
    public required List<AchievementDetails> achievements;

    public List<AchievementDetails> GetAchievements() => achievements;

    /// <summary>The first of that type.</summary>
    public AchievementDetails? GetAchievement(AchievementType type) => achievements.Find(one => one.type == type);

    public void UpdatePoints(List<PointDataRemote> points)
    {
        // An entry with an unknown index is skipped, and of two entries for one index the later
        // wins.
        foreach (var entry in points)
            achievements.Find(one => one.index == entry.index)?.rewardPoints = entry.points;
    }

    public void ResetStates() => achievements.ForEach(one => one.ResetState());

    public void Check(Checker check)
    {
        check.Each(achievements);
        // UpdatePoints changes only the first match, so a shared index would leave the second
        // achievement without its points.
        check.That(
            achievements, achievements.DistinctBy(one => one.index).Count() == achievements.Count,
            "must not use an index twice");
    }
}
