using System.Text.Json.Serialization;

namespace Mopples;

/// <summary>The shape of a piece. Two shapes are equal when they list the same offsets in the same order.</summary>
public sealed class PieceScheme : ICheckable
{
    /// <summary>The most cells a shape may span in either direction and still fit its place in the tray.</summary>
    public const int MaxSpan = 5;

    /// <summary>Offsets from the piece's origin, x to the right and y upward.</summary>
    [JsonInclude]
    public Int2[] cells = [];

    [JsonInclude]
    public bool rotatable = true;

    /// <summary>The weight of the shape inside its catalogue.</summary>
    [JsonInclude]
    public float probability = 1;

    /// <summary>Where the wave starts when the piece lands.</summary>
    [JsonInclude]
    public Int2 center;

    /// <summary>Orders the offsets from the top right, row by row.</summary>
    public static void Sort(PieceScheme scheme) => Array.Sort(scheme.cells, (a, b) => (b.y, b.x).CompareTo((a.y, a.x)));

    public void Sort() => Sort(this);

    public PieceScheme GetCopy() =>
        new() { cells = [.. cells], rotatable = rotatable, probability = probability, center = center };

    /// <summary>Turns the offsets by quarter turns around the origin; <see cref="center"/> stays.</summary>
    public void Rotate(bool clockwise, int steps)
    {
        if (!rotatable)
            return;

        for (var turns = (clockwise ? steps : -steps) & 3; turns > 0; turns--)
        {
            foreach (ref var cell in cells.AsSpan())
                cell = new Int2(cell.y, -cell.x);
        }
    }

    /// <summary>The number of columns that hold a cell; a gap between them does not count.</summary>
    public float GetWidth() => cells.DistinctBy(cell => cell.x).Count();

    /// <summary>The number of rows that hold a cell; a gap between them does not count.</summary>
    public float GetHeight() => cells.DistinctBy(cell => cell.y).Count();

    public override bool Equals(object? obj)
    {
        if (obj is PieceScheme other)
            return cells.AsSpan().SequenceEqual(other.cells);

        Log.Info("NULL or not type");
        return false;
    }

    public override int GetHashCode() => cells.Aggregate(0, HashCode.Combine);

    public override string ToString() => string.Concat(cells.Select(cell => $"{cell},")) + probability;

    public void Check(Checker check)
    {
        check.That(cells, cells.Contains(default), "must hold (0, 0)");
        check.That(cells, cells.Distinct().Count() == cells.Length, "must not hold a cell twice");
        check.That(
            cells, Span(cell => cell.x) <= MaxSpan && Span(cell => cell.y) <= MaxSpan,
            $"must be at most {MaxSpan} cells across");
        check.AtLeast(probability, 0);
    }

    /// <summary>
    /// Whether it keeps the rules of <see cref="Check"/>; for a shape that comes from outside a catalogue.
    /// </summary>
    public bool IsPossible()
    {
        try
        {
            Check(new Checker(nameof(PieceScheme)));
            return true;
        }
        catch (CatalogueException)
        {
            return false;
        }
    }

    private long Span(Func<Int2, int> axis) => (long)cells.Max(axis) - cells.Min(axis) + 1;
}
