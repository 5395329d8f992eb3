namespace Mopples.Engine;

/// <summary>A pair of integers. The members are lower case because they are also its stored keys.</summary>
public readonly record struct Int2(int x, int y)
{
    public static Int2 operator +(Int2 a, Int2 b) => new(a.x + b.x, a.y + b.y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.x - b.x, a.y - b.y);

    public static float Distance(Int2 a, Int2 b) => (a - b).ToVector2().Length();

    public Vector2 ToVector2() => new(x, y);

    public Vector3 ToVector3(float z = 0) => new(x, y, z);

    public override string ToString() => $"({x}, {y})";
}
