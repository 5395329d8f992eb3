namespace Mopples.Playtest;

public sealed partial class Player
{
    public static int CountOf(AchievementType type) => Catalogues.Achievements.GetAchievement(type)!.currentScore;

    /// <summary>Grants points as a move does, for the level bar to show at its next draw.</summary>
    public static void Earn(int points)
    {
        Catalogues.Ladder.UpdatePoints(points, save: true);
        GameStats.Instance.pointsToAdd += points;
    }

    /// <summary>Waits until the next gift popup has dropped into place.</summary>
    public Player AwaitGift()
    {
        RunUntil(() => CanClick("Claim"));
        Run(SettleTime);
        return this;
    }
}
