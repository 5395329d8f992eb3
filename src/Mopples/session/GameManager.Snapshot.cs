namespace Mopples;

// Storing the match after every settled move, and resuming it.
public sealed partial class GameManager
{
    private readonly List<GameStateFrame> gameStateFrames = [];

    /// <summary>
    /// Stores nothing in the tutorial, once the match is lost, or while a move plays out: the last routine of a move
    /// and the end of a delivery store it.
    /// </summary>
    public void CaptureCurrentGameState()
    {
        if (!IsMatchRunning || IsMovePlayingOut)
            return;

        DebugLog.SaveSystem.Log("Saving game");
        var frame = WithLiftedCreatureInPlace(() => new GameStateFrame(
            grid.elements,
            [.. TraySlots.Select(MonsterPieceScheme.Of)],
            Stats.currentScore,
            monsterBar.CurrentFillPercentage + DeliveriesOwed,
            GetMonsterIndex(monsterBarPiece?.Monster),
            levelEndAnalyticData));
        gameStateFrames.Add(frame);
        GameBoardStateSaver.Save(frame);
    }

    public void LoadPreviousStandardMatch()
    {
        Stats.gameMode = GameMode.Standard;
        LoadPreviousMatch();
    }

    /// <summary>Does nothing when no match is stored.</summary>
    public void LoadPreviousMatch()
    {
        scoreManager.RecordPendingScore();
        if (GameBoardStateSaver.Load() is not { } frame)
            return;

        ClearGrid();
        EnterMatch();
        sessionGoalManager.Initialize(continueGame: true);
        levelEndAnalyticData = frame.LevelEndAnalytics;
        ApplyStateToBoardGame(frame);
        ApplyStateToPreviewPiecesContainer(frame);
        CreateMonsterBarConfiguration(frame.MonsterBarIndex);

        onStartGame?.Invoke();
        monsterBar.UpdateBar(frame.MonsterBar * 100);
        RestartIdleDetection();
        CheckForBarFillButton();
        CheckForGameEnd();
    }

    private void ApplyStateToBoardGame(GameStateFrame state) => grid.LoopThroughGrid((x, y, _) =>
    {
        if (!state.OccupiedCells[x, y])
            return;

        var position = new Int2(x, y);
        if (monstersFactory.GetMonster(state.OccupiedMonsters[x, y]) is { } monster)
        {
            RestoreCreature(position, monster);
            return;
        }

        var piece = CreatePiece(GetSingleCellPieceScheme(), monsterToAssign: null);
        piece.Object.Position = GetPositionBasedOnGrid(position, isMonsterTile: false);
        LayOnBoard(piece, position, animate: false);
    });

    private void ApplyStateToPreviewPiecesContainer(GameStateFrame state)
    {
        foreach (var (slot, entry) in state.PreviewPieces.Index())
        {
            if (entry?.pieceScheme is not { cells.Length: > 0 } shape)
                continue;
            var creatures = Array.ConvertAll(entry.monsters ?? [], index => monstersFactory.GetMonster(index)!);
            previewContainer.OverridePiece(CreatePiece(shape, creatures, entry.cellsIndex ?? []), slot);
        }
    }
}
