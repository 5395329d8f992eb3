namespace Mopples;

/// <summary>A random wait for idle animations.</summary>
public readonly record struct RandomValue(float min, float max)
{
    /// <summary>A fresh draw between <see cref="min"/> and one more than <see cref="max"/>.</summary>
    public float Value => Dice.Decor.Range(min, max + 1);
}
