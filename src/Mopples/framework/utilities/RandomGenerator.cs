namespace Mopples;

/// <summary>Weighted picks whose weights need not add up to 1. An index without a weight weighs 1.</summary>
public static class RandomGenerator
{
    /// <returns>-1 when the draw is not above 0, as it always is when nothing has any weight.</returns>
    public static int SelectIndex(int arrayLength, float[] probabilities)
    {
        var total = 0f;
        for (var i = 0; i < arrayLength; i++)
            total += Weight(i);

        var (left, index) = (Dice.Range(0, total), -1);
        while (left > 0 && index < arrayLength - 1)
            left -= Weight(++index);
        return index;

        float Weight(int i) => i < probabilities.Length ? probabilities[i] : 1;
    }

    public static int SelectIndex(float[] probabilities) => SelectIndex(probabilities.Length, probabilities);

    /// <returns>The default value when no index is picked.</returns>
    public static T? Select<T>(T[] array, float[] probabilities) =>
        array.ElementAtOrDefault(SelectIndex(array.Length, probabilities));
}
