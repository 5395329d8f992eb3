namespace Mopples;

public static class ListExtension
{
    /// <summary>Shuffles in place with a generator of its own.</summary>
    public static void Shuffle<T>(this List<T> list) => ListUtilities.Shuffle(list, Dice.NewGenerator());
}
