/*
 * Keeps its corners as given, never sorted, so Max may lie below Min; Intersect yields such a
 * rectangle when two don't overlap, and IsEmpty detects it.
 */
namespace Mopples.Engine;

/// <summary>An axis-aligned rectangle between two corners.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>
    /// Points on the edges count as inside, since clamping leaves them unchanged.
    /// </summary>
    public bool Contains(Vector2 point) => Nearest(point) == point;

    public Vector2 Nearest(Vector2 point) => Vector2.Min(Vector2.Max(point, Min), Max);

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Grow(Vector2 margin) => new(Min - margin, Max + margin);

    /// <summary>The smallest rectangle that holds this one after the transformation.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        // Sums the absolute extents of both transformed sides: a quarter turn takes 4 by 2 to (0,
        // 4) + (2, 0), so 2 by 4.
        var extent = Vector2.Abs(matrix.X * Width) + Vector2.Abs(matrix.Y * Height);
        return Around(Vector2.Transform(Center, matrix), extent);
    }
}
