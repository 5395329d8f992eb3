namespace Mopples;

/// <summary>The ladder points that each kind of action earns.</summary>
public sealed class PointsForActions
{
    public int HorizontalLine;
    public int VerticalLine;
    public int Square;
    public int MonsterExplosion;
    public int MonsterMerge;
    public int MonsterFromBar;
    public int UnlockTileColor;
    public int UnlockBackground;
    public int UnlockMonster;
    public int SessionGoal;
    public int DailyChallenge;
    public int WeeklyChallenge;
}
