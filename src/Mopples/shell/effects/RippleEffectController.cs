namespace Mopples;

/// <summary>A ring that spreads from something worth tapping.</summary>
public sealed class RippleEffectController : Component
{
    public const string EFFECT = "Effect";

    public required SpriteView spriteRenderer { get; init; }

    public required Animator animator { get; init; }

    public void Play(Color color)
    {
        spriteRenderer.Color = color.WithAlpha(1);
        animator.SetTrigger(EFFECT);
    }

    /// <summary>Sorts the ring among the tiles, just in front of its own.</summary>
    public void SetupForGameplay()
    {
        spriteRenderer.SortingOrder = 0;
        spriteRenderer.Object.LocalPosition = spriteRenderer.Object.LocalPosition with { Z = -0.3f };
    }

    protected override void OnDisable() => spriteRenderer.Alpha = 0;
}
