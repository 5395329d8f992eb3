/*
 * Runs the optional extras of a tile: trail, trail particles, sparkle, shock wave, loose fur,
 * tutorial bubble and sounds. Callers start or stop them one by one, and an effect object that the
 * tile lacks is skipped by a null check. InitEffects puts the lasting ones back to rest for a new
 * use, except that trail particles stay off in a life for which they were disabled.
 */
namespace Mopples;

// The particles, trails and sounds around a tile.
public sealed partial class Cell
{
    private Tween? hideTrailDelay;
    /// <summary>
    /// The value of Life for which the trail particles were turned off. Null, as at first, equals
    /// no life, so InitEffects then leaves them on.
    /// </summary>
    private int? lifeWithoutTrailParticle;

    public FurParticleSystem? furParticle { get; init; }

    public FurParticleSystem? trailParticle { get; init; }

    public ParticleSystem? shockWaveParticle { get; init; }

    public SparkleEffect? sparkleEffect { get; init; }

    public Trail? trailRenderer { get; init; }

    public SpriteView? bubble { get; init; }

    /// <param name="width">In world units.</param>
    /// <param name="disableAfter">Seconds until the trail hides itself; 0 for never.</param>
    public void EnableTrailRenderer(Color color, float width, float time, float disableAfter = 0)
    {
        if (trailRenderer is null)
            return;
        UpdateTrailWidth(width);
        (trailRenderer.StartColor, trailRenderer.Lifetime, trailRenderer.Enabled) = (color, time, true);
        // A timer left from an earlier call would otherwise cut the new trail short, or end one
        // that is meant to stay.
        hideTrailDelay?.Kill();
        if (disableAfter > 0)
            hideTrailDelay = After(disableAfter, DisableTrailRenderer);
    }

    public void UpdateTrailWidth(float width) => trailRenderer?.StartWidth = trailRenderer.EndWidth = width;

    public void DisableTrailRenderer() => trailRenderer?.Enabled = false;

    /// <summary>Holds through <see cref="Init"/>, until the tile goes back to its pool.</summary>
    public void DisableTrailParticle()
    {
        lifeWithoutTrailParticle = Life;
        trailParticle?.Object.Active = false;
    }

    public void PlaySparkle(
        bool playShockWave, Color sparkleColor, Color shockWaveColor, float sizeMultiplier, float speedMultiplier,
        float durationMultiplier)
    {
        if (sparkleEffect is null)
            return;
        sparkleEffect.UpdateDuration(durationMultiplier);
        sparkleEffect.UpdateSpeed(speedMultiplier);
        sparkleEffect.UpdateSize(sizeMultiplier);
        sparkleEffect.Play(sparkleColor, shockWaveColor, playShockWave);
    }

    public void PlayShockWave() => shockWaveParticle?.PlayWithChildren();

    /// <summary>
    /// The colour is read when the delay ends, not when the call is made.
    /// </summary>
    public void LooseFur(float delay) => After(delay, () => furParticle?.Play(EffectColor));

    public void PlayJitter() => facialAnimation?.PlayJitter();

    public void PlayIdleSound() => SFX.Play(SFXNames.GetMonsterIdleName(Catalogues.Creatures.GetMonsterIndex(monster)));

    public void EnableBubble() => SetTutorialBubble(true);

    public void DisableBubble() => SetTutorialBubble(false);

    /// <summary>
    /// Outside the tutorial neither showing nor hiding does anything; InitEffects hides the bubble
    /// directly, whatever the mode.
    /// </summary>
    private void SetTutorialBubble(bool shown)
    {
        if (GameStats.IsTutorial)
            bubble?.Enabled = shown;
    }

    private void InitEffects()
    {
        effectWhenOnGrid?.Active = false;
        bubble?.Enabled = false;
        DisableTrailRenderer();
        explosionEffect?.Reset();
        trailParticle?.UpdateColor(EffectColor);
        trailParticle?.Object.Active = lifeWithoutTrailParticle != Life;
    }
}
