namespace Mopples;

/// <summary>
/// What earns points, and the ladder they climb. The points themselves live in the profile, and only the level bar
/// turns a full rung into a level and its gift.
/// </summary>
public sealed class PointSystem : ICheckable
{
    public required PointsForActions pointsForActions;

    /// <summary>In ascending order and never empty. The top rung repeats for ever.</summary>
    public required List<LevelDetails> levels;

    public int HorizontalLine => pointsForActions.HorizontalLine;

    public int VerticalLine => pointsForActions.VerticalLine;

    public int Square => pointsForActions.Square;

    public int MonsterExplosion => pointsForActions.MonsterExplosion;

    public int MonsterMerge => pointsForActions.MonsterMerge;

    public int MonsterFromBar => pointsForActions.MonsterFromBar;

    public int UnlockTileColor => pointsForActions.UnlockTileColor;

    public int UnlockBackground => pointsForActions.UnlockBackground;

    public int UnlockMonster => pointsForActions.UnlockMonster;

    public int SessionGoal => pointsForActions.SessionGoal;

    public int DailyChallenge => pointsForActions.DailyChallenge;

    public int WeeklyChallenge => pointsForActions.WeeklyChallenge;

    /// <summary>Grants points. To have the bar animate them, also add them to the pending gain in the stats.</summary>
    public void UpdatePoints(int pointsToAdd, bool save)
    {
        if (pointsToAdd <= 0)
            return;

        UserDataManager.SetTotalPoints(Counts.Add(UserDataManager.TotalPoints, pointsToAdd), save);
        Counts.Add(ref GameStats.Instance.pointsInSession, pointsToAdd);
    }

    public LevelDetails? GetDetails(int level) => levels.Find(rung => rung.level == level);

    public LevelDetails GetLastLevel() => levels[^1];

    /// <summary>The rung must exist.</summary>
    public int GetTotalPointsRequired(int level) => levels.First(rung => rung.level == level).pointRequired;

    public void UpdateLevels(List<LevelDetails> newLevels) => levels = newLevels;

    public void Check(Checker check)
    {
        check.Record(pointsForActions);
        check.Each(levels);
        check.Ascending(levels, rung => rung.level, nameof(LevelDetails.level));
    }
}
