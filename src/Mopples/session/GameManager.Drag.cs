/*
 * Carries a piece from touch to release: a tray piece to be placed, or a creature lifted off the
 * board to be merged. PieceTaped checks the touch and TryPickPieceFromContainer sets
 * selectedPiece, which OnUpdate then follows each frame, calling DragPiece while a finger is down
 * and Release once it is gone. A drop either begins a move or sends the piece back to its slot or
 * cell. EndDrag clears the state shared by these steps, and must run on each way out so that the
 * next touch is accepted.
 */
namespace Mopples;

// From the touch on a piece to its release.
public sealed partial class GameManager
{
    private const float TrayPieceLift = 1;
    private const float CreatureLift = 0.3f;

    /// <summary>Differs from every hover cell, even from the one that stands for "outside the board".</summary>
    private static readonly Int2 NoHoverCell = new(int.MinValue, int.MinValue);

    /// <summary>
    /// Reused by each preview, and valid only until the next one clears it.
    /// </summary>
    private readonly HashSet<Cell> previewMatches = [];
    /// <summary>
    /// The tiles highlighted now. They are kept as references because a tile may change before it
    /// is calmed, and only an intact one is reset.
    /// </summary>
    private readonly List<TileRef> previousMatchPreviewMatchedCells = [];
    /// <summary>
    /// The slot the held tray piece came from, needed to put it back after a failed drop.
    /// </summary>
    private int selectedPiecePositionInPreview;
    private Int2 previousHoverCell = NoHoverCell;

    public required ShadowGrid shadowGrid { get; init; }

    /// <summary>From the finger to the held piece; the height is chosen at each pick.</summary>
    public Vector3 pieceHoverOffset { get; set; } = new(0, 0, -1);

    /// <summary>The least and the greatest world x that the held piece may cover.</summary>
    public required Vector2 pieceHoverXLimit { get; init; }

    /// <summary>
    /// The same for world y: X holds the least value and Y the greatest.
    /// </summary>
    public required Vector2 pieceHoverYLimit { get; init; }

    /// <summary>
    /// Refuses new touches in PieceTaped. A piece already in the hand goes on following the finger.
    /// </summary>
    public bool BlockPieceInput { get; set; }

    /// <summary>The piece in the player's hand.</summary>
    public Piece? selectedPiece { get; private set; }

    /// <summary>Dropping the held piece where it hovers would clear something.</summary>
    public bool _matchedFoundWhileInPreview { get; private set; }

    /// <summary>
    /// Null also while a creature from the board is held, since that one counts as already placed.
    /// </summary>
    private Piece? HeldTrayPiece => selectedPiece is { AlreadyPlaced: false } ? selectedPiece : null;

    public void PieceTaped(Piece piece)
    {
        if (BlockPieceInput || selectedPiece is not null || piece.unplayable || CurrentStage?.IsAboutTapping == true)
            return;

        if (piece.AlreadyPlaced)
        {
            // Of the placed pieces, only one with a single cell that the grid still holds can be
            // lifted.
            if (piece.cells is not [var creature] || !grid.Holds(creature))
                return;
            ResetMonsterEffect(creature);
            LiftOffBoard(creature);
            StopMergeHintAnimation();
            FinishBounce(piece);
        }

        InputManager.Instance?.SetDragHandlerPosition(piece.Object.Position);
        TryPickPieceFromContainer(piece);

        // The board is still and the move's clear is yet to come: a pause now is not seen, and the clear then finds
        // the youngest generation empty.
        if (!IsMovePlayingOut)
            Collector.CollectWhileStill();
    }

    public void TryPickPieceFromContainer(Piece piece)
    {
        if (piece.AlreadyPlaced)
        {
            pieceHoverOffset = pieceHoverOffset with { Y = CreatureLift };
            piece.animation.DragStart();
            piece.PlayHappy(0);
        }
        else if (previewContainer.pieces.ElementAtOrDefault(piece.ContainerIndex) == piece)
        {
            // The offset is measured against the piece's parent, so it is worked out while the
            // piece is still in its slot.
            pieceHoverOffset = CalculatePieceHolderOffset(pieceHoverOffset, piece);
            previewContainer.GetPiece(selectedPiecePositionInPreview = piece.ContainerIndex);
            piece.animation.SetScale(new Vector3(grid.cellsSize), immediately: false);
            piece.SetState(PieceState.Dragging);
        }
        else
        {
            // The piece is not the one in its slot. Leaving here keeps selectedPiece null, so no
            // drag starts.
            return;
        }

        selectedPiece = piece;
        Haptics.Vibrate(HapticType.None);
        SFX.Play(SFXNames.PICK_PIECE);
    }

