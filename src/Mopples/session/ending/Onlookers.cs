namespace Mopples;

/// <summary>A row of live creatures, standing on their object, that cheer or sulk along with the player.</summary>
public sealed class Onlookers : Component
{
    private const float HopTime = 1.1f;
    private const float SighTime = 3.2f;

    private readonly List<SceneObject> called = [];

    /// <summary>From the back to the front: the level of each, its distance from the middle, and its size.</summary>
    public required (int Level, float X, float Size)[] Places { get; init; }

    public bool AreHappy { get; init; }

    /// <summary>One of each level, the crowned one in the middle.</summary>
    public static Onlookers Cheering() => new()
    {
        AreHappy = true,
        Places = [(1, -392, 180), (4, 392, 180), (2, -232, 226), (3, 232, 226), (5, 0, 320)],
    };

    public static Onlookers Sulking() => new() { Places = [(1, -236, 200), (3, 236, 200), (2, 0, 310)] };

    protected override void OnWake()
    {
        foreach (var (_, x, size) in Places)
            Object.Child("Shadow").At(x, 4).Sized(size * 1.3f, size * 0.3f).Glow(Theme.Shadow.WithAlpha(0.7f));
    }

    // They are called anew for each showing, so that they wear the skins chosen by then.
    protected override void OnEnable()
    {
        called.ForEach(creature => creature.DestroyNow());
        called.Clear();
        foreach (var (level, x, size) in Places)
            called.Add(Call(Catalogues.Creatures.GetMonsterByLevel(level - 1), x, size));
    }

    private static void Hop(SceneObject feet, float height, float t)
    {
        const float Airborne = 0.55f;
        var lift = t < Airborne ? float.SinPi(t / Airborne) : 0;
        var squash = t < Airborne ? -0.05f * lift : 0.09f * float.SinPi((t - Airborne) / (1 - Airborne));
        feet.At(feet.AnchoredPosition.X, height * lift).LocalScale = new Vector3(1 + squash, 1 - squash, 1);
    }

    private static void Sigh(SceneObject feet, float lean, float t)
    {
        var slump = (1 - float.CosPi(2 * t)) / 2;
        feet.LocalScale = new Vector3(1 + 0.035f * slump, 1 - 0.055f * slump, 1);
        feet.Angle = lean * (0.6f + 0.4f * slump);
    }

    private SceneObject Call(Monsters creature, float x, float size)
    {
        var feet = Object.Child(creature.scheme.name).At(x, 0);
        var cell = feet.Exhibit(creature, size, Vector3.UnitY * size * 0.46f);
        if (AreHappy)
            cell.facialAnimation?.PlayHappy();
        else
            cell.facialAnimation?.PlaySad();

        var lag = 1 - MathF.Abs(x) / Screen.Width;
        var clip = AreHappy
            ? new Clip("Mood", HopTime, t => Hop(feet, size * 0.16f, (t + lag) % 1))
            : new Clip("Mood", SighTime, t => Sigh(feet, MathF.Sign(x) * 10, (t + lag) % 1));
        feet.Add(new Animator(clip with { Loops = true })).Play(clip.Name);
        return feet;
    }
}
