namespace Mopples;

public enum TileDifficultyType
{
    Easy,
    Medium,
    Hard,
    Extreme,
}

/// <summary>How the odds of the four difficulties shift as a match goes on.</summary>
public sealed class DifficultyProbability : ICheckable
{
    public required List<DifficultyProbabilityData> difficulties;

    /// <summary>Draws a <see cref="TileDifficultyType"/>, or -1 from a row without weights.</summary>
    public int GetTileDifficulty(int moves)
    {
        // A remote table need not start at move 0.
        var row = difficulties.TakeWhile(row => row.Moves <= moves).LastOrDefault(difficulties[0]);
        return Weights.Draw(Weights.Relative(row.GetProbabilities()));
    }

    public void UpdateSettings(DifficultySystemRemote? newSettings)
    {
        if (newSettings?.difficulties is [_, ..] rows)
            difficulties = rows;
    }

    public void Check(Checker check)
    {
        check.Each(difficulties);
        check.That(difficulties[0].Moves, difficulties[0].Moves == 0, "must be 0");
        check.Ascending(difficulties, row => row.Moves, nameof(DifficultyProbabilityData.Moves));
    }
}

/// <summary>The weights of the four difficulties from a number of moves on; they need not add up to 100.</summary>
public sealed class DifficultyProbabilityData : ICheckable
{
    public int Moves;
    public int Easy;
    public int Medium;
    public int Hard;
    public int Extreme;

    public int GetTotal() => Easy + Medium + Hard + Extreme;

    public int[] GetProbabilities() => [Easy, Medium, Hard, Extreme];

    public override string ToString() =>
        $"moves: {Moves}, easy: {Easy}, medium: {Medium}, hard: {Hard}, extreme: {Extreme}";

    public void Check(Checker check)
    {
        check.Between(Easy, 0, 100);
        check.Between(Medium, 0, 100);
        check.Between(Hard, 0, 100);
        check.Between(Extreme, 0, 100);
    }
}

public sealed class DifficultySystemRemote
{
    public List<DifficultyProbabilityData>? difficulties;
}
