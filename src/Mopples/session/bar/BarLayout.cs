/*
 * Assembles the ring in which the next creature waits and hands its parts to two components. The
 * MonsterBarController on the owner receives the gauge, the seat, the glows and the ripple, while
 * the BarFillButton in the corner receives its own images and the gauge's arc, so that one tint
 * colours both. The private helpers build the recurring shapes: faint layers, rings, the gauge and
 * the ripple clips. AddSparks stands apart, since its effect belongs to the world and not to the
 * canvas.
 */
namespace Mopples;

/// <summary>Lays out the creature bar and its button.</summary>
public sealed class BarLayout
{
    private const float Diameter = 252;
    private const float Thickness = 22;

    /// <summary>The waiting creature's piece is 55 units wide; this makes that fill the ring.</summary>
    private const float CreatureZoom = 2.9f;

    /// <summary>
    /// The dust is a child of the object that carries the trail, so it travels with the spark. The
    /// trail is returned because it is what the template's type promises to its users.
    /// </summary>
    private static readonly Template<Trail> Spark = new("Bar Spark", root =>
    {
        var trail = root.Add(new Trail { StartWidth = 0.2f, EndWidth = 0.02f, Lifetime = 0.35f });
        root.Child("Dust").Add(new ParticleSystem(new ParticleSettings
        {
            Sprite = Icons.Star,
            PlaysOnEnable = true,
            PerDistance = 9,
            Speed = (0.1f, 0.5f),
            Lifetime = (0.4f, 0.8f),
            Size = (0.07f, 0.16f),
            EndSize = 0.2f,
            Angle = (0, 360),
        }));
        return trail;
    });

    /// <param name="owner">Always active, so that the bar follows the match while it is hidden.</param>
    /// <param name="bestScore">Marks the height at which the unlock card shows.</param>
    public BarLayout(SceneObject canvas, SceneObject owner, SceneObject bestScore, SceneObject unlockCard)
    {
        Root = canvas.Child("Creature Bar").Placed(540, 315).Sized(Diameter, Diameter);
        var halo = Faint(Root.Child("Halo").Stretched(-70), 0.14f).Glow(Color.White);
        var ripple = Root.Child("Ripple").Stretched();
        var rippleImage = Ring(ripple, Color.White, 10);
        Root.Child("Well").Stretched(-4).Box(Theme.Board);
        var rim = Ring(Faint(Root.Child("Rim").Stretched(-6), 0.25f), Color.White, 3);
        var light = Faint(Root.Child("Light").Stretched(), 0.3f).Glow(Color.White);
        var track = Ring(Root.Child("Track").Stretched(), Theme.Muted.WithAlpha(0.24f), Thickness);
        var gauge = LayOutGauge(Root.Child("Gauge").Stretched());
        // At this zoom the 55-unit piece comes to 159.5 units, which fits the 208 left open inside
        // the ring (252 − 2 × 22). A change to the diameter or the thickness calls for a new zoom.
        var seat = new SceneObject("Seat", Root) { Scale = CreatureZoom };

        // Handed to the controller as the part to disable in the tutorial, so whatever is placed
        // under it, here the info button and the whole corner, goes with it.
        var extras = Root.Child("Extras");
        // 252 × 0.7 gives 176.4 units, a little more than the 159.5 of the creature beneath.
        InfoButton = extras.Child("Waiting Creature").Sized(Diameter * 0.7f, Diameter * 0.7f).Pressable();
        var corner = extras.Child("Corner").At(116, -96);
        var panel = corner.Child("Panel").Sized(92, 92).Box(Color.White);
        var button = corner.Child("Fill Bar").Sized(108, 108);
        var face = button.Child("Face").Stretched(14).Box(Theme.Badge);
        face.Gloss = 0.2f;
        var caption = button.Child("Caption").Stretched(14);
        caption.Text(TextStyle.Number with { Size = 42, Color = Theme.Ink }).text = "+1";
        var icon = button.Child("Icon").Stretched(28).Icon(Icons.Plus, Theme.Ink);
        // Sits on the corner and not on the button, because its Active setter switches the button
        // and the panel off, while the corner, which it scales for the pop-in, stays active.
        FillButton = corner.Add(new BarFillButton
        {
            btn = button.Pressable(),
            panel = panel,
            dynamicImages = [face, gauge.fillImage],
        });

        Controller = owner.Add(new MonsterBarController
        {
            filler = gauge,
            monsterTarget = seat,
            ring = track,
            centerArea = light,
            outerArea = halo,
            sparkleEffect = TileTemplates.Sparkle.Create(new SceneObject("Sparkle", Root) { Scale = Diameter * 0.7f }),
            ringAnimationImg = rippleImage,
            animator = Ripples(ripple),
            disabledDuringTutorial = [extras],
            btnImages = [rim],
            bestScoreText = bestScore,
            monsterUnlockCanvas = unlockCard,
            icon = icon.Object,
            getMoppleText = caption,
        });
    }

