/*
 * Keeps the fill of the creature's gauge and plays the effects around it. UpdateBar stores the new
 * share at once and hands it to the filler, which takes half a second to show it. When that
 * animation ends, CheckCompletion empties a full gauge and raises OnBarFilled, so listeners hear
 * of it after the player has seen it full. The creature given to PlayNewMonsterCreated is the one
 * that cheers at each gain, until ReleaseMonster lets it go.
 */
namespace Mopples;

/// <summary>The gauge around the waiting creature. Explosions and merges fill it.</summary>
public sealed class MonsterBarController : Component
{
    /// <summary>
    /// The trigger names must match those the animator knows.
    /// </summary>
    public const string FillTrigger = "Fill";
    public const string SmallRippleTrigger = "SmallRipple";
    public const string BigRippleTrigger = "BigRipple";

    private const float TintTime = 0.4f;

    /// <summary>
    /// Read from the ring on waking, before a tint can change it, so that each flush has a colour
    /// to return to.
    /// </summary>
    private Color defaultGrayColor;
    private Cell? monster;
    /// <summary>
    /// Kept so that the next cheer, or the creature's departure, can bring this one to its end.
    /// </summary>
    private Tween? cheer;
    private Tween? tint;

    /// <summary>Raised when the gauge has run full. It is empty again by then; any surplus is dropped.</summary>
    public event Action? OnBarFilled;

    public required CircularProgressBar filler { get; init; }

    public required SceneObject monsterTarget { get; init; }

    public required Image ring { get; init; }

    public required Image centerArea { get; init; }

    public required Image outerArea { get; init; }

    public required SparkleEffect sparkleEffect { get; init; }

    public required Image ringAnimationImg { get; init; }

    public required Animator animator { get; init; }

    public SceneObject[] disabledDuringTutorial { get; init; } = [];

    /// <summary>Tinted with the tile colour.</summary>
    public Image[] btnImages { get; init; } = [];

    public required SceneObject bestScoreText { get; init; }

    public required SceneObject monsterUnlockCanvas { get; init; }

    public required SceneObject icon { get; init; }

    public required SceneObject getMoppleText { get; init; }

    /// <summary>1 is full; it may stand above that until the gauge has caught up.</summary>
    public float CurrentFillPercentage { get; private set; }

    public Color MonsterColor { get; private set; }

    /// <summary>
    /// The percentage is a gain on top of the present fill, not a new level. A gain of 0 makes no
    /// sound and no cheer, but still restarts the filler's animation. If a second gain arrives
    /// during the animation, it replaces it, and a full bar is reported once, when the last one
    /// ends.
    /// </summary>
    public void UpdateBar(float percent)
    {
        filler.FillAmount = CurrentFillPercentage = FillAfter(percent);
        var isFull = CurrentFillPercentage >= 1;
        if (percent > 0)
        {
            SFX.Play(SFXNames.BAR_INCREASING);
            Cheer(wobbles: !isFull);
        }

        if (isFull || percent > 0)
            animator.SetTrigger(isFull ? BigRippleTrigger : SmallRippleTrigger);
    }

    /// <summary>
    /// Asks ahead without changing anything. At 0.96 a gain of 4 gives 1 and the answer is true; a
    /// gain of 3 gives 0.99 and false.
    /// </summary>
    public bool WillMonsterBarFilled(float percent) => FillAfter(percent) >= 1;

    public void Reset()
    {
        CurrentFillPercentage = 0;
        filler.Reset();
    }

    /// <summary>
    /// Sits 0.05 below the target's centre, at a fixed depth whatever the target's own.
    /// </summary>
    public Vector3 GetTopMonsterPosition() => (monsterTarget.Position.XY() - Vector2.UnitY * 0.05f).WithZ(-0.5f);

    public SceneObject GetMonsterTarget() => monsterTarget;

