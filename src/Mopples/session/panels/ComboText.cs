/*
 * Raises a line of text over the board in the selected tile colour and lets it fade away. Show,
 * for combos, and ShowGoalCompleted both end in Raise, which restarts one shared animation, so a
 * later banner takes the place of one still in flight.
 */
namespace Mopples;

/// <summary>The banner that rises over the board for a combo, and once for the goal.</summary>
public sealed class ComboText : Component
{
    public const string CONSECUTIVE_START = "combo-text-consecutive";

    private Tween? comboAnimation;

    /// <summary>A stored threshold. The banner itself shows from a combo of two, whatever this says.</summary>
    public static int ShowAtConsecutiveCount
    {
        get => ZuPlayerPrefs.HasKey(CONSECUTIVE_START) ? ZuPlayerPrefs.GetInt(CONSECUTIVE_START) : 1;
        set => ZuPlayerPrefs.SetInt(CONSECUTIVE_START, value);
    }

    public required ZuTextMesh comboText { get; init; }

    public required CanvasGroup group { get; init; }

    public ParticleSystem? starsParticles { get; init; }

    public void Show(int consecutive, int score)
    {
        if (consecutive > 1 && GameStats.Instance.gameState == GameState.Active)
            Raise($"{LocalizationManager.Text(TextsEnum.COMBO, consecutive)}\n<size=70%>+{score}</size>");
    }

    public void ShowGoalCompleted() => Raise(LocalizationManager.Text(TextsEnum.GOAL_COMPLETED));

    private void Raise(string text)
    {
        var tint = TileColorCosmeticSO.GetSelected().color1.WithAlpha(1);
        Object.Active = true;
        (comboText.text, comboText.color) = (text, tint);
        // A sequence left running would switch the object off at its own end and cut the new
        // banner short.
        comboAnimation?.Kill();
        // The fade-out runs from 0.7 to 0.9 seconds, so the text is gone before the rise ends at 1
        // second.
        comboAnimation = this.Sequence()
            .Append(Object.TweenLocalY(200, 1).From(120))
            .Join(group.TweenAlpha(1, 0.2f).From(0))
            .Insert(0.7f, group.TweenAlpha(0, 0.2f))
            .OnComplete(() => Object.Active = false);
        starsParticles?.StartColor = tint;
        starsParticles?.Play();
    }
}
