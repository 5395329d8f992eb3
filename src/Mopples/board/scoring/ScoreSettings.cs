namespace Mopples;

/// <summary>What each deed scores, and by how many percent it fills the creature bar.</summary>
public sealed class ScoreSettings : ICheckable
{
    /// <summary>For each tile placed.</summary>
    public int PiecePlacement = 10;

    public int VerticalLine = 100;
    public int HorizontalLine = 100;
    public int Square = 100;
    public int MonsterTapped = 100;
    public bool MultiplyMonsterLevelWhenTapped = true;

    /// <summary>For each creature caught in a wipe.</summary>
    public int MonsterInChainReaction = 100;

    public int MonsterMerge = 50;

    /// <summary>For each tile that a power takes, and each chained creature outside a wipe.</summary>
    public int CellDestroyedOnTappingMonster = 20;

    public int MonsterMergeBar = 5;

    /// <summary>Overwritten whenever the creature catalogue is rebuilt.</summary>
    public int MonsterTappedBar { get; set; } = 10;

    public void UpdateScoreSettings(ScoreSettingsRemote remote)
    {
        PiecePlacement = remote.PiecePlacement;
        VerticalLine = remote.VerticalLine;
        HorizontalLine = remote.HorizontalLine;
        Square = remote.Square;
        MonsterTapped = remote.MonsterTapped;
        MultiplyMonsterLevelWhenTapped = remote.MultiplyMonsterLevelWhenTapped;
        MonsterInChainReaction = remote.MonsterInChainReation;
        MonsterMerge = remote.MonsterMerge;
    }

    public void UpdateMonsterBarSettings(MonsterBarSettings remote)
    {
        MonsterTappedBar = remote.MonsterTapped;
        MonsterMergeBar = remote.MonsterMerge;
    }

    public void Check(Checker check)
    {
        check.AtLeast(PiecePlacement, 0);
        check.AtLeast(VerticalLine, 0);
        check.AtLeast(HorizontalLine, 0);
        check.AtLeast(Square, 0);
        check.AtLeast(MonsterTapped, 0);
        check.AtLeast(MonsterInChainReaction, 0);
        check.AtLeast(MonsterMerge, 0);
        check.AtLeast(CellDestroyedOnTappingMonster, 0);
        check.Between(MonsterTappedBar, 0, 100);
        check.Between(MonsterMergeBar, 0, 100);
    }
}

public sealed class ScoreSettingsRemote
{
    public int PiecePlacement;
    public int VerticalLine;
    public int HorizontalLine;
    public int Square;
    public int MonsterTapped;
    public int MonsterInChainReation;
    public bool MultiplyMonsterLevelWhenTapped;
    public int MonsterMerge;
}

public sealed class MonsterBarSettings
{
    public int MonsterTapped;
    public int MonsterMerge;
    public int[]? MonstersProbability;
}