    /// <summary>A piece touched above its slot point rides one unit above the finger, where it can be seen.</summary>
    public static Vector3 CalculatePieceHolderOffset(Vector3 defaultOffset, Piece piece) => defaultOffset with
    {
        Y = Camera.Main.ScreenToWorld(Input.PointerPosition).Y > piece.Object.Parent?.Position.Y ? TrayPieceLift : 0,
    };

    /// <summary>
    /// Keeps the whole piece within the limits, not just its origin. With a left limit of -4 and a
    /// left side at -1 from the origin, the origin may go no further left than -3. The lower bound
    /// is applied last and wins if the piece is larger than the room. Without a held piece the
    /// position comes back unchanged.
    /// </summary>
    public Vector3 ClampMousePosition(Vector3 mousePos)
    {
        if (selectedPiece is not { } piece)
            return mousePos;
        var min = new Vector2(
            pieceHoverXLimit.X - piece.GetLeftSidePosition(scaled: true).X,
            pieceHoverYLimit.X - piece.GetBasePosition(scaled: true).Y);
        var max = new Vector2(
            pieceHoverXLimit.Y - piece.GetRightSidePosition(scaled: true).X,
            pieceHoverYLimit.Y - piece.GetTopPosition(scaled: true).Y);
        return Vector2.Max(min, Vector2.Min(mousePos.XY(), max)).WithZ(mousePos.Z);
    }

    /// <summary>Whether the held piece, or another shape, can be dropped with its origin on that cell.</summary>
    public bool DoPieceFit(int x, int y, PieceScheme? scheme = null) =>
        LiftedCreature is null
        && (CurrentStage is not { } stage || stage.placePosition == new Int2(x, y))
        && (scheme is { cells.Length: > 0 } ? scheme : selectedPiece?.scheme) is { } shape
        && DoPieceFit(grid, x, y, shape);

    public static bool DoPieceFit(GridCells grid, int x, int y, PieceScheme scheme)
    {
        foreach (var (dx, dy) in scheme.cells)
        {
            // The bounds are tested first, so the grid is never read outside itself. A shape
            // without cells would pass.
            if (!grid.IsInsideTheGrid(x + dx, y + dy) || grid[x + dx, y + dy] is not null)
                return false;
        }

        return true;
    }

    public void DropPickedUpPiece()
    {
        if (selectedPiece is not null)
            HandleFailToPlacePiece(selectedPiece);
    }

    protected override void OnUpdate()
    {
        if (Stats.gameState == GameState.Paused || selectedPiece is not { } piece)
            return;

        // Shadows last one frame: they are wiped here and drawn again by DragPiece if the piece
        // still fits.
        shadowGrid.ResetAllActiveShadows();
        if (Input.Finger is null)
            Release(piece);
        else
            DragPiece(piece);
    }

    private void DragPiece(Piece piece)
    {
        var input = InputManager.Instance!;
        input.DragHandlerUpdate();
        // The z of the handler is dropped, so the held piece's depth comes from the offset alone.
        var target = ClampMousePosition(input.GetDragHandlerPosition().XY().WithZ(0) + pieceHoverOffset);
        grid.GetCellAtPosition(target, out var x, out var y);
        // The costly or audible work below is done only on entering a new cell. NoHoverCell makes
        // the first frame of a drag count as such.
        var changed = previousHoverCell != new Int2(x, y);
        previousHoverCell = new Int2(x, y);

        if (LiftedCreature is not { } creature)
        {
            var fits = DoPieceFit(x, y);
            UpdateMatchPreview(x, y, changed, fits);
            if (fits)
                shadowGrid.SetShadowActiveForPiece(x, y, piece);
        }
        else if (changed)
        {
            // A lifted creature is not tried for a fit; it only looks for a partner in the cell it
            // has just entered.
            CheckForMerging(creature, x, y);
        }

        piece.animation.SmoothChangePosition(target, 1);
        UpdateLastMoveTime();
    }

    private void UpdateMatchPreview(int x, int y, bool changedHoveringPosition, bool doPieceFit)
    {
        if (!changedHoveringPosition)
            return;
        // The fit must be tested first. PreviewMatch writes into the cells under the piece and
        // empties them afterwards, which would erase tiles on an occupied spot.
        _matchedFoundWhileInPreview = doPieceFit && PreviewMatch(x, y);
        if (doPieceFit)
            Haptics.Vibrate(HapticType.None);
        else
            ClearMatchPreview(null);
    }

