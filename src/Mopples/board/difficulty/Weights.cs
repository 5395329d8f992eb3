namespace Mopples;

internal static class Weights
{
    /// <summary>Each weight's share of the sum. Weights that sum to 0 give shares that no draw reaches.</summary>
    public static double[] Relative<T>(IEnumerable<T> weights) where T : INumberBase<T>
    {
        double[] values = [.. weights.Select(double.CreateChecked)];
        var sum = values.Sum();
        return Array.ConvertAll(values, value => value / sum);
    }

    /// <summary>An index drawn by its share, or -1 when the draw reaches none.</summary>
    public static int Draw(double[] shares) => ProbabilityHelper.GetIndexBasedOnProbability(shares, Dice.Shared);
}
