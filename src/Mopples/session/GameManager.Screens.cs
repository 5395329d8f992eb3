using Pavona.UI;

namespace Mopples;

// The screens around the board, and what a change made on them does to the match.
public sealed partial class GameManager
{
    /// <summary>Switches between the menus and the board.</summary>
    public required CanvasGroupTransition mainCanvasGroup { get; init; }

    /// <summary>The switcher inside the menus.</summary>
    public CanvasGroupTransition? mainMenuGroup { get; set; }

    public CanvasGroup? mainMenuUI { get; set; }

    public required CanvasGroupFader inGameUI { get; init; }

    public required SceneObject gameWorldUI { get; init; }

    public required SceneObject monsterBarUI { get; init; }

    public required CanvasGroup scorePanel { get; init; }

    public required Button backButton { get; init; }

    public required CollectionManager collectionManager { get; init; }

    public required CosmeticScreenManager cosmeticsManager { get; init; }

    public ReviewUsPopup? reviewPopup { get; set; }

    public Action? openLeaderboard { get; set; }

    /// <summary>Runs <paramref name="close"/> after the rating prompt, or at once when that is not due.</summary>
    public void CheckForRatingScreen(Action close)
    {
        if (reviewPopup?.Open(close) != true)
            close();
    }

    /// <summary>While the player is not signed in, only tries to sign in again, and says so when that fails.</summary>
    public void ShowLeaderboard()
    {
        var signIn = App.Host.Services.SignIn;
        if (!signIn.IsInitialized)
        {
            // Heard once however often the tab is tapped before the answer, and before the answer can come.
            ForgetSignInAnswer();
            signIn.Succeeded += ForgetSignInAnswer;
            signIn.Failed += TellScoresOutOfReach;
            signIn.Initialize();
        }
        else if (Stats.currentOpenedScreen != GameScreen.Leaderboard)
        {
            openLeaderboard?.Invoke();
            AnalyticsManager.LogLeaderboardOpen();
        }
    }

    // The device's own sign-in has no screen here, so the tap would otherwise seem to do nothing.
    private void TellScoresOutOfReach()
    {
        ForgetSignInAnswer();
        PopUpBallon.Instance?.Show(TextsEnum.SCORES_OUT_OF_REACH);
    }

    private void ForgetSignInAnswer()
    {
        var signIn = App.Host.Services.SignIn;
        signIn.Succeeded -= ForgetSignInAnswer;
        signIn.Failed -= TellScoresOutOfReach;
    }

    public void ShowCollectionScreen()
    {
        collectionManager.Show(ReturnToBoard);
        ToggleParticlesOnMonsters(false);
    }

    public void ShowCosmeticScreen()
    {
        cosmeticsManager.Show(() =>
        {
            ReturnToBoard();
            PlayHintForTapOrMerge();

            // Another skin has another power, which may no longer rescue a stuck board.
            CheckForGameEnd();
        });
        StopHintForTapOrMerge();
        ToggleParticlesOnMonsters(false);
    }

    public void LogOpenSettings()
    {
        AnalyticsManager.LogOpenSettings();
        Stats.currentOpenedScreen = GameScreen.Settings;
        ToggleParticlesOnMonsters(false);
    }

    public void LogSettingsClose() => ReturnToBoard();

    public void LogHomeButtonClicked() => AnalyticsManager.LogHomeClick();

    public void ToggleParticlesOnMonsters(bool status) => SetActive(grid.GetMonsters(), status);

    public void DisableAllCells() => SetActive(GetAllCells(includeMonsters: true), false);

    public void EnableAllCells() => SetActive(GetAllCells(includeMonsters: true), true);

    public void OnTileColorChanged(TileColorCosmeticData colorData)
    {
        foreach (var cell in GetAllCells(includeMonsters: false))
            cell.SetColor(colorData);
    }

    /// <summary>Gives every creature of that level the new skin: on the board, in the bar and in the tray.</summary>
    public void OnSkinChanged(Monsters newMonster)
    {
        var level = newMonster.scheme.level;
        foreach (var cell in grid.GetMonsters().Where(cell => cell.monster!.scheme.level == level))
        {
            var position = cell.gridPosition;
            RemoveCell(cell, updateGrid: true);
            RestoreCreature(position, newMonster);
        }

        if (monsterBarPiece?.Monster?.scheme.level == level)
            CreateMonsterBarConfiguration(GetMonsterIndex(newMonster));
        foreach (var piece in previewContainer.Present)
            piece.UpdateMonster(newMonster);

        // The stored match follows, or its creatures would never merge with those dealt after it is resumed.
        if (IsMatchRunning && !IsMovePlayingOut)
            CaptureCurrentGameState();
        else
            DressStoredMatch(newMonster);
    }

    /// <summary>Gives the stored match a skin. Reading it sets the score, which a match in play keeps.</summary>
    private void DressStoredMatch(Monsters skin)
    {
        var score = Stats.currentScore;
        if (GameBoardStateSaver.Load() is { } stored)
            GameBoardStateSaver.Save(stored.WearSkin(skin));
        if (IsMatchRunning)
            Stats.currentScore = score;
    }

    /// <summary>A match can be lost a moment after its last move, behind a page opened meanwhile.</summary>
    private void ClosePageOverBoard()
    {
        if (Stats.currentOpenedScreen == GameScreen.CollectionScreen)
            collectionManager.ForceClose();
        else if (Stats.currentOpenedScreen == GameScreen.Cosmetics)
            cosmeticsManager.OnBackButtonClicked();
    }

    private void ReturnToBoard()
    {
        Stats.currentOpenedScreen = GameScreen.Gameplay;
        ToggleParticlesOnMonsters(true);
    }

    private static void SetActive(List<Cell> cells, bool active) => cells.ForEach(cell => cell.Object.Active = active);
}
