namespace Mopples.Engine;

/// <summary>A range from which each particle draws a value of its own.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw() => Dice.Decor.Range(Min, Max);
}

/// <summary>What a particle system emits. Lengths are in the local units of its object, angles in degrees.</summary>
public sealed record ParticleSettings
{
    public required Sprite Sprite { get; init; }

    /// <summary>Particles emitted at once by each play.</summary>
    public int Burst { get; init; }

    public float PerSecond { get; init; }

    /// <summary>Particles emitted for each unit that the object travels.</summary>
    public float PerDistance { get; init; }

    /// <summary>How long it goes on emitting after a play.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public bool PlaysOnEnable { get; init; }

    /// <summary>Whether particles move with the object instead of staying where they were emitted.</summary>
    public bool FollowsObject { get; init; }

    /// <summary>The size of the box in which particles appear.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far along its direction a particle appears.</summary>
    public Between Radius { get; init; }

    public Between Direction { get; init; } = (0, 360);

    public Between Speed { get; init; }

    public Between Lifetime { get; init; } = 1;

    public Between Size { get; init; } = 1;

    /// <summary>The size at the end of a particle's life, relative to its start.</summary>
    public float EndSize { get; init; } = 1;

    public Ease SizeEase { get; init; } = Ease.OutQuad;

    public Between Angle { get; init; }

    public Between Spin { get; init; }

    /// <summary>Whether the sprite's right side points the way the particle moves.</summary>
    public bool FacesMotion { get; init; }

    public float Gravity { get; init; }

    public float Drag { get; init; }

    /// <summary>The share of its life over which a particle fades in.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of its life over which a particle fades out.</summary>
    public float FadeOut { get; init; } = 0.4f;

    /// <summary>Each particle takes one of these, multiplied by the system's start colour.</summary>
    public IReadOnlyList<Color> Palette { get; init; } = [Color.White];
}
