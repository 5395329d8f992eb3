namespace Mopples;

/// <summary>The burst left where a creature went off. It is played once and removes itself.</summary>
public sealed class ExplosionTrailAnimation : Component
{
    private const float FadeDelay = 0.8f;
    private const float FadeTime = 1;
    private const float Lifetime = 3;

    /// <summary>The first takes the creature's colour.</summary>
    public required IReadOnlyList<SpriteView> renderers { get; init; }

    public Animator? animator => Object.Get<Animator>();

    public void Play(Color color)
    {
        renderers[0].Color = color;
        foreach (var sprite in renderers)
            sprite.TweenAlpha(0, FadeTime).Delayed(FadeDelay);
        Object.Destroy(Lifetime);
    }
}
