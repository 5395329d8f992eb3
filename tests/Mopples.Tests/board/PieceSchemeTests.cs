/*
 * Checks the geometry of piece shapes, their equality and sorting, and the weighted draw from a
 * catalogue. The property L builds a new scheme on each use, so a test can turn or sort one and
 * still compare it with an untouched one.
 */
namespace Mopples.Tests;

public sealed class PieceSchemeTests : IDisposable
{
    private static PieceScheme L => new() { cells = [new(0, 0), new(0, 1), new(0, 2), new(1, 0)], center = new(0, 1) };

    public void Dispose() => Statics.Reset();

    /// <summary>
    /// A clockwise step maps (x, y) to (y, -x), so (0, 1) becomes (1, 0). Six steps equal two, and
    /// -1 turns the other way.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, "(0, 0),(1, 0),(2, 0),(0, -1),1")]
    [InlineData(true, true, 6, "(0, 0),(0, -1),(0, -2),(-1, 0),1")]
    [InlineData(true, false, 1, "(0, 0),(-1, 0),(-2, 0),(0, 1),1")]
    [InlineData(true, true, -1, "(0, 0),(-1, 0),(-2, 0),(0, 1),1")]
    [InlineData(false, true, 1, "(0, 0),(0, 1),(0, 2),(1, 0),1")]
    public void ACopyTurnsAroundItsOriginAndLeavesTheOriginal(bool rotatable, bool clockwise, int steps, string turned)
    {
        var original = L;
        original.rotatable = rotatable;
        var copy = original.GetCopy();

        copy.Rotate(clockwise, steps);

        Assert.Equal((turned, L.center), (copy.ToString(), copy.center));
        Assert.Equal(L, original);
    }

    [Fact]
    public void OrderMattersForEqualityUntilBothAreSorted()
    {
        // The differing probability must not affect equality or the hash, or the set below would
        // hold two.
        PieceScheme shape = L, reversed = new() { cells = [.. L.cells.Reverse()], probability = 3 };
        Assert.NotEqual(shape, reversed);

        shape.Sort();
        reversed.Sort();

        // Higher rows come first and, within a row, the larger x.
        Assert.Equal([new(0, 2), new(0, 1), new(1, 0), new(0, 0)], shape.cells);
        Assert.Single(new HashSet<PieceScheme> { shape, reversed });
    }

    [Fact]
    public void AGapDoesNotCountTowardsTheSize()
    {
        PieceScheme shape = new() { cells = [new(0, 0), new(2, 0)] };

        // Columns 0 and 2 are filled, so the width is 2, not the span of 3.
        Assert.Equal((2, 1), (shape.GetWidth(), shape.GetHeight()));
    }

    /// <summary>
    /// The weights 3 and 1 give the first shape 3 / 4 = 0.75 of the draws, with 0.03 allowed for
    /// chance over 4000. With no weight the last shape is always drawn, so the share is exactly 0.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0.72, 0.78)]
    [InlineData(0, 0, 0, 0)]
    public void ShapesAreDrawnByWeightAndTheLastStandsInForNone(float first, float second, double min, double max)
    {
        Pieces pieces = new() { schemes = [new() { probability = first }, new() { probability = second }] };

        var share = Enumerable.Range(0, 4000)
            .Average(_ => ReferenceEquals(pieces.PickUsingProbability(), pieces[0]) ? 1 : 0);

        Assert.InRange(share, min, max);
    }
}