    /// <summary>Flushes the gauge with a creature's colour for a moment.</summary>
    public void UpdateRingColor(Color color)
    {
        // The areas get a paler, opaque shade, while the ring takes the colour as it is.
        var pale = color.ScaleSaturation(0.5f).WithAlpha(1);
        MonsterColor = ringAnimationImg.Color = color;
        tint?.Kill();
        // Append waits for the step before it and Join runs beside it: 0.4 seconds towards the
        // colour, then 0.4 back.
        tint = this.Sequence()
            .Append(ring.TweenColor(color, TintTime))
            .Join(centerArea.TweenColor(pale, TintTime))
            .Join(outerArea.TweenColor(pale, TintTime))
            .Append(ring.TweenColor(defaultGrayColor, TintTime))
            .Join(centerArea.TweenColor(Color.White, TintTime))
            .Join(outerArea.TweenColor(Color.White, TintTime));
    }

    public void PlayNewMonsterCreated(Cell cell)
    {
        monster = cell;
        animator.SetTrigger(FillTrigger);
    }

    /// <summary>The waiting creature leaves, and is no longer the bar's to animate.</summary>
    public void ReleaseMonster()
    {
        // Finished rather than killed, so that the creature does not leave half scaled or tilted.
        cheer?.Complete();
        monster = null;
    }

    public void PlaySparkleEffect(Color color) => sparkleEffect.Play(color, color, playShockWave: false);

    public void UpdateMonsterUnlockCanvasPosition() =>
        monsterUnlockCanvas.Position = new Vector3(0, bestScoreText.Position.Y, bestScoreText.Position.Z - 0.2f);

    public void OnTileColorChanged(TileColorCosmeticData colorData)
    {
        foreach (var image in btnImages)
            image.Color = colorData.UIColor.WithAlpha(1);
    }

    protected override void OnWake() => defaultGrayColor = ring.Color;

    protected override void OnEnable() => (getMoppleText.Active, icon.Active) = (true, false);

    protected override void OnStart()
    {
        // The events tell only of later changes, so the present colour, and below it the tutorial
        // state, are applied by hand.
        OnTileColorChanged(TileColorCosmeticSO.GetSelected());
        GameManager.onStartGame += Reset;
        GameManager.onStartTutorial += OnTutorialStarted;
        GameManager.onFinishTutorial += OnTutorialFinished;
        CosmeticsTilesManager.onTileColorChanged += OnTileColorChanged;
        filler.onFillAnimationComplete += CheckCompletion;
        ShowExtras(!GameStats.IsTutorial);
    }

    protected override void OnDestroy()
    {
        // These events are static and outlive the component; without this they would go on calling
        // it after its end.
        GameManager.onStartGame -= Reset;
        GameManager.onStartTutorial -= OnTutorialStarted;
        GameManager.onFinishTutorial -= OnTutorialFinished;
        CosmeticsTilesManager.onTileColorChanged -= OnTileColorChanged;
    }

    /// <summary>Rounded, so that twenty gains of 5% make a full bar and not a hair less.</summary>
    private float FillAfter(float percent) => MathF.Round(CurrentFillPercentage + percent / 100, 4);

    private void OnTutorialStarted() => ShowExtras(false);

    private void OnTutorialFinished() => ShowExtras(true);

    private void ShowExtras(bool shown) => Array.ForEach(disabledDuringTutorial, extra => extra.Active = shown);

    private void CheckCompletion()
    {
        // Also reached after partial gains, and again through Reset, whose empty animation
        // completes too. The share is 0 by then, so the bar is not reported twice.
        if (CurrentFillPercentage < 1)
            return;
        // Emptied before the event, so that a listener which adds a new gain does not have it
        // wiped.
        Reset();
        OnBarFilled?.Invoke();
    }

    private void Cheer(bool wobbles)
    {
        // The last cheer must end before the scale is read below, or a quick second gain would
        // take a swollen creature for its resting size.
        cheer?.Complete();
        if (monster?.Object is not { } body)
            return;
        var moves = body.Sequence().Append(body.TweenScale(body.LocalScale * 1.05f, 0.1f).Yoyo());
        if (wobbles)
            moves.Append(body.TweenAngle(10, 0.3f)).Append(body.TweenAngle(-10, 0.2f)).Append(body.TweenAngle(0, 0.3f));
        cheer = moves;
    }
}
