/*
 * Waking hides the content at scale 0, and PlayExplosionEffect brings it back to its working
 * scale. It tints four of the seven particle systems, starts all seven, and lays the growth and
 * fading of the bubbles out in one sequence. The end of that sequence calls Reset, which hides the
 * content again, and a separate timer destroys the object.
 */
namespace Mopples;

/// <summary>The blast of two level-5 creatures merging. It is played once and removes itself.</summary>
public sealed class ExplosionEffect : Component
{
    public const float CONTENT_SCALE = 0.35f;

    private const float BubbleScale = 14;
    private const float GrowTime = 0.2f;
    private const float FadeTime = 0.1f;
    private const float Lifetime = 4;

    public required SceneObject content { get; init; }

    public required SpriteView[] bubbles { get; init; }

    public required ParticleSystem furParticleSystem1 { get; init; }

    public required ParticleSystem furParticleSystem2 { get; init; }

    public required ParticleSystem cloud { get; init; }

    public required ParticleSystem spark1 { get; init; }

    public required ParticleSystem spark2 { get; init; }

    public required ParticleSystem shockWave { get; init; }

    public required ParticleSystem shockWaveBig { get; init; }

    private ParticleSystem[] Tinted => [furParticleSystem1, furParticleSystem2, shockWave, shockWaveBig];

    private ParticleSystem[] Systems => [.. Tinted, spark1, spark2, cloud];

    /// <param name="monsterLevel">Has no effect: the blast is the same for every level.</param>
    public void PlayExplosionEffect(MonsterDirection direction, int monsterLevel, Color color)
    {
        Object.Angle = direction == MonsterDirection.Vertical ? 90 : 0;
        content.Scale = CONTENT_SCALE;
        // The colour goes in before Play, so that the first particles already carry it; the sparks
        // and the cloud keep their own.
        foreach (var system in Tinted)
            system.StartColor = color;
        foreach (var system in Systems)
            system.Play();

        var sequence = this.Sequence().OnComplete(Reset);
        foreach (var (index, bubble) in bubbles.Index())
        {
            // Each bubble starts to fade as the next one starts to grow. With three bubbles growth
            // begins at 0, 0.2 and 0.4 s, and the last fade ends at 0.7 s.
            sequence
                .Insert(index * GrowTime, bubble.Object.TweenScale(BubbleScale, GrowTime).From(1))
                .Insert((index + 1) * GrowTime, bubble.TweenAlpha(0, FadeTime));
        }

        // Counted from the call and not from the end of the sequence.
        Object.Destroy(Lifetime);
    }

    protected override void OnWake() => content.Scale = 0;

    private void Reset()
    {
        content.Scale = 0;
        foreach (var bubble in bubbles)
            bubble.Alpha = 1;
        foreach (var system in Systems)
            system.Stop();
    }
}
