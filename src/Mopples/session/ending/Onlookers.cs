/*
 * Sets creatures on a ground object and keeps them moving in a loop. Cheering and Sulking each
 * pass Gather a table of places, a mood, a period and a pose, which turns a phase from 0 to 1 into
 * a stance.
 */
namespace Mopples;

/// <summary>A row of live creatures, standing on an object, that cheer or sulk along with the player.</summary>
public static class Onlookers
{
    private const float HopTime = 1.1f;
    private const float SighTime = 3.2f;

    /// <summary>From the back to the front, as are the sulkers.</summary>
    private static readonly (int Level, float X, float Size)[] cheerers =
        [(1, -392, 180), (4, 392, 180), (2, -232, 226), (3, 232, 226), (5, 0, 320)];

    private static readonly (int Level, float X, float Size)[] sulkers = [(1, -236, 200), (3, 236, 200), (2, 0, 310)];

    public static void Cheering(this SceneObject ground) =>
        Gather(ground, cheerers, face => face.PlayHappy(), HopTime, Hop);

    public static void Sulking(this SceneObject ground) =>
        Gather(ground, sulkers, face => face.PlaySad(), SighTime, Sigh);

    private static void Gather(
        SceneObject ground, (int Level, float X, float Size)[] places, Action<FacialAnimation> mood, float period,
        Action<SceneObject, float> pose)
    {
        // All shadows come first, so that none falls across a creature.
        foreach (var (_, x, size) in places)
            ground.Child("Shadow").At(x, 4).Sized(size * 1.3f, size * 0.3f).Glow(Theme.Shadow.WithAlpha(0.7f));

        foreach (var (level, x, size) in places)
        {
            // The pose moves this object at ground level, so the creature above it squashes and
            // tilts about its feet.
            var feet = ground.Child("Feet").At(x, 0).Sized(size, 0);
            feet.Child("Mascot").At(0, size * 0.46f).Sized(size, size).Add(new Mascot(level) { Mood = mood });

            // The move runs outward from the middle, like a wave.
            var lead = 1 - MathF.Abs(x) / Screen.Width;
            // The middle one has a lead of 1, which wraps to none; one a quarter screen away
            // starts at 0.75 and follows a quarter period later.
            feet.Loop(period, t => pose(feet, (t + lead) % 1));
        }
    }

    private static void Hop(SceneObject feet, float t)
    {
        const float Airborne = 0.55f;
        // In the air for 55% of the period, highest at 0.275, where a creature of 320 rises 51
        // pixels and stretches by 5%. On landing it flattens by up to 9%. Both curves meet at
        // zero, so nothing jumps.
        var lift = t < Airborne ? float.SinPi(t / Airborne) : 0;
        var squash = t < Airborne ? -0.05f * lift : 0.09f * float.SinPi((t - Airborne) / (1 - Airborne));
        feet.At(feet.AnchoredPosition.X, 0.16f * feet.Size.X * lift);
        feet.LocalScale = new Vector3(1 + squash, 1 - squash, 1);
    }

    private static void Sigh(SceneObject feet, float t)
    {
        var slump = (1 - float.CosPi(2 * t)) / 2;
        feet.LocalScale = new Vector3(1 + 0.03f * slump, 1 - 0.05f * slump, 1);
        // The outer ones lean 6 to 10 degrees, in opposite directions; at X 0 the sign is 0 and
        // the middle one stays upright.
        feet.Angle = MathF.Sign(feet.AnchoredPosition.X) * (6 + 4 * slump);
    }
}
