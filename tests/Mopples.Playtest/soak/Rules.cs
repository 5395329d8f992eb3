/*
 * Lets a match settle and then checks that its state hangs together, throwing one exception that
 * names all the broken rules. Rest runs the player on, then gathers the findings of BrokenOnBoard
 * and, depending on whether the match still runs, of BrokenInPlay or BrokenAfterLoss. The checks
 * read the live game through Player.Game and yield a sentence per fault, so an empty sequence
 * means the rules hold.
 */
namespace Mopples.Playtest;

/// <summary>What holds whenever a match has come to rest.</summary>
public static class Rules
{
    /// <summary>Outlasts an explosion that fills the bar, the deal that follows and the creature's flight.</summary>
    private const float RestTime = 5;
    /// <summary>
    /// Allowed for both the distance from the cell's place and the difference in scale.
    /// </summary>
    private const float Tolerance = 0.02f;

    /// <summary>
    /// Runs along the rows, x first: index 11 gives x 2, y 1.
    /// </summary>
    public static Int2[] Cells { get; } = [.. Enumerable.Range(0, 81).Select(i => new Int2(i % 9, i / 9))];

    /// <summary>The rows, the columns and the blocks.</summary>
    public static Int2[][] Lines { get; } =
    [
        .. Cells.GroupBy(at => at.y).Concat(Cells.GroupBy(at => at.x))
            .Concat(Cells.GroupBy(at => at.x / 3 * 3 + at.y / 3))
            .Select(line => line.ToArray()),
    ];

    /// <summary>
    /// Read afresh at each use, so the checks follow the player into a newly launched game.
    /// </summary>
    private static GameManager Game => Player.Game;

    /// <summary>Waits for the match to come to rest.</summary>
    /// <exception cref="InvalidOperationException">A rule is broken.</exception>
    public static void Rest(this Player player)
    {
        player.Run(RestTime);
        // The checks compare the bar's creature with the stored one, so they wait until it is
        // there.
        player.RunUntil(() => Game.monsterBarPiece is not null);
        // ToList runs the lazy checks to their end, so the message carries all the faults and not
        // just the first.
        var broken = BrokenOnBoard().Concat(Game.IsMatchRunning ? BrokenInPlay() : BrokenAfterLoss()).ToList();
        if (broken.Count > 0)
            throw new InvalidOperationException($"{string.Join("; ", broken)}. The board: {Player.Board}");
    }

    private static IEnumerable<string> BrokenOnBoard()
    {
        foreach (var at in Cells)
        {
            if (Game.grid.GetCell(at) is not { } tile)
                continue;
            if (!tile.Object.IsActiveInTree || tile.IsDestroyed || tile.gridPosition != at)
                yield return $"the entry at {at} is not a live tile of that cell";

            // A creature may be hopping as a hint; its piece keeps the place.
            var body = tile.Object.GetInParents<Piece>()?.Object ?? tile.Object;
            if (Vector2.Distance(body.Position.XY(), Game.grid.GetCellPosition(at).XY()) > Tolerance
                || MathF.Abs(body.WorldScale.X - Game.grid.cellsSize) > Tolerance)
            {
                yield return $"the tile of {at} is out of place or size";
            }

            if (tile.IsMonsterTile && body.Get<Piece>() is not { ShouldDrag: true })
                yield return $"the creature at {at} cannot be lifted";
        }

        // The loop above goes from entries to tiles; this goes from tiles to entries and finds
        // those the grid has lost track of.
        if (Game.grid.cellHolder.GetAllInChildren<Cell>().Any(tile => !tile.IsDestroyed && !Game.grid.Holds(tile)))
            yield return "a tile lies on the board without an entry";
        if (Lines.Any(line => line.All(at => Game.grid.GetCell(at) is not null)))
            yield return "a full line stands";
    }

    private static IEnumerable<string> BrokenInPlay()
    {
        var tray = Game.previewContainer.Present.ToList();
        // The two flags must be opposites, so equality is the fault: a piece that fits somewhere
        // may not be unplayable.
        if (tray.Any(piece => piece.unplayable == GameManager.DoPieceFitAnywhere(Game.grid, piece.scheme, out _)))
            yield return "a tray piece is marked wrongly";
        // With no piece that fits, a creature on the board still leaves a move.
        if (tray.Count == 0 || (tray.All(piece => piece.unplayable) && !Game.grid.HaveAnyMonster()))
            yield return "the player has no move";
        if (!tray.All(piece => piece.ShouldDrag) || !InputManager.Instance!.Active || Game.selectedPiece is not null)
            yield return "the tray cannot be dragged";
        if (Game.grid.GetCells(includeMonsters: true).Any(tile => tile.currentState == PieceState.Highlighted))
            yield return "a tile is still highlighted";

        // Builds the frame from live state and compares its JSON with the stored text, so the
        // smallest difference counts. Deliveries owed are added to the bar's fill.
        var live = new GameStateFrame(
            Game.grid.elements, [.. Player.Tray.Select(MonsterPieceScheme.Of)], Player.Score,
            Game.monsterBar.CurrentFillPercentage + Game.DeliveriesOwed,
            Game.GetMonsterIndex(Game.monsterBarPiece?.Monster), Game.levelEndAnalyticData);
        if (new StandardModeBoardSaver().GetJson(live)
            != StoredSettings.GetString(GameBoardStateSaver.GetSaveCode(GameMode.Standard)))
        {
            yield return "the stored match differs from the one on the board";
        }
    }

    private static IEnumerable<string> BrokenAfterLoss()
    {
        if (GameBoardStateSaver.Load() is not null)
            yield return "a lost match is still stored";
    }
}