    public SceneObject Root { get; }

    public MonsterBarController Controller { get; }

    public BarFillButton FillButton { get; }

    /// <summary>Covers the waiting creature.</summary>
    public Button InfoButton { get; }

    /// <summary>
    /// Static because it needs nothing of the bar, only the world. The draw layer of its own sets
    /// the order of the sparks apart from that of the other things in the world.
    /// </summary>
    public static MonsterBarFillEffect AddSparks(SceneObject world)
    {
        var sparks = world.Child("Bar Sparks");
        sparks.Add(new DrawLayer { Order = Layers.OverInGame });
        return sparks.Add(new MonsterBarFillEffect { monsterFillEffectTemplate = Spark });
    }

    /// <summary>
    /// Sets the opacity on the group and not in the image's colour, so that recolouring the image
    /// leaves it faint. Returns the target so that a Glow or a Ring can be chained on.
    /// </summary>
    private static SceneObject Faint(SceneObject target, float alpha)
    {
        target.Group().Alpha = alpha;
        return target;
    }

    /// <summary>
    /// Rounded corners make a circle only of a square, so the target needs equal width and height.
    /// </summary>
    private static Image Ring(SceneObject target, Color color, float thickness) =>
        target.Add(new Image { Color = color, CornerRadius = Theme.Round, Outline = thickness });

    private static CircularProgressBar LayOutGauge(SceneObject root)
    {
        // With a radial fill of 0 the arc starts out empty, whatever colour it has.
        var arc = Ring(root.Child("Arc").Stretched(), Theme.Badge, Thickness);
        (arc.FillMode, arc.Fill) = (FillMode.Radial, 0);
        var start = Bead(root, "Start", 0.35f, 8);
        // The end bead hangs from this handler, so turning the handler carries the bead round the
        // ring, while the start bead, fixed to the root, stays where the arc begins.
        var handler = root.Child("Handler");
        var end = Bead(handler, "End", 0.9f, 12);
        return root.Add(new CircularProgressBar
        {
            fillImage = arc,
            fillHandler = handler,
            handleEdgeImage = end,
            handleStart = start,
            handleEnd = end,
        });

        // Centres a bead on the middle of the stroke: (252 − 22) / 2 puts it 115 units from the
        // centre.
        static SceneObject Bead(SceneObject parent, string name, float alpha, float size) =>
            parent.Child(name).At(0, (Diameter - Thickness) / 2).Sized(size, size)
                .Box(Color.White.WithAlpha(alpha)).Object;
    }

    private static Animator Ripples(SceneObject ripple)
    {
        var group = ripple.Group();
        // Hidden until a clip plays. Each clip fades to 1 − t, so it also ends at 0 and leaves
        // nothing to clean up.
        group.Alpha = 0;
        // The clips are named by the controller's own trigger constants, so the names it fires and
        // the names found here cannot drift apart.
        return ripple.Add(new Animator(
            Ripple(MonsterBarController.FillTrigger, 0.6f, reach: 0.35f),
            Ripple(MonsterBarController.SmallRippleTrigger, 0.5f, reach: 0.25f),
            Ripple(MonsterBarController.BigRippleTrigger, 0.8f, reach: 0.9f)));

        // The ring spreads fast and then slows while it fades evenly. With a reach of 0.9 it is at
        // scale 1 and opaque at t = 0, at about 1.79 and half faded at t = 0.5 (OutCubic gives
        // 0.875), and at 1.9 and gone at t = 1.
        Clip Ripple(string name, float length, float reach) =>
            new(name, length, t => (ripple.Scale, group.Alpha) = (1 + reach * Ease.OutCubic.At(t), 1 - t));
    }
}
