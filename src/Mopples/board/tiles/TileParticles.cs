/*
 * Describes particle bursts and trails as data, which the tile and effect templates turn into
 * particle systems. Many settings are copies of an earlier one with a few values replaced, so a
 * change to LooseFur, Fluff, Sparkles, ShockWave or Confetti also reaches the settings derived
 * from it. Static initialisers run from top to bottom, so a base has to stay above its copies.
 */
namespace Mopples;

/// <summary>The particles around tiles. Lengths are in tiles, and in half tiles for the blast.</summary>
internal static class TileParticles
{
    /// <summary>
    /// Has to stand above Confetti, which would otherwise take a null palette while the class
    /// initialises.
    /// </summary>
    private static readonly Color[] party =
        [Color.Hex(0xFFD24A), Color.Hex(0xFF6FA8), Color.Hex(0x5CD0FF), Color.Hex(0x8CE85C), Color.Hex(0xC49BFF)];

    /// <summary>Shaken loose when a creature lands or a piece is dealt.</summary>
    public static ParticleSettings LooseFur { get; } = new()
    {
        Sprite = TileTemplates.Effect("tuft"),
        Burst = 12,
        Radius = (0.4f, 0.55f),
        Speed = (1.2f, 3),
        Drag = 4,
        Gravity = 2.2f,
        Lifetime = (0.5f, 0.9f),
        Size = (0.22f, 0.36f),
        EndSize = 0.6f,
        Angle = (0, 360),
        Spin = (-260, 260),
    };

    /// <summary>
    /// Half as many tufts as LooseFur, starting nearer the centre and falling faster; sprite, drag,
    /// size and spin are inherited.
    /// </summary>
    public static ParticleSettings BurstFur { get; } =
        LooseFur with { Burst = 6, Radius = (0.1f, 0.35f), Speed = (2, 5), Gravity = 4.5f, Lifetime = (0.6f, 1.1f) };

    /// <summary>Shed by a creature on the move.</summary>
    public static ParticleSettings Fluff { get; } = LooseFur with
    {
        Burst = 0,
        PerDistance = 2,
        PlaysOnEnable = true,
        Radius = (0.1f, 0.4f),
        Speed = (0.2f, 0.8f),
        Lifetime = (0.35f, 0.6f),
    };

    /// <summary>
    /// Takes no burst and PlaysOnEnable from Fluff, so it too is shed by distance and gets sorting
    /// order 0 in AddParticles.
    /// </summary>
    public static ParticleSettings Glitter { get; } =
        Fluff with { Sprite = TileTemplates.Effect("star"), PerDistance = 1.2f, Size = (0.2f, 0.36f), EndSize = 0.2f };

    /// <summary>Its size, speed and lifetime lie around 1, as the multipliers set them for each play.</summary>
    public static ParticleSettings Sparkles { get; } = new()
    {
        Sprite = TileTemplates.Effect("star"),
        Burst = 16,
        Radius = (0.5f, 0.7f),
        Speed = (0.8f, 2.6f),
        Drag = 2.6f,
        Lifetime = (0.7f, 1.2f),
        Size = (0.6f, 1.4f),
        EndSize = 0,
        SizeEase = Ease.InQuad,
        Spin = (-120, 120),
        FadeIn = 0.08f,
        FadeOut = 0.2f,
    };

    /// <summary>
    /// A single ring with no speed or spin of its own: the motion comes from its growth. Pop and
    /// the two rings of the big blast change only its measures, time and tint.
    /// </summary>
    public static ParticleSettings ShockWave { get; } = new()
    {
        Sprite = TileTemplates.Effect("ring"),
        Burst = 1,
        Lifetime = 0.55f,
        Size = 0.9f,
        EndSize = 3,
        SizeEase = Ease.OutCubic,
        FadeOut = 0.9f,
    };

    /// <summary>Where a thrown block bursts in mid-air.</summary>
    public static ParticleSettings Pop { get; } =
        ShockWave with { Lifetime = 0.28f, Size = 0.8f, EndSize = 1.9f, Palette = [Color.White.WithAlpha(0.7f)] };

    /// <summary>
    /// The count suits a plain tile; a creature's shock wave raises it to 14 and the big blast to
    /// 110.
    /// </summary>
    public static ParticleSettings Confetti { get; } = new()
    {
        Sprite = TileTemplates.Effect("confetti"),
        Burst = 8,
        Radius = (0.2f, 0.45f),
        Speed = (2, 5),
        Drag = 3.5f,
        Gravity = 6,
        Lifetime = (0.55f, 0.95f),
        Size = (0.2f, 0.32f),
        EndSize = 0.6f,
        SizeEase = Ease.InQuad,
        Angle = (0, 360),
        Spin = (-540, 540),
        Palette = party,
    };

    /// <summary>
    /// Sizes are in half tiles here, so 0.6 to 1.1 means 0.3 to 0.55 of a tile. Radius is not
    /// replaced, so LooseFur's 0.4 to 0.55 now covers half the distance.
    /// </summary>
    public static ParticleSettings BlastFur { get; } = LooseFur with
    {
        Burst = 40,
        Speed = (14, 32),
        Drag = 2.6f,
        Gravity = 5,
        Lifetime = (1, 1.8f),
        Size = (0.6f, 1.1f),
    };

    /// <summary>
    /// Keeps the burst of 40, so together with BlastFur the blast throws 80 tufts, these slower and
    /// smaller.
    /// </summary>
    public static ParticleSettings BlastFluff { get; } = BlastFur with { Speed = (6, 16), Size = (0.4f, 0.7f) };

    /// <summary>
    /// Replaces the ranges around 1 in Sparkles with real measures for the blast, but keeps the
    /// drag, spin, fades and the shrinking to nothing.
    /// </summary>
    public static ParticleSettings BlastStars { get; } = Sparkles with
    {
        Burst = 44,
        Speed = (5, 30),
        Lifetime = (1, 2.2f),
        Size = (0.7f, 1.9f),
        Palette = [Color.White, Color.Hex(0xFFE9A0)],
    };

    /// <summary>
    /// Inherits the party colours and the tumbling. Gravity of 9 half tiles is 4.5 tiles, weaker
    /// than Confetti's 6, and with the longer lifetime the pieces stay in view longer.
    /// </summary>
    public static ParticleSettings BlastConfetti { get; } = Confetti with
    {
        Burst = 110,
        Speed = (6, 34),
        Drag = 2.4f,
        Gravity = 9,
        Lifetime = (1.6f, 3),
        Size = (0.35f, 0.6f),
    };

    /// <summary>
    /// The palette carries its own alpha of 0.7, so overlapping puffs show through one another.
    /// </summary>
    public static ParticleSettings BlastCloud { get; } = new()
    {
        Sprite = TileTemplates.Effect("cloud"),
        Burst = 12,
        Radius = 0.8f,
        Speed = (7, 13),
        Drag = 3.5f,
        Lifetime = (0.5f, 0.9f),
        Size = (1.6f, 2.4f),
        EndSize = 1.7f,
        Angle = (0, 360),
        Spin = (-50, 50),
        FadeOut = 0.85f,
        Palette = [Color.Hex(0xFFD0F0, 0.7f), Color.Hex(0xD0B4FF, 0.7f)],
    };
}
