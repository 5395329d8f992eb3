namespace Mopples;

public static class ListUtilities
{
    private static Random? rng;

    static ListUtilities() => Statics.OnReset(() => rng = null);

    /// <summary>Shuffles in place with the one generator that all these shuffles share.</summary>
    public static void Shuffle<T>(IList<T> list) => Shuffle(list, rng ??= Dice.NewGenerator());

    internal static void Shuffle<T>(IList<T> list, Random generator)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var k = generator.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
