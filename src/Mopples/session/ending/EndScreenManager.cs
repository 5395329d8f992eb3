namespace Mopples;

public enum EndScreenReward
{
    /// <summary>Play on, with room made on the board.</summary>
    ContinueGame,

    /// <summary>The coins of the match once more.</summary>
    CoinsMultiplier,
}

/// <summary>Takes over a lost match: pays its coins, shows an end screen and does what is chosen there.</summary>
public sealed class EndScreenManager : Component
{
    private const float OverlayAlpha = 0.8f;
    private const float DarkeningTime = 1.5f;
    private const float ScreenDelay = 1.4f;
    private const float FadeTime = 0.3f;

    static EndScreenManager() => Statics.OnReset(() => OnEndScreen = null);

    public static event Action? OnEndScreen;

    public required CanvasGroup backgroundPanel { get; init; }

    public required GameOverScreen gameOverScreen { get; init; }

    public required BestScorePopupScreen bestScoreScreen { get; init; }

    public required RevivePopupScreen reviveScreen { get; init; }

    public required CanvasGroup outOfMovesScreen { get; init; }

    public required BarFillButton barFillButton { get; init; }

    public EndScreenReward rewardReason { get; private set; }

    private static GameManager Game => GameManager.instance!;

    private static GameStats Stats => GameStats.Instance;

    public void Show(bool immediately)
    {
        outOfMovesScreen.KillTweens();
        outOfMovesScreen.TweenAlpha(OverlayAlpha, DarkeningTime);
        outOfMovesScreen.BlocksPointer = true;
        After(ScreenDelay, () =>
        {
            ShowBackground(true);
            outOfMovesScreen.KillTweens();
            outOfMovesScreen.TweenAlpha(0, FadeTime);
            outOfMovesScreen.BlocksPointer = false;
            ShowCorrectEndScreen();
        });
    }

    public void ShowCorrectEndScreen()
    {
        if (Stats.gameMode == GameMode.Standard)
            ShowStandardModeScreen();
        OnEndScreen?.Invoke();
    }

    public void ShowStandardModeScreen()
    {
        // The gain of a last explosion may still be on its way to the counter, where it would set the best score.
        Game.scoreManager.RecordPendingScore();
        var score = Stats.currentScore;
        var coins = Stats.coinsToAdd = UtilityClass.ScoreToCoin(score);
        UserDataManager.AddCoins(coins, updateSaveGames: true);
        if (Game.newBestScore)
            bestScoreScreen.Show(score, coins);
        else
            gameOverScreen.Show(score, Stats.bestScore, coins);
        Game.newBestScore = false;

        // The coins and the match that the screen has let go are written together with the end.
        Game.StoreMove();
    }

    public void HideEndScreens()
    {
        bestScoreScreen.Hide();
        reviveScreen.Hide();
        gameOverScreen.Hide();
        ShowBackground(false);
    }

    public void OnNewGameButton()
    {
        Game.OnGameOver(LevelEndReason.GameOver);
        HideEndScreens();
        Game.CheckForRatingScreen(() => { });
        Game.StartGame(false);
    }

    public void GoToHome()
    {
        HideEndScreens();
        GameBoardStateSaver.RemoveSaveGame(GameMode.Standard);
        Game.CheckForRatingScreen(Game.BackToMenu);
    }

    public void ClaimReward(EndScreenReward reason)
    {
        rewardReason = reason;
        Clock.Scale = 1;
        if (reason == EndScreenReward.ContinueGame)
            ContinueGame();
        else
            DoubleCoins();
    }

    public void ContinueGame()
    {
        HideEndScreens();
        (Stats.gameState, Stats.currentOpenedScreen) = (GameState.Active, GameScreen.Gameplay);
        SFX.PlayBackgroundMusic(SFXNames.INGAME_BACKGROUND);
        Game.ContinueGame();
    }

    protected override void OnWake() => barFillButton.Active = false;

    protected override void OnStart()
    {
        GameManager.onStartGame += OnStartGame;
        GameManager.onEndGame += OnEndGame;

        // A click on a toast leaves for the menu without any of the buttons.
        GameManager.OnBackToMenu += HideEndScreens;
    }

    protected override void OnDestroy()
    {
        GameManager.onStartGame -= OnStartGame;
        GameManager.onEndGame -= OnEndGame;
        GameManager.OnBackToMenu -= HideEndScreens;
    }

    private void OnStartGame() => Game.CheckForBarFillButton();

    private void OnEndGame(bool immediately)
    {
        barFillButton.Active = false;
        Show(immediately);
    }

    private void DoubleCoins()
    {
        using (Storage.Hold())
        {
            UserDataManager.AddCoins(Stats.coinsToAdd, updateSaveGames: true);
            Stats.coinsToAdd = Counts.Times(Stats.coinsToAdd, 2);
            GameStats.Save();
        }

        StoredSettings.Flush();

        SFX.Play(SFXNames.COIN_MULTIPLIER);
        GoToHome();
    }

    /// <summary>It takes the pointer until it has faded, so a second click never lands on what lies behind.</summary>
    private void ShowBackground(bool shown)
    {
        backgroundPanel.Object.Active |= shown;
        backgroundPanel.KillTweens();
        backgroundPanel.TweenAlpha(shown ? 1 : 0, FadeTime).OnComplete(() => backgroundPanel.Object.Active = shown);
    }
}
