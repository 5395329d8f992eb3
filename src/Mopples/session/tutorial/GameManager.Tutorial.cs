/*
 * Runs the tutorial as a list of stages. StartTutorial resets the screen and calls
 * NextTutorialStage, which prepares the board, the piece, the text and the hand for one stage;
 * CompleteStage then schedules the next call, until the list runs out and FinishTutorial closes
 * the tutorial. While NextTutorialStage prepares a stage, tutorialStage is that stage's index from
 * 0; the increment at its end turns it into the number from 1 that CurrentStage expects.
 */
namespace Mopples;

// The scripted lessons. No match runs meanwhile, so nothing is stored, dealt or lost.
public sealed partial class GameManager
{
    private const float FirstRunDelay = 0.5f;
    private const float PauseAfterMove = 2;
    private const float PauseAfterTap = 0.5f;
    private const float PauseAfterDoubleTap = 3;
    private const int MiddleSlot = 1;

    /// <summary>
    /// Kept so that FinishTutorial can settle an entry that is still waiting for its delay.
    /// </summary>
    private Tween? tutorialEntry;

    /// <summary>Belongs to the board's work, so clearing the board calls it off.</summary>
    private Tween? pendingStage;

    public bool tutorialEnabled { get; init; } = true;

    /// <summary>
    /// A copy of the catalogue's list, so dropping stages from it leaves the catalogue whole.
    /// </summary>
    public List<TutorialStage> tutorialStages { get; init; } = [.. Catalogues.Tutorial.stages];

    /// <summary>The number of the running stage, counted from 1.</summary>
    public int tutorialStage { get; private set; }

    public SceneObject[] hideOnTutorial { get; init; } = [];

    public required SceneObject skipTutorialButton { get; init; }

    public required CanvasGroup tutorialCanvasGroup { get; init; }

    public required CanvasGroupTransition tutorialGroupTransition { get; init; }

    public required CanvasGroupTransition tutorialEndScreenGroupTransition { get; init; }

    public required HandMovement handMovement { get; init; }

    public required TutorialCheer tutorialCheer { get; init; }

    /// <summary>The menu's tab bar.</summary>
    public ScreenController? screenController { get; set; }

    /// <summary>Null outside the tutorial.</summary>
    public TutorialStage? CurrentStage =>
        GameStats.IsTutorial ? tutorialStages.ElementAtOrDefault(tutorialStage - 1) : null;

    /// <param name="delay">Seconds until the board fades in.</param>
    public void StartTutorial(float delay)
    {
        // Must come before the skip button is switched on. The method takes that button as a sign
        // that a lesson is running, and could otherwise move on a stage by itself.
        UpdateDoubleTapTutorialConfiguration();
        gameWorldUI.Active = skipTutorialButton.Active = true;
        tutorialEntry = After(delay, () =>
        {
            screenController?.FadeOut();
            mainCanvasGroup.ShowScreen(InGameScreen);
        });
        if (delay <= 0)
            tutorialEntry.Finish();

        // At 0 no stage is running: CurrentStage asks for element -1 and gets null.
        tutorialStage = 0;
        (Stats.gameState, Stats.currentOpenedScreen) = (GameState.Tutorial, GameScreen.Gameplay);
        InputManager.Instance?.Active = true;
        Array.ForEach(hideOnTutorial, hidden => hidden.Active = false);
        scorePanel.Object.Active = monsterBarUI.Active = false;
        SFX.PlayBackgroundMusic(SFXNames.INGAME_BACKGROUND);
        onStartTutorial?.Invoke();
        NextTutorialStage();
    }

    public void HowToPlayButtonClicked()
    {
        tutorialGroupTransition.HideAll();
        StartTutorial(delay: 0);
    }

    public void NextTutorialStage()
    {
        if (tutorialStage >= tutorialStages.Count)
        {
            FinishTutorial();
            return;
        }

        var stage = tutorialStages[tutorialStage];
        if (stage.clearGridBeforeStart)
            SetUpBoard(stage);
        if (stage.tutorialType == TutorialType.TapEffect && GameStats.DoubleTapEnabled)
        {
            monsterBarUI.Active = true;
            CreateMonsterBarConfiguration(0);
        }

        // The piece has to be in the tray before Demonstrate, which reads its position and copies
        // it for the hand.
        var piece = OfferPiece(stage);
        ShowLesson(stage);
        if (stage.showHand)
            Demonstrate(stage, piece);
        // Comes after Demonstrate, so the hand has read where the piece rests before the animation
        // begins.
        if (piece is not null)
            previewContainer.PlayPiecesSpawnAnimation();
        // Listeners get the index from 0, and CurrentStage does not yet name the new stage,
        // because the increment follows.
        OnTutorialStageStarted?.Invoke(tutorialStage);
        tutorialStage++;
    }

    public void SkipTutorialButtonClicked()
    {
        // Puts the number past the last stage, so the next call goes straight to FinishTutorial.
        tutorialStage = tutorialStages.Count;
        NextTutorialStage();
    }

    public void UpdateDoubleTapTutorialConfiguration()
    {
        if (GameStats.DoubleTapEnabled)
            return;

        // A remote value may arrive in the very stage that it makes impossible.
        var running = skipTutorialButton.Active ? CurrentStage : null;
        // Lowers the number by the dropped stages up to and including the running one, and must
        // count them before they are removed. With Normal, Merge, DoubleTap, TapEffect and stage 3
        // running, 3 becomes 2; index 2 of the shortened list is then TapEffect, the stage to show
        // next.
        tutorialStage -= tutorialStages.Take(tutorialStage).Count(IsDropped);
        tutorialStages.RemoveAll(IsDropped);
        // If a next stage is already scheduled, it will do the moving on; calling here as well
        // would skip a stage.
        if (running is not null && IsDropped(running) && pendingStage is not { IsActive: true })
            NextTutorialStage();

        static bool IsDropped(TutorialStage stage) => stage.tutorialType == TutorialType.DoubleTap;
    }

