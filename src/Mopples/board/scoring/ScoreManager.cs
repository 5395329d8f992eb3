namespace Mopples;

/// <summary>
/// Turns each move into score, ladder points, bar fill and lifetime counts, and shows the score. It resets the shared
/// <see cref="MatchResult"/>, so whoever reads that has to subscribe to the moves before it.
/// </summary>
public sealed class ScoreManager : Component
{
    public const int MAX_SCORE_FOR_LEADERBOARD = 20000;
    public const string Leaderboard = "Best Score";

    private const string Pop = "Pop";
    private const float RiseTime = 0.8f;

    private readonly List<Tween> risingGains = [];
    private Color bestScoreDefaultColor;
    private bool bestScoreEffectShown;

    static ScoreManager() => Statics.OnReset(() => OnScoreIncreased = null);

    public static event Action<int>? OnScoreIncreased;

    public required ZuTextMesh score { get; init; }

    public required AutoAdjustablePanel bestScorePanel { get; init; }

    public required Animator scoreAnim { get; init; }

    public required Animator bestScoreAnim { get; init; }

    public required ParticleSystem bestScoreEffect { get; init; }

    public ScoreSettings scoreSettings { get; init; } = Catalogues.Score;

    public PointSystem pointSystem { get; init; } = Catalogues.Ladder;

    public required MonsterBarController monsterBarController { get; init; }

    public required ComboText comboText { get; init; }

    public Color bestScoreAchievedColor { get; init; } = Theme.Gold;

    /// <summary>The gain that rises to the counter; its object carries the label.</summary>
    public required Template<CanvasGroup> scoreText { get; init; }

    public required SceneObject scoreTextParent { get; init; }

    public required SceneObject scoreTextTarget { get; init; }

    public int comboMultiplier { get; private set; } = 1;

    private static GameStats Stats => GameStats.Instance;

    private static DeviceServices Services => App.Host.Services;

    public void Init()
    {
        (comboMultiplier, bestScoreEffectShown) = (0, false);
        score.text = $"{Stats.currentScore}";
        bestScorePanel.Value = Stats.bestScore;
        OnTileColorChanged(TileColorCosmeticSO.GetSelected());
    }

    public void OnMatch(MatchResult result)
    {
        var moveScore = ScoreOf(result);
        UpdateComboCounter(result, moveScore);
        DisplayScore(moveScore, comboMultiplier);
        DebugLog.ScoreSystem.Log($"{result} currentscore: {moveScore}");
        if (!GameStats.IsTutorial)
        {
            CountInProfile(result);
            var points = PointsOf(result);
            Counts.Add(ref Stats.pointsToAdd, points);
            pointSystem.UpdatePoints(points, save: true);
        }

        monsterBarController.UpdateBar(BarFillOf(result));
        result.Reset();
    }

    public bool WillMonsterBarFilled(MatchResult result) =>
        monsterBarController.WillMonsterBarFilled(BarFillOf(result));

    /// <summary>Lands the gains that are still rising, so that a best score among them is recorded now.</summary>
    public void RecordPendingScore()
    {
        foreach (var gain in risingGains)
            gain.Complete();
        risingGains.Clear();
    }

    /// <summary>
    /// Shows the current score, and celebrates it if it beats the best score shown. The best score itself is recorded
    /// with the gain, in the move that earns it. The value is not used.
    /// </summary>
    public void UpdateScore(int value, out bool newHighscore)
    {
        UpdateCurrentScoreText();
        newHighscore = Stats.gameMode == GameMode.Standard && bestScorePanel.Value < Stats.currentScore;
        if (newHighscore && !GameStats.IsTutorial)
            ShowBestScore(Stats.currentScore);
        OnScoreIncreased?.Invoke(Stats.currentScore);
    }

    public void UpdateCurrentScoreText()
    {
        score.text = $"{Stats.currentScore}";
        scoreAnim.SetTrigger(Pop);
    }

    public void OnSessionGoalCompleted()
    {
        comboText.ShowGoalCompleted();
        pointSystem.UpdatePoints(pointSystem.SessionGoal, save: true);
    }

    public void OnTileColorChanged(TileColorCosmeticData colorData)
    {
        bestScoreDefaultColor = colorData.UIColor;
        UpdateBestScoreColor();
    }

    public void UpdateBestScoreColor() =>
        bestScorePanel.UpdateColor(
            Stats.currentScore < Stats.bestScore ? bestScoreDefaultColor : bestScoreAchievedColor);

    protected override void OnEnable()
    {
        GameManager.onStartGame += Init;
        GameManager.onMatch += OnMatch;
        SessionGoalManager.OnGoalCompleted += OnSessionGoalCompleted;
        CosmeticsTilesManager.onTileColorChanged += OnTileColorChanged;
        if (Services.SignIn.IsInitialized)
            ReportBestScore();
        else
            Services.SignIn.Succeeded += ReportBestScore;
    }

    protected override void OnDisable()
    {
        GameManager.onStartGame -= Init;
        GameManager.onMatch -= OnMatch;
        SessionGoalManager.OnGoalCompleted -= OnSessionGoalCompleted;
        CosmeticsTilesManager.onTileColorChanged -= OnTileColorChanged;
        Services.SignIn.Succeeded -= ReportBestScore;
    }

    private static void ReportBestScore() => ReportBestScore(Stats.bestScore);

