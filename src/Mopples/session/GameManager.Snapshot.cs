namespace Mopples;

// Storing the match after every settled move, and resuming it.
public sealed partial class GameManager
{
    private readonly List<GameStateFrame> gameStateFrames = [];

    /// <summary>
    /// What the move under way has stored so far: the profile, the stats and the settings wait in it until the board
    /// settles, and then reach the disk in one piece with the match, so that a kill finds them all from before the
    /// move or all from after it.
    /// </summary>
    private IDisposable? moveStore;

    /// <summary>
    /// Stores nothing in the tutorial, once the match is lost, or while a move plays out: the last routine of a move
    /// and the end of a delivery store it, together with all that the move has earned.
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
            (isFillOnItsWay ? 1 : monsterBar.CurrentFillPercentage) + DeliveriesOwed,
            GetMonsterIndex(monsterBarPiece?.Monster),
            levelEndAnalyticData));
        gameStateFrames.Add(frame);
        GameBoardStateSaver.Save(frame);
        StoreMove();
    }

    /// <summary>Writes what the move under way has stored, with the stats and the profile as they stand now.</summary>
    public void StoreMove()
    {
        if (moveStore is not { } store)
            return;
        moveStore = null;
        GameStats.Save();
        UserDataManager.SaveService?.SaveUserData();
        store.Dispose();
    }

    /// <summary>Plays the move under way out at once, unseen, so that it is stored whole, and then goes on.</summary>
    public void SettleMove(Action then)
    {
        if (moveStore is null)
            then();
        else
            App.PlayOut(() => moveStore is null, then);
    }

    /// <summary>Gathers what follows into the move under way. Outside a running match nothing is gathered.</summary>
    private void BeginMove()
    {
        if (IsMatchRunning)
            moveStore ??= Storage.Hold();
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
