/*
 * Makes pieces and lays them on the board, whether dropped by the player, created by a merge or
 * restored. PlacePiece is the counted way in: it calls LayOnBoard, squashes the neighbours,
 * updates the move and match records, and schedules PlacedOnBoard for when the piece has arrived.
 * RestoreCreature calls LayOnBoard directly and so leaves those records alone. Laying takes a
 * piece apart: plain tiles pass to the grid's holder, each creature ends up in a piece of its own,
 * and a piece without creatures is destroyed.
 */
namespace Mopples;

// Making pieces and laying them on the board.
public sealed partial class GameManager
{
    private const float WaveRingInterval = 0.075f;

    /// <summary>Up, down, right and left: once a side neighbour is met, the squash is a horizontal one.</summary>
    private static readonly Int2[] SquashOrder = [new(0, 1), new(0, -1), new(1, 0), new(-1, 0)];

    /// <summary>
    /// Written by PlacePiece and read later by PlayWaveAnimation, so a second placement made before
    /// the wave starts moves its centre.
    /// </summary>
    private LastSelectedPieceData lastSelectedPieceData;

    public required Template<Piece> pieceTemplate { get; init; }

    public PieceScheme GetSingleCellPieceScheme() => difficultyManager.GetSingleCellPieceScheme();

    /// <param name="monsterCell">The index of the creature's tile, or -1 for any.</param>
    public Piece CreatePiece(PieceScheme scheme, Monsters? monsterToAssign, int monsterCell = -1)
    {
        var piece = CreateEmptyPiece();
        piece.CreateFromScheme(scheme, monsterToAssign, monsterCell);
        return piece;
    }

    public Piece CreatePiece(PieceScheme scheme, Monsters[]? monstersToAssign, int[] monsterCells)
    {
        var piece = CreateEmptyPiece();
        piece.CreateFromScheme(scheme, monstersToAssign, monsterCells);
        return piece;
    }

    public Piece CreateEmptyPiece()
    {
        var piece = pieceTemplate.Create(grid.cellHolder);
        // One unit inside a piece then equals one cell, which is why SeatCreature can give a
        // creature a scale of 1.
        piece.Object.Scale = grid.cellsSize;
        return piece;
    }

    /// <summary>Places one tile as a move of the player's would; one for the bar is only made.</summary>
    public Cell CreateSingleCellAt(
        Int2 gridPosition, Monsters? monsterToAssign, bool forMonsterBar, bool placeAnimation,
        bool showMonsterEffect) =>
        CreateSingle(gridPosition, monsterToAssign, forMonsterBar, placeAnimation, showMonsterEffect).cells[0];

    /// <inheritdoc cref="CreateSingleCellAt"/>
    public Piece CreateSinglePieceAt(
        Int2 gridPosition, Monsters? monsterToAssign, bool forMonsterBar, bool showMonsterEffect) =>
        CreateSingle(gridPosition, monsterToAssign, forMonsterBar, placeAnimation: true, showMonsterEffect);

    /// <summary>
    /// Lays a piece, by default the held one, on cells that are known to be free, and counts the move.
    /// </summary>
    public bool PlacePiece(
        int x, int y, Piece? piece = null, bool forMonsterBar = false, bool placeAnimation = true,
        bool showMonsterEffect = true)
    {
        piece ??= selectedPiece;
        // Nothing is laid or counted without a piece or on a taken origin. Only the origin is
        // tested here; the caller answers for the other cells.
        if (piece is null || grid[x, y] is not null)
            return true;

        var origin = new Int2(x, y);
        // Kept from before LayOnBoard, which strips the piece down to one creature; the squash and
        // the score below need the full set.
        var tiles = piece.cells;
        // Gathered while the piece still holds all its creatures.
        if (placeAnimation && !forMonsterBar)
            matchResult.MonstersPlaced.AddRange(piece.GetMonsterCells());
        LayOnBoard(piece, origin, placeAnimation);
        // Waits until the whole piece is on the grid, as the neighbours are looked up by board
        // position.
        foreach (var tile in tiles)
            SquashAgainstNeighbours(tile, tiles);

        // Creatures beyond the first became pieces of their own, and are not scored as tiles of this one.
        matchResult.CellCount = tiles.Length - Math.Max(0, tiles.Count(tile => tile.IsMonsterTile) - 1);
        MovesCounter++;
        lastSelectedPieceData = new LastSelectedPieceData(origin, piece.scheme.center);
        CountInLevelRecord(piece);
        Work.After(piece.animation.GetPositionTweenTime(), () => PlacedOnBoard(piece, showMonsterEffect));

        // Pieces made by code, such as a merged creature, must not take away the one the player is
        // holding.
        if (piece == selectedPiece)
            selectedPiece = null;
        CheckForBarFillButton();
        return true;
    }

