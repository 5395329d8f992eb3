using System.Diagnostics.CodeAnalysis;

namespace Mopples;

// Whether the player still has a move: a piece that fits, or a creature that can make room.
public sealed partial class GameManager
{
    /// <summary>What each slot holds, with a held piece counted as being in its own.</summary>
    private IEnumerable<Piece?> TraySlots => previewContainer.pieces.Select((piece, slot) =>
        piece.Exists() ? piece : slot == selectedPiecePositionInPreview ? HeldTrayPiece : null);

    /// <summary>
    /// Settles the match after any change: deals if need be, marks the tray, then stores it or ends it.
    /// </summary>
    public void CheckForGameEnd()
    {
        if (!IsMatchRunning)
            return;

        UpdatePiecesContainer();
        UpdateUnplayablePieces(out var anyPlayable);
        if (anyPlayable)
            CaptureCurrentGameState();
        else
            OnEndGame();
    }

    public bool[] GetPlayablesPieces() => WithLiftedCreatureInPlace(() => TraySlots
        .Select(piece => piece is not null && (GameStats.IsTutorial || DoPieceFitAnywhere(grid, piece.scheme, out _)))
        .ToArray());

    /// <summary>
    /// Greys the pieces that fit nowhere. When nothing can help, it sets off every creature as a farewell.
    /// </summary>
    /// <param name="anyPlayable">Also true while the verdict has to wait for a routine or a pause.</param>
    public void UpdateUnplayablePieces(out bool anyPlayable)
    {
        anyPlayable = MarkTrayPieces()
            || runningBoardRoutines > 0
            || Stats.gameState == GameState.Paused
            || WithLiftedCreatureInPlace(() => SimulateAutoDestroy() || HintAtTwins(INITIAL_WAIT_TIME_FOR_HINT));
        if (anyPlayable)
            return;

        StopHintForTapOrMerge();
        if (GameStats.DoubleTapEnabled)
            DestroyAllMonsters();
    }

    public bool HavePlayablePiecesInBottomPanel() =>
        Array.Exists(previewContainer.pieces, piece => piece is { IsAlive: true, unplayable: false });

    /// <summary>Looks for a creature whose explosion makes room for a tray piece, and hints at it.</summary>
    public bool SimulateAutoDestroy()
    {
        if (!GameStats.DoubleTapEnabled)
            return false;
        var cloneGrid = grid.GetClone();
        if (!CheckAfterDestroyingMonstersCanGameContinue(cloneGrid, cloneGrid.GetMonsters(), out var target))
            return false;
        InitiateDoubleTapHintAnimation(target, INITIAL_WAIT_TIME_FOR_HINT);
        return true;
    }

    public void DestroyAllMonsters()
    {
        foreach (var creature in grid.GetMonsters())
            MonsterTileTaped(creature, updateScore: true, force: false);
    }

    public void DestroyAllMonstersSilently()
    {
        // The player may have chosen to play on in the meantime.
        if (IsMatchRunning)
            return;
        foreach (var creature in grid.GetMonsters())
            RemoveCell(creature, updateGrid: true);
    }

    /// <summary>Returns whether any piece fits. A held piece keeps its look until it is put back.</summary>
    private bool MarkTrayPieces()
    {
        var playable = GetPlayablesPieces();
        foreach (var (slot, piece) in previewContainer.pieces.Index())
        {
            if (piece.Exists())
                piece.SetUnplayable(!playable[slot]);
        }

        return playable.Contains(true);
    }

    /// <summary>
    /// Sets the creatures off one after another on the copy; the target is the one that finally makes room.
    /// </summary>
    private bool CheckAfterDestroyingMonstersCanGameContinue(
        GridCells copy, List<Cell> creatures, [NotNullWhen(true)] out Cell? target)
    {
        foreach (var creature in creatures)
        {
            HashSet<Cell> area = [];
            ChainReactionForMonsterTile(creature, area);
            alreadyTriggeredMonsterTiles.Clear();
            foreach (var cell in area)
                copy.Empty(cell.gridPosition);

            foreach (var piece in TraySlots)
            {
                if (piece is null || !DoPieceFitAnywhere(copy, piece.scheme, out var position))
                    continue;
                Log.Info($"oh yeah able to place at {position}");
                target = creature;
                return true;
            }
        }

        target = null;
        return false;
    }
}
