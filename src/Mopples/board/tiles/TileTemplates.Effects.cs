/*
 * Defines the effect templates and the helpers that assemble them. Each template pairs a name with
 * a function that fills an empty root and returns the component that runs the effect. The helpers
 * turn particle settings into systems and choose their sorting order; the tile builders use them
 * too, for the explosion and shock wave that a tile carries. Clips are functions of progress that
 * write scale, alpha and angle straight to the sprites.
 */
namespace Mopples;

public static partial class TileTemplates
{
    /// <summary>The sorting order that puts an effect in front of every tile.</summary>
    private const int OverTiles = 1;

    /// <summary>
    /// Loaded when the first tile with an explosion is built, then shared by every later one
    /// instead of being loaded per tile.
    /// </summary>
    private static readonly Lazy<Sprite[]> puffFrames = new(() => Frames("puff", 20));

    /// <summary>A burst of tufts, in tile units.</summary>
    public static Template<FurParticleSystem> FurParticles { get; } = new("Fur particles", root =>
        AddParticleGroup(root, TileParticles.LooseFur));

    /// <summary>Stars and a ring around something one unit across; scale it to what it celebrates.</summary>
    public static Template<SparkleEffect> Sparkle { get; } = new("Sparkle", root =>
    {
        var sparkle = root.Add(new SparkleEffect
        {
            shockWaveSystem = AddParticles(root, TileParticles.ShockWave),
            sparkleSystem = AddParticles(root, TileParticles.Sparkles),
        });
        // Gives each new sparkle a size from the start, whether or not its user sets another.
        sparkle.UpdateSize(0.35f);
        return sparkle;
    });

    /// <summary>A ring that widens to one unit and fades.</summary>
    public static Template<RippleEffectController> Ripple { get; } = new("Ripple", root =>
    {
        // The ring sits on a child because the clip overwrites its scale, while users scale the
        // root, as PlayDoubleTapHintAnimation does. Alpha 0 hides it until the clip runs.
        var ring = root.Child("Ring").Add(new SpriteView(Effect("ring")) { Alpha = 0, SortingOrder = OverTiles });
        var spread = new Clip(RippleEffectController.EFFECT, 0.9f, t =>
        {
            ring.Object.Scale = float.Lerp(0.35f, 1, Ease.OutCubic.At(t));
            // The lower of a quick rise and a slow fall: 0.6 at t = 0.05, where the rise still
            // rules, then 0.75 at t = 0.5 and 0 at the end. The two cross just before t = 1/12.
            ring.Alpha = MathF.Min(t * 12, 1 - Ease.InQuad.At(t));
        });
        // No Initial clip is named here, unlike in the starburst; the clip bears the controller's
        // own constant as its name, so the two must stay in step.
        var animator = root.Add(new Animator(spread));
        return root.Add(new RippleEffectController { spriteRenderer = ring, animator = animator });
    });

    /// <summary>The bond between two creatures about to merge, in world units.</summary>
    public static Template<MergeAnimation> MergeEffect { get; } = new("Merge effect", root =>
    {
        // The effect shows only while its progress runs from 0.3 to 0.6, so the drawings are spread over that stretch.
        var drawings = Frames("merge", 6);
        root.LocalPosition = new Vector3(0, 0, -0.05f);
        // The bond hangs 0.26 off this pivot, so turning the pivot swings the bond around the
        // root.
        var direction = root.Child("Direction");
        // The 21 slots run from -6 to 14 and are clamped to the six drawings: the first seven hold
        // drawing 0, the next four drawings 1 to 4, and the last ten drawing 5.
        return root.Add(new MergeAnimation
        {
            sprites = [.. Enumerable.Range(-6, 21).Select(i => drawings[Math.Clamp(i, 0, drawings.Length - 1)])],
            directionTransform = direction,
            spriteRenderer = direction.Child("Bond").At(0.26f, 0).Add(new SpriteView { Size = new(0.66f) }),
        });
    });

    /// <summary>
    /// The clip multiplies the rays by this, so the glow inside them is divided by it and comes out
    /// at 1.2.
    /// </summary>
    private const float RaysSize = 2.3f;

    /// <summary>A starburst's rays on their glow, which is round and grows with them, so turns unseen.</summary>
    private static readonly Lazy<Sprite> RaysInGlow =
        new(() => Sprite.Adding(Effect("rays"), (Sprite.Glow, 1.2f / RaysSize)));

