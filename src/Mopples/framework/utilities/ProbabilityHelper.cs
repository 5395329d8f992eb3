namespace Mopples;

public sealed class ProbabilityHelper
{
    /// <summary>
    /// The first index whose running sum of weights reaches a draw from [0, 1), or -1. The weights are not normalised.
    /// </summary>
    public static int GetIndexBasedOnProbability(double[] weights, Random random)
    {
        var draw = random.NextDouble();
        var sum = 0.0;
        return Array.FindIndex(weights, weight => (sum += weight) >= draw);
    }
}
