/*
 * Builds the scene objects that show the score, the best score, the goal and the combo banner, and
 * hands them to the components that drive them. The constructor makes the two groups the rest
 * hangs on; AddScoring and AddGoal then fill them and add a ScoreManager and a SessionGoalManager
 * to the given owner. The banner alone goes on the overlay canvas and reaches ScoreManager as its
 * ComboText.
 */
namespace Mopples;

/// <summary>Lays out the score, the best score, the goal and the combo banner.</summary>
public sealed class ScoreLayout
{
    private const float CaptionY = 250;

    /// <summary>
    /// A recipe for a label, not a label: it captures nothing, so one static copy serves every
    /// layout. It returns the root's group, through which a whole label can be faded.
    /// </summary>
    private static readonly Template<CanvasGroup> FloatingGain = new("Gain", root =>
    {
        root.Sized(300, 70).Text(TextStyle.Number with { Size = 54, HasShadow = true });
        return root.Group();
    });

    private readonly SceneObject overlay;

    /// <param name="overlay">A canvas in front of the board, for the banner.</param>
    public ScoreLayout(SceneObject canvas, SceneObject overlay)
    {
        this.overlay = overlay;
        Panel = canvas.Child("Score Panel").Stretched().Group();
        Best = Panel.Object.Child("Best Score").Placed(540, Theme.TopBarY).Group();
    }

    public CanvasGroup Panel { get; }

    /// <summary>The best score in the top bar, which makes way for the unlock card.</summary>
    public CanvasGroup Best { get; }

    public ScoreManager AddScoring(SceneObject owner, MonsterBarController bar)
    {
        // The score where lines begin, the goal at the other end.
        var x = Panel.Object.FromStart(210);
        Caption(x, TextsEnum.SCORE);
        // The number sits in a child of its own, so the pop scales only the counter while this
        // target, handed over as scoreTextTarget, keeps its size.
        var target = Panel.Object.Child("Score").Placed(x, 328);
        var counter = target.Child("Counter").Sized(340, 120);
        var pill = Best.Object.Child("Pill");
        return owner.Add(new ScoreManager
        {
            score = counter.Text(TextStyle.Number with { Size = 100, HasShadow = true }),
            scoreAnim = Popping(counter),
            bestScorePanel = pill.Counter(Icons.Crown, Theme.Gold),
            bestScoreAnim = Popping(pill),
            bestScoreEffect = Stars(Best.Object, Theme.Gold, new Vector2(260, 40)),
            monsterBarController = bar,
            comboText = LayOutBanner(),
            scoreText = FloatingGain,
            scoreTextParent = Panel.Object.Child("Gains").Placed(x, 328),
            scoreTextTarget = target,
        });
    }

    public SessionGoalManager AddGoal(SceneObject owner)
    {
        // The offsets 210 and 870 both lie 330 from 540, where the best score and the banner are
        // placed, so moving one side calls for moving the other.
        var x = Panel.Object.FromStart(870);
        Caption(x, TextsEnum.GOAL);
        var goal = Panel.Object.Child("Goal").Placed(x, 385);
        var glow = goal.Child("Glow").At(0, 20).Sized(420, 200);
        glow.Glow(Theme.Gold.WithAlpha(0.3f));
        var slider = goal.Child("Progress").At(Ui.Onward(-12), 0).Sized(256, 30).Bar(Theme.Warm);

        // The tick waits where the bar's fill ends.
        var badge = goal.Child("Badge").At(Ui.Onward(118), 0).Sized(56, 56);
        var shadow = badge.Child("Shadow").Stretched(0, 6, 0, -6);
        shadow.Box(Theme.Shadow);
        // Theme.Quiet is also the default of SessionGoalManager.unfinishedColor, which Initialize
        // assigns to this face, so change the two together.
        var face = badge.Child("Face").Stretched().Box(Theme.Quiet);
        face.Gloss = 0.25f;
        badge.Child("Tick").Stretched(10).Icon(Icons.Check);

        // The glow and shadow are built visible; SessionGoalManager.Initialize is what sets their
        // alpha and the bar's fill to 0.
        return owner.Add(new SessionGoalManager
        {
            goalText = goal.Child("Target").At(0, 70).Sized(300, 76).Text(TextStyle.Number with { Size = 60 }),
            slider = slider,
            glow = glow.Group(),
            shadow = shadow.Group(),
            btn = face,
            completedEffect = Stars(goal, Theme.Gold, new Vector2(240, 30)),
        });
    }

    /// <summary>
    /// The sine starts and ends at zero, so the target returns to its own size: scale 1 at t = 0,
    /// 1.1 at t = 0.5, and 1 again at t = 1.
    /// </summary>
    private static Animator Popping(SceneObject target) =>
        target.Add(new Animator(new Clip("Pop", 0.25f, t => target.Scale = 1 + 0.1f * float.SinPi(t))));

    /// <summary>
    /// The size factor stretches speed and star size only. At 1.5 the speeds run from 180 to 630
    /// and the sizes from 33 to 66, while count, gravity and lifetime stay the same.
    /// </summary>
    private static ParticleSystem Stars(SceneObject parent, Color color, Vector2 area, float size = 1) =>
        parent.Child("Stars").Add(new ParticleSystem(new ParticleSettings
        {
            Sprite = Icons.Star,
            Burst = 22,
            Area = area,
            Speed = (120 * size, 420 * size),
            Drag = 2.5f,
            Gravity = 260,
            Lifetime = (0.6f, 1),
            Size = (22 * size, 44 * size),
            EndSize = 0.3f,
            Angle = (0, 360),
            Spin = (-240, 240),
        })
        { StartColor = color });

    private void Caption(float x, TextsEnum key) =>
        Panel.Object.Child("Caption").Placed(x, CaptionY).Sized(300, 50).Text(key, TextStyle.Caption);

    private ComboText LayOutBanner()
    {
        var anchor = overlay.Child("Combo").Placed(540, 1060);
        // Starts inactive so that nothing shows before ComboText.Raise switches it on.
        var banner = new SceneObject("Banner", anchor) { Active = false };
        banner.Child("Shade").Sized(1100, 480).Glow(Theme.Board.WithAlpha(0.6f));
        var text = banner.Child("Text").Sized(900, 280).Text(TextStyle.Title with { Size = 112 });
        text.TextComponent.Effects =
            [new TextEffect(Theme.Ink, Drop: 0.07f, Spread: 0.09f), TextEffect.Outline(Theme.Ink)];
        // The stars hang on the anchor and not on the banner, because ComboText deactivates the
        // banner after 1 second, when stars may still be in the air.
        var stars = Stars(anchor.Child("Burst").At(0, 160), Color.White, new Vector2(520, 90), size: 1.5f);
        return banner.Add(new ComboText { comboText = text, group = banner.Group(), starsParticles = stars });
    }
}
