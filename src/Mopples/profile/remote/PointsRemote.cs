namespace Mopples;

/// <summary>Reward points for the achievements, or for the challenges of one catalogue.</summary>
public sealed class PointsRemote
{
    public List<PointDataRemote>? data;
}

public sealed class PointDataRemote : ICheckable
{
    /// <summary>The index of the achievement or challenge.</summary>
    public int index;

    public int points;

    public void Check(Checker check) => check.AtLeast(points, 0);
}