    /// <summary>
    /// A piece for the bar is returned without a position and without touching the grid or the
    /// counters.
    /// </summary>
    private Piece CreateSingle(
        Int2 at, Monsters? monster, bool forMonsterBar, bool placeAnimation, bool showMonsterEffect)
    {
        var piece = CreatePiece(GetSingleCellPieceScheme(), monster);
        piece.HideShadow();
        if (!forMonsterBar)
        {
            // Set first because SeatCreature starts its movement from wherever the creature
            // stands.
            piece.Object.Position = grid.GetCellPosition(at);
            PlacePiece(at.x, at.y, piece, forMonsterBar, placeAnimation, showMonsterEffect);
        }

        return piece;
    }

    /// <summary>Puts back a creature that the player has placed before, so nothing is counted.</summary>
    private void RestoreCreature(Int2 at, Monsters monster)
    {
        LayOnBoard(CreatePiece(GetSingleCellPieceScheme(), monster), at, animate: false);
        CheckForNewMonsterInGrid();
    }

    /// <summary>
    /// Changes only the grid and the objects, never the move or match counts, so it can serve a
    /// restored creature too.
    /// </summary>
    private void LayOnBoard(Piece piece, Int2 origin, bool animate)
    {
        piece.SetState(PieceState.Default, placedOnBoard: true);
        // Before this a tile's gridPosition is its offset within the piece, and afterwards its
        // cell on the board: offset (1, 0) on origin (3, 2) becomes (4, 2). Running it twice would
        // shift the piece.
        foreach (var tile in piece.cells)
            grid.Put(tile, origin + tile.gridPosition);
        foreach (var tile in piece.cells.Where(tile => !tile.IsMonsterTile))
        {
            AdoptPlainTile(tile);
            piece.animation.SetChildPosition(tile.Object, GetPositionBasedOnGrid(tile.gridPosition, false), null);
        }

        // The order matters: extra creatures leave first, then the plain tiles, so that
        // SeatCreature finds the one remaining creature at index 0.
        CheckForMultipleMonstersInPiece(piece);
        piece.RemoveNonMonsterCells(GetSingleCellPieceScheme());
        if (piece.Monster is null)
            piece.Object.Destroy();
        else
            SeatCreature(piece, animate);
    }

    private void AdoptPlainTile(Cell tile)
    {
        // Taken out of the piece because LayOnBoard destroys a piece that has no creature, and the
        // tile has to outlive it.
        tile.Object.SetParent(grid.cellHolder);
        tile.Object.Scale = grid.cellsSize;
    }

    /// <summary>Gives every creature but the first a piece of its own.</summary>
    private void CheckForMultipleMonstersInPiece(Piece piece)
    {
        // The creatures are already on the grid, so SeatCreature can read each one's cell. A piece
        // with one creature or none passes through unchanged.
        foreach (var creature in piece.GetMonsterCells().Skip(1))
        {
            piece.RemoveCell(creature);
            var own = CreateEmptyPiece();
            own.scheme = GetSingleCellPieceScheme();
            own.AssignCell(creature);
            own.SetState(PieceState.Default, placedOnBoard: true);
            SeatCreature(own, animate: true);
        }
    }

