namespace Mopples;

// The beginning, the pauses and the end of a match.
public sealed partial class GameManager
{
    private const float SilentRemovalDelay = 1.5f;

    /// <summary>Null once it has been reported. The one open at launch is reported by the first new match.</summary>
    public LevelEndAnalyticData? levelEndAnalyticData { get; private set; } = new();

    /// <summary>This match has beaten the best score.</summary>
    public bool newBestScore { get; set; }

    public int MovesCounter { get; private set; }

    /// <summary>A match is on the board and not lost, paused or not. False in the tutorial.</summary>
    public bool IsMatchRunning { get; private set; }

    public void StartGame(bool fromEndScreen = false)
    {
        using var store = Storage.Hold();
        scoreManager.RecordPendingScore();
        OnGameOver(LevelEndReason.Quit);
        levelEndAnalyticData = new LevelEndAnalyticData { levelStartTime = Clock.Time };
        (newBestScore, MovesCounter) = (false, 0);
        Stats.numberOfPieceSpawned = Stats.totalAdWatchedToFillMonsterBar = 0;
        Stats.pointsToAdd = Stats.pointsInSession = 0;

        ClearGame();
        EnterMatch();
        UpdatePiecesContainer();
        sessionGoalManager.Initialize(continueGame: false);
        CreateMonsterBarConfiguration(AnyCreature);
        CaptureCurrentGameState();

        onStartGame?.Invoke();
        onNewGame?.Invoke();
        GameStats.Save();
        SFX.PlayBackgroundMusic(SFXNames.INGAME_BACKGROUND);
        AnalyticsManager.LogLevelStart();
        RestartIdleDetection();
    }

    public void ClearGame()
    {
        ClearGrid();
        gameStateFrames.Clear();
        Stats.currentScore = 0;
    }

    /// <summary>Ends whatever the match was still doing, and empties the board, the tray and the bar.</summary>
    public void ClearGrid()
    {
        scoreManager.RecordPendingScore();
        StoreMove();
        IsMatchRunning = false;
        DropPickedUpPiece();
        StopHintForTapOrMerge();
        EndMatchWork();
        CloseUnlockCard();
        ClearMonsterBar();
        ClearPowerPreviews();
        matchResult.Reset();

        foreach (var cell in GetAllCells(includeMonsters: true))
            RemoveCell(cell, updateGrid: true);
        previewContainer.ClearPieces();
        Array.Clear(previewContainer.pieces);
    }

    public void BackToMenu()
    {
        // Cleared before the pause, so that a score still rising in the tutorial is known to be the tutorial's.
        ClearGrid();
        PauseGame();
        mainCanvasGroup.ShowScreen(MenusScreen);
        if (mainMenuUI is not null)
            mainMenuGroup?.ShowScreen(mainMenuUI.Object.Name);
        GameStats.Save();
        OnBackToMenu?.Invoke();
    }

    public void PauseGame()
    {
        DropPickedUpPiece();
        Stats.gameState = GameState.Paused;
        backButton.Interactable = false;
    }

    public void ResumeGame()
    {
        Stats.gameState = GameState.Active;
        backButton.Interactable = true;

        // An explosion that ended during the pause has left the verdict open.
        CheckForGameEnd();
    }

    /// <summary>
    /// No move is left. What the end stores waits until the end screen pays the match's coins, which lets the match go
    /// in the same write. The argument is not used.
    /// </summary>
    public void OnEndGame(bool immediately = false)
    {
        if (Stats.gameState == GameState.Paused)
            return;

        BeginMove();
        selectedPiece?.Destroy(immediately: false);
        EndDrag();
        IsMatchRunning = false;
        Stats.gameState = GameState.Paused;
        ClosePageOverBoard();
        StopHintForTapOrMerge();
        GameStats.Save();
        EndGame();
        GameBoardStateSaver.SaveNull();
    }

    public void EndGame()
    {
        onEndGame?.Invoke(true);
        Haptics.Vibrate(HapticType.Success);
        UserDataManager.SetTotalMatchPlayed(Counts.Add(UserDataManager.TotalMatchPlayed, 1), updateSaveGames: false);
        backButton.Interactable = false;
        if (!GameStats.DoubleTapEnabled)
            Work.After(SilentRemovalDelay, DestroyAllMonstersSilently);
    }

    /// <summary>Closes and reports the level record, if one is open.</summary>
    public void OnGameOver(LevelEndReason reason)
    {
        if (levelEndAnalyticData is not { } record)
            return;
        (record.timeToFinishLevel, record.levelScore, record.levelEndReason) = (Clock.Time, Stats.currentScore, reason);
        AnalyticsManager.LogLevelComplete(record);
        levelEndAnalyticData = null;
        idleDetection?.Stop();
    }

    /// <summary>Makes room on a lost board and plays on. The caller has made the game state active.</summary>
    public void ContinueGame()
    {
        foreach (var cell in TilesToMakeRoom())
        {
            TakeOffBoard(cell);
            cell.Destroy(cell.Object.Position, immediate: false, showParticles: true, mainMonster: null, delay: 0);
        }

        SFX.Play(SFXNames.CONTINUE_GAME);
        IsMatchRunning = true;
        BeginMove();
        CheckForGameEnd();
        if (!IsMatchRunning)
            return;

        monsterBarPiece?.Object.Active = true;
        backButton.Interactable = true;
        CheckForBarFillButton();
        RestartIdleDetection();
        PlayMonsterIdleSounds();
        onContinueGame?.Invoke();
    }

    private void EnterMatch()
    {
        mainCanvasGroup.ShowScreen(InGameScreen);
        gameWorldUI.Active = monsterBarUI.Active = scorePanel.Object.Active = true;
        inGameUI.FadeIn(immediately: false);
        backButton.Interactable = true;
        handMovement.Reset();
        InputManager.Instance?.Active = true;
        IsMatchRunning = true;
        Stats.gameState = GameState.Active;
        Stats.currentOpenedScreen = GameScreen.Gameplay;
    }

    /// <summary>
    /// Half of the plain tiles, and those under the first tray piece laid at the middle of the board.
    /// </summary>
    private HashSet<Cell> TilesToMakeRoom()
    {
        var plain = GetAllCells(includeMonsters: false);
        ListUtilities.Shuffle(plain);
        var middle = new Int2(BoardWidth / 2, BoardWidth / 2);
        var shape = previewContainer.Present.FirstOrDefault()?.scheme.cells ?? [];
        return [.. plain.Where((cell, i) => i < plain.Count / 2 || shape.Contains(cell.gridPosition - middle))];
    }
}
