/*
 * Derives the relative shares from both weights at construction, horizontal first.
 */
namespace Mopples;

public sealed record MonsterDirectionProbability(int horizontal, int vertical)
{
    public double[] relativeDirectionsProbabilities { get; } = Weights.Relative([horizontal, vertical]);
}