    private static void ReportBestScore(int best) => Services.Leaderboard.Report(Leaderboard, best);

    /// <summary>
    /// Stores a best score in the move that earns it. The leaderboard hears of it once the profile has it, so that it
    /// never runs ahead of a match that a kill sends back; every start reports the best again.
    /// </summary>
    private static void RecordBestScore(int best)
    {
        Stats.bestScore = best;
        UserDataManager.SetBestScore(best, updateSaveGames: true);
        GameStats.ValuesChanged();
        if (best <= MAX_SCORE_FOR_LEADERBOARD)
            Storage.AfterStored(() => ReportBestScore(best));
    }

    private static int CreaturesSetOff(MatchResult result) =>
        (result.TappedMonster is null ? 0 : 1) + result.MonstersInChainReaction;

    private static void CountInProfile(MatchResult result)
    {
        UserDataManager.AddTotalCompletedLines(result.HorizontaLines + result.VerticalLines, updateSaveGames: false);
        UserDataManager.AddTotalCompletedSquares(result.Squares, updateSaveGames: false);
        UserDataManager.AddTotalExplodedMonsters(CreaturesSetOff(result), updateSaveGames: false);
    }

    private int ScoreOf(MatchResult result)
    {
        var worth = scoreSettings;
        var sum = result.HorizontaLines * worth.HorizontalLine + result.VerticalLines * worth.VerticalLine
            + result.Squares * worth.Square + result.MonstersMerges * worth.MonsterMerge;
        if (result.PiecePlacement > 0)
            sum += result.CellCount * worth.PiecePlacement;
        if (result.TappedMonster is { } tapped)
        {
            sum += worth.MonsterTapped * (worth.MultiplyMonsterLevelWhenTapped ? tapped.scheme.level : 1)
                + result.CellDestroyedAfterTappingMonster * worth.CellDestroyedOnTappingMonster;
        }

        return sum + (result.clearGrid
            ? result.CellCount * worth.CellDestroyedOnTappingMonster
                + result.MonstersInChainReaction * worth.MonsterInChainReaction
            : result.MonstersInChainReaction * worth.CellDestroyedOnTappingMonster);
    }

    /// <summary>
    /// Rows, columns, blocks and merges earn their points once a move, however many there are. The creatures that a
    /// wipe takes earn none, though a tapped creature in the same move still does.
    /// </summary>
    private int PointsOf(MatchResult result) =>
        Math.Sign(result.HorizontaLines) * pointSystem.HorizontalLine
        + Math.Sign(result.VerticalLines) * pointSystem.VerticalLine
        + Math.Sign(result.Squares) * pointSystem.Square
        + Math.Sign(result.MonstersMerges) * pointSystem.MonsterMerge
        + ((result.TappedMonster is null ? 0 : 1) + (result.clearGrid ? 0 : result.MonstersInChainReaction))
        * pointSystem.MonsterExplosion;

    private int BarFillOf(MatchResult result) =>
        CreaturesSetOff(result) * scoreSettings.MonsterTappedBar
        + result.MonstersMerges * scoreSettings.MonsterMergeBar;

    private void UpdateComboCounter(MatchResult result, int moveScore)
    {
        var wasTapped = result.TappedMonster is not null;
        var clears = result.HorizontaLines + result.VerticalLines + result.Squares + result.MonstersInChainReaction;
        if (clears == 0 && !wasTapped && !result.clearGrid)
        {
            comboMultiplier = 0;
            return;
        }

        comboMultiplier += clears + (wasTapped && comboMultiplier > 0 ? 1 : 0);
        comboText.Show(comboMultiplier, moveScore);
    }

    private void DisplayScore(int moveScore, int combo)
    {
        var gain = Counts.Times(moveScore, Math.Max(combo, 1));
        Counts.Add(ref Stats.currentScore, gain);
        if (Stats.gameMode == GameMode.Standard && !GameStats.IsTutorial && Stats.bestScore < Stats.currentScore)
            RecordBestScore(Stats.currentScore);

        // During a combo the banner shows the score instead.
        var floating = scoreText.Spawn(scoreTextParent);
        floating.Alpha = combo >= 2 ? 0 : 1;
        var label = floating.Object.Require<ZuTextMesh>();
        (label.text, label.color) = ($"+{gain}", TileColorCosmeticSO.GetSelected().color1.WithAlpha(1));

        var targetY = scoreTextTarget.Position.Y;
        risingGains.RemoveAll(tween => !tween.IsActive);
        risingGains.Add(floating.Object.TweenY(targetY - 0.1f, RiseTime).From(targetY - 0.4f).Eased(Ease.InCubic)
            .OnComplete(() =>
            {
                scoreTextTarget.KillTweens(complete: true);
                scoreTextTarget.PunchScale(new Vector3(0.2f), 0.4f, vibrato: 1);
                floating.Object.Despawn();
                UpdateScore(gain, out _);
            }));
    }

    private void ShowBestScore(int best)
    {
        bestScorePanel.Value = best;
        bestScoreAnim.SetTrigger(Pop);
        if (!bestScoreEffectShown)
        {
            bestScoreEffectShown = true;
            bestScoreEffect.Play();
            bestScorePanel.UpdateColor(bestScoreAchievedColor);
        }

        GameManager.instance?.newBestScore = true;
    }
}
