namespace Mopples;

/// <summary>The profile's lifetime counters. The fields, in this order, are its stored keys.</summary>
public sealed class AchievementsData
{
    public int squares;
    public int lines;
    public int monsterExploded;
    public int monsterMerged;
    public int usedMonsterFromBar;

    /// <summary>One digit for each creature whose description has been viewed.</summary>
    public string monstersDescriptionViewed = "";

    public bool unlockedOneMoppleFromStore;

    internal void KeepInRange(string kind)
    {
        squares = InRange.AtLeast(squares, 0, kind);
        lines = InRange.AtLeast(lines, 0, kind);
        monsterExploded = InRange.AtLeast(monsterExploded, 0, kind);
        monsterMerged = InRange.AtLeast(monsterMerged, 0, kind);
        usedMonsterFromBar = InRange.AtLeast(usedMonsterFromBar, 0, kind);
    }

    /// <summary>Takes the larger of each counter; the other two values stay.</summary>
    internal void Merge(AchievementsData cloud)
    {
        squares = Math.Max(squares, cloud.squares);
        lines = Math.Max(lines, cloud.lines);
        monsterExploded = Math.Max(monsterExploded, cloud.monsterExploded);
        monsterMerged = Math.Max(monsterMerged, cloud.monsterMerged);
        usedMonsterFromBar = Math.Max(usedMonsterFromBar, cloud.usedMonsterFromBar);
    }
}
