/*
 * Keeps the weekly set in the stats, current while its day index is less than seven days old.
 */
namespace Mopples;

public sealed class WeeklyChallengeManager : ChallengeManager
{
    private const int Week = 7;

    protected override (List<ChallengeDetails>? Set, int Day) Stored
    {
        get => (GameStats.Instance.weeklyChallenges, GameStats.Instance.lastCreatedWeeklyChallenges);
        set => (GameStats.Instance.weeklyChallenges, GameStats.Instance.lastCreatedWeeklyChallenges) = value;
    }

    /// <summary>The first Monday after today.</summary>
    protected override DateTime CountdownEnd
    {
        get
        {
            var today = Clock.Now.Date;
            // Sunday is 0 in DayOfWeek, so adding a week avoids a negative remainder: Sunday gives
            // 6 and ends tomorrow, Monday gives 0 and ends in seven days.
            var daysSinceMonday = (today.DayOfWeek - DayOfWeek.Monday + Week) % Week;
            return today.AddDays(Week - daysSinceMonday);
        }
    }

    protected override bool ServesAfter(int days) => days < Week;
}