    /// <summary>A copy for the hand to carry.</summary>
    public Piece GetClonePiece(Piece piece) =>
        CreatePiece(piece.Monster is null ? piece.originalScheme : GetSingleCellPieceScheme(), piece.Monster);

    private bool IsTeaching(TutorialType move) => CurrentStage?.tutorialType == move;

    /// <summary>The move of the running stage has been made. Only the first call of a stage counts.</summary>
    private void CompleteStage(float nextAfter)
    {
        // A second move during the pause would otherwise schedule a second advance and skip a
        // stage.
        if (pendingStage is { IsActive: true })
            return;
        pendingStage = Work.After(nextAfter, NextTutorialStage);
        handMovement.Reset();
        tutorialGroupTransition.HideAll();
        // The stage number changes only when the pause is over, so this still asks about the stage
        // just completed.
        if (CurrentStage is { IsAboutTapping: false })
            tutorialCheer.Show();
    }

    private void SetUpBoard(TutorialStage stage)
    {
        ClearGame();
        foreach (var position in stage.occupiedPositions)
            PopIn(position, null);
        foreach (var creature in stage.monsters)
            PopIn(creature.gridPosition, monstersFactory.GetMonster(creature.monsterIndex));

        void PopIn(Int2 position, Monsters? monster)
        {
            CreateSinglePieceAt(position, monster, forMonsterBar: false, showMonsterEffect: false);
            // CreateSinglePieceAt has just filled this cell, hence no null check. The tile is made
            // transparent at once so that the fade-in starts from nothing.
            var tile = grid.GetCell(position)!;
            tile.Fadeout(0);
            tile.FadeIn(0.3f);
        }
    }

    /// <summary>
    /// Gives null when the stage's scheme has no cells. A Normal stage that shows the hand must
    /// have some, because Demonstrate uses the piece unchecked.
    /// </summary>
    private Piece? OfferPiece(TutorialStage stage)
    {
        if (stage.pieceToSelect.cells.Length == 0)
            return null;
        var creature = monstersFactory.GetMonster(stage.monsterToAssignToBottomPiece);
        // With a creature the piece is a single cell whatever pieceToSelect looks like, yet that
        // scheme still needs a cell to get past the check above.
        var piece = CreatePiece(creature is null ? stage.pieceToSelect : GetSingleCellPieceScheme(), creature);
        piece.cells[0].EnableBubble();
        previewContainer.AddPiece(piece, MiddleSlot);
        return piece;
    }

    private void ShowLesson(TutorialStage? shown)
    {
        tutorialCanvasGroup.Alpha = 0;
        // Goes through the catalogue, not the shortened list, so the objects of dropped stages are
        // switched off too. Null matches no stage and switches off all of them.
        foreach (var stage in Catalogues.Tutorial.stages)
            Array.ForEach(stage.objectsToActivate, part => part.Active = stage == shown);
        if (shown is null)
            tutorialGroupTransition.HideAll();
        else
            tutorialGroupTransition.ShowScreen(tutorialCanvasGroup.Object.Name);
    }

    private void Demonstrate(TutorialStage stage, Piece? piece)
    {
        switch (stage.tutorialType)
        {
            case TutorialType.Normal:
                var target = grid.GetCellPosition(stage.placePosition);
                handMovement.Move(piece!.Object, target, GetClonePiece(piece), TrayPieceLift);
                break;
            case TutorialType.Merge:
                // A Merge stage needs at least two creatures, both standing on the board by now:
                // the first is carried to the second.
                var (first, second) = (CreatureOf(stage.monsters[0]), CreatureOf(stage.monsters[1]));
                second.DisableForDragging();
                handMovement.Move(first.Object, second.Object.Position, GetClonePiece(PieceOf(first)), CreatureLift);
                InitiateMergeHintAnimation(first, second, delay: 0);
                break;
            case TutorialType.TapEffect:
                handMovement.Tap(grid.GetCellPosition(TutorialStage.TapPosition));
                break;
            case TutorialType.DoubleTap:
                handMovement.DoubleTap(grid.GetCellPosition(TutorialStage.TapPosition));
                break;
        }

        Cell CreatureOf(TutorialMonsterData data) => grid.GetCell(data.gridPosition)!;
    }

    private void FinishTutorial()
    {
        // The tutorial may be skipped during the opening delay; an entry left waiting would bring
        // up the game screen over the end screen.
        tutorialEntry?.Finish();
        handMovement.Reset();
        tutorialCheer.Hide();
        ShowLesson(null);
        Stats.isFirstPlay = false;
        // Also calls off a scheduled stage. If one survived a skip during the pause, it would find
        // the list used up and finish the tutorial a second time.
        ClearGame();
        Array.ForEach(hideOnTutorial, hidden => hidden.Active = true);
        backButton.Interactable = false;
        tutorialEndScreenGroupTransition.ShowScreen(TutorialLayout.EndScreen);
        inGameUI.FadeIn(immediately: true);
        onFinishTutorial?.Invoke();
        UserDataManager.SetTutorialCompleted(true, updateSaveGames: true);
        // From here on, UpdateDoubleTapTutorialConfiguration no longer sees a running lesson.
        skipTutorialButton.Active = false;
    }
}
