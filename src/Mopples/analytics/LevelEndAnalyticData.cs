namespace Mopples;

public enum LevelEndReason
{
    GameOver,

    /// <summary>A new match began while this one was open.</summary>
    Quit,
}

/// <summary>The counters of one match. They travel in the board snapshot, under these names.</summary>
public sealed class LevelEndAnalyticData
{
    /// <summary>Like <see cref="timeToFinishLevel"/>, a reading of <see cref="Clock.Time"/>.</summary>
    public float levelStartTime;

    public float timeToFinishLevel;
    public int monsterGained;
    public int monsterUsed;
    public int levelScore;
    public int chainReactions;
    public int monsterCombinations;
    public int piecesPlaced;
    public int monsterPiecesPlaced;
    public LevelEndReason levelEndReason;

    public override string ToString() =>
        $"score: {levelScore}, time: {timeToFinishLevel - levelStartTime}, gained: {monsterGained}, "
        + $"used: {monsterUsed}, chain reactions: {chainReactions}, combinations: {monsterCombinations}, "
        + $"pieces: {piecesPlaced}, creature pieces: {monsterPiecesPlaced}, reason: {levelEndReason}";
}
