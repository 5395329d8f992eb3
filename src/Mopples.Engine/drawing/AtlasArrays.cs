using SkiaSharp;

namespace Mopples.Engine;

/// <summary>
/// Arrays for Skia's atlas call, which takes them whole: a set for each power of two, the pieces beyond those asked for
/// left empty so that they draw nothing.
/// </summary>
internal sealed class AtlasArrays
{
    private readonly Dictionary<int, (SKRect[], SKRotationScaleMatrix[], SKColor[])> sets = [];

    /// <summary>A set with room for this many pieces and nothing in the rest. Valid until the next call.</summary>
    public (SKRect[] Sources, SKRotationScaleMatrix[] Transforms, SKColor[] Colors) For(int count)
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)count);
        if (!sets.TryGetValue(size, out var set))
            sets[size] = set = (new SKRect[size], new SKRotationScaleMatrix[size], new SKColor[size]);
        set.Item1.AsSpan(count).Clear();
        set.Item2.AsSpan(count).Clear();
        return set;
    }
}
