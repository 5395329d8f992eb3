/*
 * Gives each match a target score, shows the progress towards it and celebrates when it is
 * reached. Initialize draws a new goal or takes the restored one, resets the visuals and calls
 * OnMatch once; after that GameManager.onMatch drives it. The current score must already be in
 * GameStats when Initialize runs.
 */
namespace Mopples;

/// <summary>
/// The score to reach in this match. It reads the score, so it has to hear the moves after scoring does.
/// </summary>
public sealed class SessionGoalManager : Component
{
    public const int DEFAULT_GOAL = 500;

    private const float CelebrationTime = 0.5f;

    private int targetGoal;
    private bool isGoalAchieveded;

    /// <summary>The goal was restored with a stored match, and no move has been made since.</summary>
    private bool continueGame;

    static SessionGoalManager() => Statics.OnReset(() => OnGoalCompleted = null);

    /// <summary>Raised once a match.</summary>
    public static event Action? OnGoalCompleted;

    public required ZuTextMesh goalText { get; init; }

    public required Image slider { get; init; }

    public required CanvasGroup glow { get; init; }

    public required CanvasGroup shadow { get; init; }

    public required Image btn { get; init; }

    public required ParticleSystem completedEffect { get; init; }

    public Color finishedColor { get; init; } = Theme.Go;

    public Color unfinishedColor { get; init; } = Theme.Quiet;

    public void Initialize(bool continueGame)
    {
        if (!continueGame)
            GameStats.Instance.sessionGoal = DrawGoal(UserDataManager.BestScore);
        (targetGoal, isGoalAchieveded, this.continueGame) = (GameStats.Instance.sessionGoal, false, continueGame);

        // Tweens left from an earlier match would otherwise go on overwriting the values reset
        // below.
        foreach (var part in (Owner[])[slider, glow, shadow, btn])
            part.KillTweens();
        (btn.Color, shadow.Alpha, glow.Alpha, slider.Fill) = (unfinishedColor, 0, 0, 0);
        goalText.text = $"{targetGoal}";
        OnTileColorChanged(TileColorCosmeticSO.GetSelected());
        // OnMatch does not read its argument. This call fills the bar for a restored score, and if
        // that score already meets the goal, it lights the badge without stars or event, as
        // continueGame is still set.
        OnMatch(null);
    }

    public void OnMatch(MatchResult? result)
    {
        if (GameStats.IsTutorial || isGoalAchieveded)
            return;
        var score = GameStats.Instance.currentScore;
        // A goal of 0 counts as a full bar, which also avoids dividing by zero.
        slider.TweenFill(targetGoal > 0 ? (float)score / targetGoal : 1, 0.3f);
        if (score >= targetGoal)
            SessionGoalAchieved();
        continueGame = false;
    }

    /// <summary>
    /// Sets the flag but does not test it; the early return in OnMatch is what limits the
    /// celebration to one a match.
    /// </summary>
    public void SessionGoalAchieved()
    {
        isGoalAchieveded = true;
        glow.TweenAlpha(1, CelebrationTime);
        shadow.TweenAlpha(1, CelebrationTime);
        btn.TweenColor(finishedColor, CelebrationTime);
        if (continueGame)
            return;
        completedEffect.Play();
        OnGoalCompleted?.Invoke();
    }

    public void OnTileColorChanged(TileColorCosmeticData colorData) => goalText.color = colorData.UIColor;

    protected override void OnEnable()
    {
        GameManager.onMatch += OnMatch;
        CosmeticsTilesManager.onTileColorChanged += OnTileColorChanged;
    }

    protected override void OnDisable()
    {
        GameManager.onMatch -= OnMatch;
        CosmeticsTilesManager.onTileColorChanged -= OnTileColorChanged;
    }

    /// <summary>
    /// A best score of 1000 leads to Range(250, 751), and a best of 1 to Range(0, 2).
    /// </summary>
    private static int DrawGoal(int bestScore) => bestScore <= 0
        ? DEFAULT_GOAL
        : Dice.Range(Maths.RoundToInt(bestScore * 0.25f), Maths.RoundToInt(bestScore * 0.75f) + 1);
}