    /// <summary>The starburst where a creature went off, in world units.</summary>
    public static Template<ExplosionTrailAnimation> ExplosionTrail { get; } = new("Explosion trail", root =>
    {
        // Each sprite gets a child of its own, as the clip turns and scales them independently.
        SpriteView Layer(Sprite sprite) =>
            root.Child("Layer").Add(new SpriteView(sprite) { SortingOrder = OverTiles, IsAdditive = true });

        var (rays, star) = (Layer(RaysInGlow.Value), Layer(Effect("star")));
        var burst = new Clip("Burst", 1.8f, t =>
        {
            // The burst is fully open after a seventh of the clip, about 0.26 seconds, then
            // shrinks. At t = 0.5 size is 0.5, so the rays stand at 1.15 and the star, which uses
            // the square, at 0.2.
            var size = Ease.OutBack.At(t * 7) * (1 - Ease.InOutSine.At(t));
            (rays.Object.Scale, star.Object.Scale) = (RaysSize * size, 0.8f * size * size);
            (rays.Object.Angle, star.Object.Angle) = (50 * t, -120 * t);
        });
        root.Add(new Animator(burst) { Initial = burst.Name });
        return root.Add(new ExplosionTrailAnimation { renderers = [rays, star] });
    });

    /// <summary>The blast that wipes the board, in half cells.</summary>
    public static Template<ExplosionEffect> Level5Blast { get; } = new("Level 5 blast", root =>
    {
        // Holds only the bubbles; the particle systems hang on the root, so moving or scaling the
        // content leaves them alone.
        var content = root.Child("Content");
        return root.Add(new ExplosionEffect
        {
            content = content,
            bubbles =
            [
                .. Enumerable.Range(0, 3).Select(_ => content.Child("Bubble")
                    .Add(new SpriteView(Effect("bubble")) { Size = new(4.2f), SortingOrder = OverTiles })),
            ],
            cloud = AddParticles(root, TileParticles.BlastCloud),
            shockWaveBig = AddParticles(root, TileParticles.ShockWave with { Size = 3, EndSize = 11, Lifetime = 1.3f }),
            shockWave = AddParticles(root, TileParticles.ShockWave with { Size = 2, EndSize = 7, Lifetime = 0.7f }),
            furParticleSystem1 = AddParticles(root, TileParticles.BlastFur),
            furParticleSystem2 = AddParticles(root, TileParticles.BlastFluff),
            spark1 = AddParticles(root, TileParticles.BlastStars),
            spark2 = AddParticles(root, TileParticles.BlastConfetti),
        });
    });

    internal static Sprite Effect(string name) => Sprite.Load($"effects/{name}");

    /// <summary>
    /// Numbers are padded to two digits from 00, so 20 puff frames run from effects/puff/00 to
    /// effects/puff/19.
    /// </summary>
    private static Sprite[] Frames(string folder, int count) =>
        [.. Enumerable.Range(0, count).Select(frame => Effect($"{folder}/{frame:00}"))];

    /// <summary>
    /// Systems that play on enable are the trails of a moving creature and stay level with the
    /// tiles; bursts go in front.
    /// </summary>
    private static ParticleSystem AddParticles(SceneObject holder, ParticleSettings settings) =>
        holder.Add(new ParticleSystem(settings) { SortingOrder = settings.PlaysOnEnable ? 0 : OverTiles });

    /// <summary>
    /// Makes one system per setting, all on the same holder and in the order given.
    /// </summary>
    private static FurParticleSystem AddParticleGroup(SceneObject holder, params ParticleSettings[] settings) =>
        holder.Add(new FurParticleSystem { systems = [.. settings.Select(each => AddParticles(holder, each))] });

    /// <summary>
    /// Only the ring is returned. ThrowAndPop starts the burst through PlayWithChildren on it, so
    /// keep the confetti with the ring.
    /// </summary>
    private static ParticleSystem AddShockWave(SceneObject root, ParticleSettings ring, ParticleSettings confetti)
    {
        var holder = root.Child("Shock wave");
        var wave = AddParticles(holder, ring);
        AddParticles(holder, confetti);
        return wave;
    }

    /// <summary>
    /// The puff's view starts without a sprite, as its pictures come from the shared frames. The
    /// ring has its own child, so it can be scaled apart from the puff.
    /// </summary>
    private static ExplosionEffectAnimation AddExplosion(SceneObject root)
    {
        var holder = root.Child("Explosion");
        return holder.Add(new ExplosionEffectAnimation
        {
            sprites = puffFrames.Value,
            spriteRenderer = holder.Add(new SpriteView { Size = new(1.7f), SortingOrder = OverTiles }),
            shockWaveSpriteRenderer = holder.Child("Ring")
                .Add(new SpriteView(Effect("ring")) { Size = new(1.7f), IsAdditive = true }),
            particles = AddParticleGroup(holder, TileParticles.BurstFur),
        });
    }
}
