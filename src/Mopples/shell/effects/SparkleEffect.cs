/*
 * Plays a particle burst in a given colour, and a second system for the ring on request. The
 * multipliers affect the stars alone and stay set for later bursts, so set them before calling
 * Play.
 */
namespace Mopples;

/// <summary>A burst of stars, with or without a ring.</summary>
public sealed class SparkleEffect : Component
{
    public required ParticleSystem sparkleSystem { get; init; }

    public required ParticleSystem shockWaveSystem { get; init; }

    public void UpdateDuration(float multiplier) => sparkleSystem.LifetimeMultiplier = multiplier;

    public void UpdateSize(float multiplier) => sparkleSystem.SizeMultiplier = multiplier;

    public void UpdateSpeed(float multiplier) => sparkleSystem.SpeedMultiplier = multiplier;

    public void Play(Color sparkleColor, Color shockWaveColor, bool playShockWave)
    {
        sparkleSystem.StartColor = sparkleColor;
        sparkleSystem.Play();
        // Leaves the ring's system untouched, colour included.
        if (!playShockWave)
            return;
        shockWaveSystem.StartColor = shockWaveColor;
        shockWaveSystem.Play();
    }
}