    /// <summary>Tries the held piece on the board and highlights what would clear.</summary>
    private bool PreviewMatch(int x, int y)
    {
        var origin = new Int2(x, y);
        foreach (var cell in selectedPiece!.cells)
        {
            (cell.IsDragging, cell.gridPositionWhileDragging) = (true, origin + cell.gridPosition);
            // The held cells stand in the real grid only while the matches are looked for. Nothing
            // may leave this method before the loop below has taken them out again.
            grid[cell.gridPositionWhileDragging.x, cell.gridPositionWhileDragging.y] = cell;
        }

        previewMatches.Clear();
        GetMatches(grid.elements, previewMatches);
        // What the trial may have set off must not be taken as already triggered in the real move.
        alreadyTriggeredMonsterTiles.Clear();
        foreach (var cell in selectedPiece.cells)
        {
            grid.Empty(cell.gridPositionWhileDragging);
            cell.IsDragging = false;
        }

        // Runs before the new highlights are recorded, because it empties the list. Tiles in both
        // the old and the new matches are left alone rather than reset and highlighted again.
        ClearMatchPreview(previewMatches);
        foreach (var cell in previewMatches)
        {
            cell.SetState(PieceState.Highlighted);
            previousMatchPreviewMatchedCells.Add(new TileRef(cell));
        }

        return previewMatches.Count > 0;
    }

    /// <summary>Forgets the highlighted tiles, and calms those that are not among the new matches.</summary>
    private void ClearMatchPreview(HashSet<Cell>? newMatches)
    {
        foreach (var tile in previousMatchPreviewMatchedCells)
        {
            if (tile.Intact is { } cell && newMatches?.Contains(cell) != true)
                cell.SetState(PieceState.Reset);
        }

        previousMatchPreviewMatchedCells.Clear();
    }

    /// <summary>The piece lands where it is drawn, which may lag behind the finger.</summary>
    private void Release(Piece piece)
    {
        if (!TryPlacePiece(piece.Object.Position))
        {
            HandleFailToPlacePiece(piece);
        }
        else
        {
            // The move begins only after the drop has succeeded, and before its merge or placement
            // is handled.
            BeginMove();
            if (LiftedCreature is { } creature)
                MergeMonster(mergableMonster!, creature);
            else
                HandlePlacePiece();
        }

        // Comes last because the merge still needs the lifted creature and its partner. After a
        // failed drop the drag has already been ended, and the fields are only cleared again.
        EndDrag();
    }

    /// <summary>
    /// A lifted creature can land only on a merge partner. For a tray piece the order of the tests
    /// matters: PlacePiece changes the board, so it is reached only for a cell on the grid where
    /// the shape fits.
    /// </summary>
    private bool TryPlacePiece(Vector3 mousePos) => LiftedCreature is not null
        ? mergableMonster is not null
        : grid.GetCellAtPosition(mousePos, out var x, out var y) && DoPieceFit(x, y) && PlacePiece(x, y);

    private void HandleFailToPlacePiece(Piece piece)
    {
        SFX.Play(SFXNames.INCORRECT_PLACEMENT);
        // Needed here as well as in Release, because DropPickedUpPiece comes straight to this
        // method.
        EndDrag();
        piece.SetState(PieceState.Default);
        if (piece.AlreadyPlaced)
        {
            // The grid holds the creature again at once; the glide that follows only moves the
            // picture.
            grid.Put(piece.cells[0], piece.GridPosition);
            GlideHome(piece);
            piece.ResetHappy();
            // Picking the creature up stopped the merge hint. The hints are scheduled again only
            // if the tray offers no playable piece.
            if (!HavePlayablePiecesInBottomPanel())
            {
                PlayMergeHintAnimation(INITIAL_WAIT_TIME_FOR_HINT);
                PlayDoubleTapHintAnimation(INITIAL_WAIT_TIME_FOR_HINT);
            }
        }
        else
        {
            // The slot index is the one remembered at the pick.
            previewContainer.AddLiftedPiece(piece, selectedPiecePositionInPreview, instant: false);
            MarkTrayPieces();
        }
    }

    private void GlideHome(Piece creature) => creature.animation.SetLocalPosition(
        GetPositionBasedOnGrid(creature.GridPosition, isMonsterTile: true), immediately: false);

    /// <summary>
    /// Leaves no trace of the drag: no shadow, highlight, partner or hover cell. It does not move
    /// the piece, so the caller decides where that goes.
    /// </summary>
    private void EndDrag()
    {
        shadowGrid.ResetAllActiveShadows();
        ClearMatchPreview(null);
        ForgetMergePartner();
        (selectedPiece, previousHoverCell, _matchedFoundWhileInPreview) = (null, NoHoverCell, false);
    }
}