    /// <summary>Centres a piece on its one creature, and moves it to that creature's cell.</summary>
    private void SeatCreature(Piece piece, bool animate)
    {
        var creature = piece.cells[0];
        // The piece is moved to where its creature stands and the creature is then zeroed inside
        // it, so nothing jumps on screen before the piece glides to its cell.
        var from = creature.Object.Position;
        piece.Object.KillTweens();
        piece.Object.SetParent(grid.cellHolder);
        (piece.Object.Position, piece.Object.Scale, piece.GridPosition) = (from, grid.cellsSize, creature.gridPosition);
        creature.Object.SetParent(piece.holder);
        (creature.Object.LocalPosition, creature.Object.Scale) = (Vector3.Zero, 1);
        creature.UpdateMaskRadius(2);
        piece.animation.SetLocalPosition(GetPositionBasedOnGrid(piece.GridPosition, true), immediately: !animate);
    }

    private void SquashAgainstNeighbours(Cell tile, Cell[] ownTiles)
    {
        const float Depth = 0.05f;
        bool? isVertical = null;
        foreach (var step in SquashOrder)
        {
            // Empty cells and the piece's own tiles give no squash.
            if (grid.GetCell(tile.gridPosition + step) is not { } neighbour || ownTiles.Contains(neighbour))
                continue;
            isVertical = step.x == 0;
            neighbour.PlayJitter();
            Squash(neighbour, Depth);
        }

        // The neighbours are pressed one way and the tile the other. The tile takes the direction
        // of the last neighbour met, and stays as it is when there was none.
        if (isVertical is not null)
            Squash(tile, -Depth);

        void Squash(Cell cell, float depth) =>
            cell.animator.DeformSquash(depth, isVertical.Value, 0.3f, 0.2f, reset: true);
    }

    private void CountInLevelRecord(Piece piece)
    {
        levelEndAnalyticData?.piecesPlaced += 1;
        // Read after laying, so this is the creature left in the piece; a piece of plain tiles
        // counts only as a piece.
        if (piece.Monster is null)
            return;
        levelEndAnalyticData?.monsterPiecesPlaced += 1;
        levelEndAnalyticData?.monsterGained += 1;
    }

    /// <summary>
    /// In the tutorial matches are checked before listeners hear of the placement, and the stage is
    /// completed last. Outside it, nothing happens unless the game is active.
    /// </summary>
    private void HandlePlacePiece()
    {
        if (GameStats.IsTutorial)
        {
            CheckMatch();
            onPiecePlaced?.Invoke();
            CompleteStage(PauseAfterMove);
        }
        else if (Stats.gameState == GameState.Active)
        {
            OnPlacePiece();
        }
    }

    /// <summary>
    /// Runs once the piece has had time to arrive. By then it may be gone, as a piece without
    /// creatures is destroyed on laying, hence the check before the preview.
    /// </summary>
    private void PlacedOnBoard(Piece piece, bool showMonsterEffect)
    {
        if (GameStats.IsTutorial)
            return;
        CheckForNewMonsterInGrid();
        Work.Run(PlayWaveAnimation());
        if (showMonsterEffect && piece.Exists())
            ShowMonsterEffect(piece.GetExtraMonsterCell());
    }

    private IEnumerable<Wait> PlayWaveAnimation()
    {
        var tiles = GetAllCells(includeMonsters: true).Select(cell => new TileRef(cell));
        var centre = lastSelectedPieceData.gridPosition + lastSelectedPieceData.center;
        foreach (var ring in RingsAround(centre, tiles, tile => tile.Tile!.gridPosition))
        {
            // The wave fades with distance: a ring key of 0 gives 0.05, so scales of 1.05 and
            // 0.95; 2 gives 0.025; from 4 on the swell is 0.
            var swell = 0.05f * (1 - Maths.Clamp01(0.25f * ring.Key));
            // A tile removed since the wave began is passed over.
            foreach (var tile in ring)
                tile.Intact?.PlayWaveAnimation(0.1f, 1 + swell, 1 - swell);
            yield return Wait.Seconds(WaveRingInterval);
        }
    }

    /// <summary>The cell of the last placed piece's origin, and the centre of its shape.</summary>
    private readonly record struct LastSelectedPieceData(Int2 gridPosition, Int2 center);
}
