/*
 * Keeps the daily set in the stats for the day index on which it was drawn, and ends its countdown
 * at the next midnight.
 */
namespace Mopples;

public sealed class DailyChallengeManager : ChallengeManager
{
    protected override (List<ChallengeDetails>? Set, int Day) Stored
    {
        get => (GameStats.Instance.dailyChallenges, GameStats.Instance.lastCreatedDailyChallenges);
        set => (GameStats.Instance.dailyChallenges, GameStats.Instance.lastCreatedDailyChallenges) = value;
    }

    protected override DateTime CountdownEnd => Clock.Now.Date.AddDays(1);

    protected override bool ServesAfter(int days) => days == 0;
}
