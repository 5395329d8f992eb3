namespace Mopples;

/// <summary>A range that includes both of its ends.</summary>
public readonly record struct IntMinMax(int min, int max) : ICheckable
{
    public bool Contains(int value) => value >= min && value <= max;

    public void Check(Checker check) => check.AtLeast(max, min);
}
