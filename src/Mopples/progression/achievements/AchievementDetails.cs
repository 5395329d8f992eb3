/*
 * Ties each kind of lifetime goal to two numbers: the requirement to reach and the count that the
 * profile holds. GetFixedRequirement derives the first from the catalogues where the type dictates
 * it, and CountInProfile reads the second. IsEarned compares the two, and AchievementsManager uses
 * the profile count to catch up on progress that its events do not measure.
 */
namespace Mopples;

public enum AchievementType
{
    UnlockAllMonsters,
    UnlockAllTileColors,
    UnlockOneTileColor,
    PlayedSession,
    Lines,
    Square,
    ExplodeMonsters,
    MergeMonsters,
    GetMonstersFromBar,
    ViewDescriptionOfAllMonsters,
    /// <summary>
    /// The explicit number skips 10 and makes the next member 12. A member inserted above would
    /// shift the numbers between it and this one.
    /// </summary>
    UnlockOneMoppleFromStore = 11,
    UnlockAllPremiumTileColors,
}

/// <summary>One lifetime goal. Its progress is not stored, but rebuilt from the profile at every start.</summary>
public sealed class AchievementDetails : GoalDetails
{
    /// <summary>
    /// Five descriptions are enough for ViewDescriptionOfAllMonsters, whatever its name says.
    /// </summary>
    private const int DescriptionsToRead = 5;

    public AchievementType type;
    public TextsEnum title;

    /// <summary>A format that is given the requirement.</summary>
    public TextsEnum description;

    /// <summary>The requirement that follows from the type; none where it is authored.</summary>
    public int? GetFixedRequirement() => type switch
    {
        AchievementType.UnlockAllMonsters => MonstersFactory.Count,
        AchievementType.UnlockAllTileColors => Catalogues.TileColors.CountNonPremiumTiles - 1,
        AchievementType.UnlockAllPremiumTileColors => Catalogues.TileColors.CountPremiumTiles,
        AchievementType.UnlockOneTileColor or AchievementType.UnlockOneMoppleFromStore => 1,
        AchievementType.ViewDescriptionOfAllMonsters => DescriptionsToRead,
        _ => null,
    };

    /// <summary>The count as the profile has it. The colour that every player starts with does not count.</summary>
    public int CountInProfile() => type switch
    {
        AchievementType.UnlockAllMonsters => UserDataManager.UnlockedMonsters.Length,
        AchievementType.UnlockAllTileColors => UserDataManager.CountNonPremiumTiles - 1,
        AchievementType.UnlockOneTileColor => UserDataManager.UnlockedTileColors.Count - 1,
        AchievementType.PlayedSession => UserDataManager.TotalMatchPlayed,
        AchievementType.Lines => UserDataManager.GetTotalCompletedLines,
        AchievementType.Square => UserDataManager.GetTotalCompletedSquares,
        AchievementType.ExplodeMonsters => UserDataManager.GetTotalExplodedMonsters,
        AchievementType.MergeMonsters => UserDataManager.GetTotalMergedMonsters,
        AchievementType.GetMonstersFromBar => UserDataManager.GetTotalMonstersFromBar,
        AchievementType.ViewDescriptionOfAllMonsters => UserDataManager.GetMonstersDescriptionViewed.Length,
        AchievementType.UnlockOneMoppleFromStore => UserDataManager.GetUnlockedOneMoppleFromStore ? 1 : 0,
        AchievementType.UnlockAllPremiumTileColors => UserDataManager.CountPremiumTiles,
        _ => 0,
    };

    /// <summary>
    /// Asks the profile and not the running score, and meeting the requirement exactly is enough.
    /// </summary>
    public bool IsEarned() => CountInProfile() >= requirement;

    public override void Check(Checker check)
    {
        check.Defined(type);
        check.Defined(title);
        check.Defined(description);
        // An authored requirement must be at least 1. A derived one may be 0: with a single
        // non-premium colour, UnlockAllTileColors needs 1 - 1 = 0.
        check.AtLeast(requirement, GetFixedRequirement() is null ? 1 : 0);
        check.AtLeast(rewardPoints, 0);
    }
}
