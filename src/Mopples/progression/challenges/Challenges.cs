/*
 * Holds the groups of challenges from which a set is drawn. Init has to run before a draw, since
 * the type that a challenge carries comes from its group. A draw shuffles the groups and takes at
 * most one challenge from each, so its types differ as long as the groups' types do, which Check
 * demands.
 */
namespace Mopples;

/// <summary>The daily or the weekly catalogue.</summary>
public sealed class Challenges : ICheckable
{
    public required List<ChallengeGroup> challenges;

    private static MonstersFactory monstersFactory => Catalogues.Creatures;

    public IEnumerable<ChallengeDetails> GetAll() => challenges.SelectMany(group => group.challenges);

    /// <summary>Gives every challenge the type of its group.</summary>
    public void Init() => challenges.ForEach(group => group.challenges.ForEach(one => one.type = group.type));

    /// <summary>
    /// Draws challenges of different types that the player's creatures allow; fewer when the groups run out. They are
    /// the catalogue's own records.
    /// </summary>
    public List<ChallengeDetails> GetChallenges(int count)
    {
        if (challenges.Count < count)
        {
            DebugLog.Challenges.Log("You are requesting more challenge than we have!");
            return [];
        }

        var level = monstersFactory.GetMonsterUnlockedLevel();
        // Shuffles a copy, so that the catalogue keeps its own order.
        List<ChallengeGroup> groups = [.. challenges];
        ListUtilities.Shuffle(groups);
        // Groups are tried only until enough challenges are found. A group with nothing at the
        // player's level gives null, which OfType drops, and the next group takes its place.
        // Challenges of the bar wait until the highest creature level is unlocked.
        return
        [
            .. groups
                .Where(group => group.type != ChallengeType.GetMonstersFromBar || level >= MonstersFactory.MAX_LEVEL)
                .Select(group => group.GetRandomChallenge(level))
                .OfType<ChallengeDetails>()
                .Take(count),
        ];
    }

    public void UpdatePoints(List<PointDataRemote> points)
    {
        foreach (var challenge in GetAll())
        {
            // A challenge without an entry in the table keeps the points it has.
            if (points.Find(entry => entry.index == challenge.indexInSheet) is { } entry)
                challenge.rewardPoints = entry.points;
        }
    }

    public void ResetStates()
    {
        foreach (var challenge in GetAll())
            challenge.ResetState();
    }

    public void Check(Checker check)
    {
        check.Each(challenges, atLeast: ChallengeManager.TOTAL_CHALLENGES_AT_TIME);
        check.That(
            challenges, challenges.DistinctBy(group => group.type).Count() == challenges.Count,
            "must not hold two groups of one type");
    }
}
