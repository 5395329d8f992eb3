namespace Mopples;

/// <summary>The ladder points that each kind of action earns.</summary>
public sealed class PointsForActions : ICheckable
{
    /// <summary>Keeps the points of any move within an int: a move counts fewer than a hundred actions.</summary>
    private const int MaxPoints = int.MaxValue / 100;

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

    public void Check(Checker check)
    {
        foreach (var action in typeof(PointsForActions).GetFields())
            check.Between((int)action.GetValue(this)!, 0, MaxPoints, action.Name);
    }
}
