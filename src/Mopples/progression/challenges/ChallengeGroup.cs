namespace Mopples;

/// <summary>The candidates of one type; a set takes at most one of them.</summary>
public sealed class ChallengeGroup : ICheckable
{
    public int groupIndex;
    public required ChallengeType type;
    public required List<ChallengeDetails> challenges;

    /// <summary>None when all of them need a higher creature level.</summary>
    public ChallengeDetails? GetRandomChallenge(int level) =>
        challenges.FindAll(challenge => challenge.monsterLevel <= level) is [_, ..] open ? Dice.Pick(open) : null;

    public void Check(Checker check)
    {
        check.Defined(type);
        check.Each(challenges);
    }
}
