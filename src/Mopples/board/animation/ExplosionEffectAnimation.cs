/*
 * Play returns everything to its starting state, notes the object's world position and a random
 * turn, then starts the particles, the ring's two tweens and the flip-book routine. While the
 * puff's sprite is enabled, OnLateUpdate puts the object back on that noted spot each frame. The
 * routine ends the show by disabling the sprite, which also releases the object, and by stopping
 * the particles.
 */
namespace Mopples;

/// <summary>The puff, ring and tufts of a destroyed tile. They stay where it lay while the tile flies off.</summary>
public sealed class ExplosionEffectAnimation : Component
{
    private const float Duration = 1;
    private const float RingStartScale = 0.3f;
    private const float RingStartAlpha = 0.4f;

    private Routine? flipBook;
    private Vector3 spot;
    private Quaternion turn;

    public required SpriteView spriteRenderer { get; init; }

    public required SpriteView shockWaveSpriteRenderer { get; init; }

    public required FurParticleSystem particles { get; init; }

    public required IReadOnlyList<Sprite> sprites { get; init; }

    public Color defaultFurColor { get; init; } = Color.Hex(0xFFDDB0);

    /// <param name="color"><see cref="Color.Clear"/> stands for <see cref="defaultFurColor"/>.</param>
    public void Play(Color color)
    {
        if (color == Color.Clear)
            color = defaultFurColor;

        // Must precede the reading of the position: it zeroes the local position, so the spot is
        // where the parent is now and not where an earlier puff was held.
        Reset();
        Object.Active = true;

        // Turned by chance, so that the puffs of a row do not look stamped.
        (spot, turn) = (Object.Position, Maths.Rotation(Vector3.UnitZ * Dice.Decor.Range(0, 360)));
        particles.Play(color);
        spriteRenderer.Color = color.Lighter(0.4f);
        shockWaveSpriteRenderer.Color = color.WithAlpha(RingStartAlpha);
        shockWaveSpriteRenderer.Object.TweenScale(1, Duration).Eased(Ease.OutQuint);
        shockWaveSpriteRenderer.TweenAlpha(0, Duration).Eased(Ease.OutCubic);
        flipBook = Run(FlipThrough());
    }

    public void Reset()
    {
        if (flipBook is not null)
        {
            // Alpha is tweened on the view and scale on its object, so both need killing. A tween
            // left running would overwrite the starting values set below.
            shockWaveSpriteRenderer.KillTweens();
            shockWaveSpriteRenderer.Object.KillTweens();
            flipBook = null;
        }

        Object.Active = false;
        (Object.LocalPosition, Object.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        (spriteRenderer.Enabled, spriteRenderer.Sprite) = (false, sprites.Count > 0 ? sprites[0] : null);
        (shockWaveSpriteRenderer.Object.Scale, shockWaveSpriteRenderer.Alpha) = (RingStartScale, RingStartAlpha);
    }

    protected override void OnWake() => (spriteRenderer.Enabled, shockWaveSpriteRenderer.Alpha) = (false, 0);

    protected override void OnLateUpdate()
    {
        // The enabled sprite doubles as the flag for a puff in progress.
        if (spriteRenderer.Enabled)
            (Object.Position, Object.Rotation) = (spot, turn);
    }

    private IEnumerable<Wait> FlipThrough()
    {
        spriteRenderer.Enabled = true;
        // Elapsed time stays below Duration, which keeps the index below the count: with 8
        // sprites, 0.5 s shows sprite 4 and 0.99 s sprite 7. Without sprites the loop is skipped
        // and the particles stop at once.
        for (var elapsed = 0f; elapsed < Duration && sprites.Count > 0; elapsed += Clock.Delta)
        {
            spriteRenderer.Sprite = sprites[(int)(elapsed / Duration * sprites.Count)];
            yield return Wait.Frame;
        }

        spriteRenderer.Enabled = false;
        particles.Stop();
    }
}
