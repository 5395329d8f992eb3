/*
 * Keeps a stored count of new creatures and shows it on the badges of the buttons registered
 * through Serve. A click on any of these buttons clears the count for them all. An unlock raises
 * the count if asked to, and in either case plays the greeting: a trigger, sparkles and a flash of
 * the rim in the creature's colour. The rim's resting colour follows the chosen tile theme.
 */
namespace Mopples;

/// <summary>Counts the creatures unlocked but not yet looked at, and makes the collection button greet each.</summary>
public sealed class CollectionBadgeManager : Component
{
    public const string BADGE_COUNTER_PREFS_KEY = "BADGE_COUNTER";
    public const string UnlockTrigger = "Unlock";

    private const float BadgeFadeTime = 0.5f;
    private const float FlashTime = 0.4f;
    private const float FlashHold = 1.5f;

    private readonly List<BadgeCounter> badgeCounters = [];
    /// <summary>
    /// What the badges were last told to show; Redraw fades them only when this changes.
    /// </summary>
    private bool isShowing;
    private Color initialColor;

    public required Image btnImage { get; init; }

    public required Animator animator { get; init; }

    public required SparkleEffect sparkleEffect { get; init; }

    public required Image fadedBackground { get; init; }

    private static int Count
    {
        get => ZuPlayerPrefs.GetInt(BADGE_COUNTER_PREFS_KEY);
        set => ZuPlayerPrefs.SetInt(BADGE_COUNTER_PREFS_KEY, value);
    }

    /// <summary>Shows the count on a badge of a button that opens the collection, and clears it on a click.</summary>
    public void Serve(Button button, BadgeCounter badge)
    {
        // Set at once, because Redraw would not fade in a badge that joins while the others are
        // already showing.
        badge.Group.Alpha = isShowing ? 1 : 0;
        badgeCounters.Add(badge);
        button.Clicked += ClearBadgeCount;
        Redraw();
    }

    /// <param name="updateBadge">False when the player has seen the creature's page already.</param>
    public void MonsterUnlocked(Monsters monster, bool updateBadge)
    {
        if (updateBadge)
        {
            Count++;
            Redraw();
        }

        var color = monster.scheme.color;
        animator.SetTrigger(UnlockTrigger);
        sparkleEffect.Play(color, color, playShockWave: true);
        // Stops a flash still under way, so that two tweens do not pull at the colour when
        // creatures unlock in quick succession.
        btnImage.KillTweens();
        btnImage.TweenColor(color, FlashTime);
        // The resting colour is read when the wait ends, so a theme chosen meanwhile is the one
        // returned to.
        btnImage.After(FlashHold, () => btnImage.TweenColor(initialColor, FlashTime));
        fadedBackground.Color = color.WithAlpha(0.4f);
    }

    public void ClearBadgeCount()
    {
        Count = 0;
        Redraw();
    }

    protected override void OnEnable()
    {
        CosmeticsTilesManager.onTileColorChanged += OnTileColorChanged;
        // The event tells only of later changes, so the current theme is applied by hand.
        OnTileColorChanged(TileColorCosmeticSO.GetSelected());
        Redraw();
    }

    protected override void OnDisable() => CosmeticsTilesManager.onTileColorChanged -= OnTileColorChanged;

    private void OnTileColorChanged(TileColorCosmeticData theme) =>
        btnImage.Color = initialColor = theme.UIColor.WithAlpha(1);

    private void Redraw()
    {
        var count = Count;
        // At zero the badge keeps its last number while it fades out.
        if (count > 0)
            badgeCounters.ForEach(badge => badge.Value = count);
        if (isShowing == count > 0)
            return;

        isShowing = count > 0;
        foreach (var badge in badgeCounters)
        {
            badge.Group.KillTweens();
            badge.Group.TweenAlpha(isShowing ? 1 : 0, BadgeFadeTime);
        }
    }
}
