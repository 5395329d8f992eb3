namespace Mopples.Engine;

/// <summary>All chance in the game, derived from the host's seed.</summary>
public static class Dice
{
    static Dice() => Statics.OnReset(() => Seed(0));

    public static Random Shared { get; private set; } = new(0);

    /// <summary>For chance that only shows or sounds, so that retuning an effect never changes a seeded match.</summary>
    public static Random Decor { get; private set; } = new(~0);

    /// <summary>Uniform in [0, 1).</summary>
    public static float Value => Shared.NextSingle();

    /// <summary>Uniform in [min, maxExclusive).</summary>
    public static int Range(int min, int maxExclusive) => Shared.Next(min, maxExclusive);

    public static float Range(float min, float max) => Shared.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Shared.Next(items.Count)];

    public static Random NewGenerator() => new(Shared.Next());

    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    internal static void Seed(int seed)
    {
        Shared = new Random(seed);
        Decor = new Random(~seed);
    }
}
