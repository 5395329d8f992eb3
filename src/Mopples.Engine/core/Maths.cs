namespace Mopples.Engine;

public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Rounds to the nearest integer, halves to even.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>Where the value lies between two bounds, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);

    /// <summary>The share of a remaining distance to cover in this frame, whatever the frame rate.</summary>
    public static float Damping(float stiffness, float seconds) => Clamp01(1 - MathF.Exp(-stiffness * seconds));

    /// <summary>The unit vector at an angle in degrees, anticlockwise from the x axis.</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin);
    }

    /// <summary>The rotation by angles in degrees around z, then x, then y.</summary>
    public static Quaternion Rotation(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The inverse of <see cref="Rotation"/>, each angle within ±180.</summary>
    public static Vector3 Angles(Quaternion q) => Vector3.RadiansToDegrees(new Vector3(
        MathF.Asin(Math.Clamp(2 * (q.W * q.X - q.Y * q.Z), -1, 1)),
        MathF.Atan2(2 * (q.W * q.Y + q.X * q.Z), 1 - 2 * (q.X * q.X + q.Y * q.Y)),
        MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.X * q.X + q.Z * q.Z))));

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z) => new(vector, z);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector) => vector.WithZ(0).Normalized().XY();

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() > 1e-5f ? Vector3.Normalize(vector) : Vector3.Zero;

    /// <summary>The angle in degrees, anticlockwise from the x axis.</summary>
    public static float Angle(this Vector2 vector) => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));
}
