namespace Mopples;

/// <summary>Where the points that fly into the level bar come from.</summary>
public sealed record ProgressbarParticleAnimationData
{
    /// <summary>The start of the flight, then its end.</summary>
    public required SceneObject[] path { get; init; }

    /// <summary>Holds the sparks and the label while they fly.</summary>
    public required SceneObject parent { get; init; }

    public float scoreTextMultiplier { get; init; } = 1;

    /// <summary>Without one the label starts just below the bar.</summary>
    public SceneObject? scoreTextStartPoint { get; init; }
}
