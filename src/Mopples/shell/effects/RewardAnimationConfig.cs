namespace Mopples;

/// <summary>What a screen hands to <see cref="RewardAnimationManager.PlayCoinAnimation"/>.</summary>
public readonly record struct RewardAnimationConfig
{
    /// <summary>Holds the coins and the label while they fly.</summary>
    public required SceneObject parent { get; init; }

    public required SceneObject start { get; init; }

    public required SceneObject end { get; init; }

    /// <summary>The control point of the coins' curve.</summary>
    public required SceneObject pivot { get; init; }

    public int coinsToAdd { get; init; }

    public required SceneObject coinPanel { get; init; }

    /// <summary>Must show a plain number when the reward starts.</summary>
    public required ZuTextMesh textToUpdate { get; init; }

    /// <summary>Whether the number shown includes the reward already.</summary>
    public bool decreaseCoinOnStart { get; init; }

    public float initialDelay { get; init; }

    /// <summary>How much each flying coin counts for.</summary>
    public int increment { get; init; }
}
