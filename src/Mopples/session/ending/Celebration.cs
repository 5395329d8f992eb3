namespace Mopples;

/// <summary>The light and the confetti around a triumph. Lengths are canvas pixels.</summary>
public static class Celebration
{
    private const float SecondsPerTurn = 40;

    private static readonly Color[] party =
        [Theme.Gold, Theme.Badge, Theme.Second, Theme.Go, Theme.Warm, Theme.Muted, Color.White];

    private static readonly ParticleSettings confetti = new()
    {
        Sprite = Sprite.Load("effects/confetti"),
        FollowsObject = true,
        Size = (26, 46),
        Angle = (0, 360),
        Spin = (-420, 420),
        FadeOut = 0.25f,
        Palette = party,
    };

    private static readonly ParticleSettings twinkle = new()
    {
        Sprite = Sprite.Load("effects/star"),
        FollowsObject = true,
        Size = (36, 84),
        EndSize = 0.2f,
        SizeEase = Ease.InQuad,
        Spin = (-60, 60),
        FadeIn = 0.2f,
        Palette = [Theme.Gold, Color.White, Theme.Gold.Lighter(0.5f)],
    };

    /// <summary>Slowly turning rays that fill the rectangle, with stars twinkling among them.</summary>
    public static void Sunburst(this SceneObject target)
    {
        target.Child("Light").Stretched().Glow(Theme.Warm.WithAlpha(0.4f));
        var rays = target.Child("Rays").Stretched();
        rays.Icon(Sprite.Load("effects/rays"), Theme.Gold.WithAlpha(0.5f));
        rays.Loop(SecondsPerTurn, t => rays.Angle = -360 * t);
        target.Child("Twinkles").Add(new ParticleSystem(twinkle with
        {
            PlaysOnEnable = true,
            PerSecond = 7,
            Area = target.Size * new Vector2(0.75f, 0.42f),
            Lifetime = (0.9f, 1.6f),
        }));
    }

    /// <summary>Confetti shot up from both sides of a screen. Play it with its children.</summary>
    public static ParticleSystem Cannons(this SceneObject screen)
    {
        var shot = confetti with { Burst = 70, Speed = (900, 3600), Drag = 2.4f, Gravity = 850, Lifetime = (2, 3.4f) };
        var left = screen.Child("Left cannon").Placed(0, 1000);
        left.Child("Right cannon").At(Screen.Width, 0).Add(new ParticleSystem(shot with { Direction = (95, 125) }));
        return left.Add(new ParticleSystem(shot with { Direction = (55, 85) }));
    }

    /// <summary>A burst of stars at the given height, then a rain of confetti. Play it with its children.</summary>
    public static ParticleSystem Fireworks(this SceneObject screen, float y)
    {
        var burst = screen.Child("Fireworks").Placed(Screen.Width / 2f, y);
        burst.Child("Rain").At(0, y + 30).Add(new ParticleSystem(confetti with
        {
            PerSecond = 16,
            Duration = 7,
            Area = new Vector2(Screen.Width, 0),
            Direction = (250, 290),
            Speed = (180, 340),
            Lifetime = (2.4f, 3.6f),
        }));
        return burst.Starburst();
    }

    public static ParticleSystem Starburst(this SceneObject target) => target.Add(new ParticleSystem(
        twinkle with { Burst = 32, Radius = 150, Speed = (400, 1300), Drag = 2.8f, Lifetime = (0.8f, 1.3f) }));
}
