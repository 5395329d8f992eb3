/*
 * Fuses a held creature with an identical one on the board. CheckForMerging keeps the nearest twin
 * in mergableMonster and previews the union; MergeMonster ends the drag and starts
 * PlayMergingAnimation, which draws the pair together, waits, and replaces both with one creature
 * made by the ordinary placing code. When the pair was of the top level, BlowUp explodes that
 * creature and ClearGridByDistances sweeps the board ring by ring. The board can change during the
 * waits, so tiles are checked again after them. Results go out through the shared matchResult and
 * onMatch, except for an ordinary merge in the tutorial, which goes through HandlePlacePiece.
 */
namespace Mopples;

// Two identical creatures become one of the next level; two of the top level wipe the board.
public sealed partial class GameManager
{
    /// <summary>
    /// In seconds. The tweens of the pair and the wait in PlayMergingAnimation share it, so the
    /// swap comes just as the two have met and faded.
    /// </summary>
    private const float FusionTime = 0.2f;

    /// <summary>Of two twins at the same distance, the one that comes first here is the partner.</summary>
    private static readonly Int2[] PartnerOrder = [new(0, 0), new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    /// <summary>The creature that the lifted one would merge with if it were dropped now.</summary>
    private Cell? mergableMonster;

    public required MergeAnimation mergeAnimation { get; init; }

    public required Template<ExplosionEffect> level5ExplosionEffect { get; init; }

    private static Piece PieceOf(Cell creature) => creature.Object.GetInParents<Piece>()!;

    /// <summary>
    /// Searches the cell at x, y and its four side neighbours. Distance is taken between the
    /// objects as they stand, not between cells, so the choice can change while the held creature
    /// moves within one cell.
    /// </summary>
    private void CheckForMerging(Cell held, int x, int y)
    {
        ForgetMergePartner();
        var nearest = float.PositiveInfinity;
        foreach (var step in PartnerOrder)
        {
            if (grid[x + step.x, y + step.y] is not { IsMonsterTile: true } twin || twin.monster != held.monster)
                continue;
            var distance = Vector2.Distance(twin.Object.Position.XY(), held.Object.Position.XY());
            // Strictly nearer, so a tie keeps the earlier step: of distances 0.8, 0.5 and 0.5 the
            // second wins.
            if (distance < nearest)
                (mergableMonster, nearest) = (twin, distance);
        }

        if (mergableMonster is not null)
            mergeAnimation.PlayMerge(mergableMonster, held);
    }

    private void ForgetMergePartner()
    {
        mergeAnimation.Stop();
        mergableMonster = null;
    }

    private void MergeMonster(Cell resting, Cell held)
    {
        // Until the two have fused the held one keeps its old cell, so that it always has a place to go back to.
        grid.Put(held, PieceOf(held).GridPosition);
        EndDrag();
        RunOnBoard(PlayMergingAnimation(resting, held, monstersFactory.GetLevelupMonster(resting.monster!)));
    }

    private IEnumerable<Wait> PlayMergingAnimation(Cell resting, Cell held, Monsters newMonster)
    {
        // A top-level pair also gets a merged creature, but only as the body that BlowUp explodes,
        // hence no merging sound and no power preview for it.
        var wipes = resting.monster!.scheme.level == MonstersFactory.MAX_LEVEL;
        CheckForMonsterBarWillFill(null, chain: 0, merges: 1);
        StopHintForTapOrMerge();
        if (!wipes)
            SFX.Play(SFXNames.GetMergingName(newMonster.scheme.level));

        // Taken before the wait, so that afterwards each reference can tell whether its creature
        // is still there.
        TileRef[] pair = [new(resting), new(held)];
        Fuse(resting, scale: 0.9f);
        Fuse(held, scale: 1.1f);
        PieceOf(held).Object.TweenPosition(resting.Object.Position, FusionTime);
        yield return Wait.Seconds(FusionTime);

        // If either creature was lost during the wait there is nothing to merge, and the one that
        // is left must get back its looks and its place.
        if (pair.Any(tile => tile.Intact is null))
        {
            foreach (var survivor in pair.Select(tile => tile.Intact).OfType<Cell>())
                PutBackUnmerged(survivor);
            yield break;
        }

        // Read before the removal. The cell must be empty by the time the new creature is made,
        // because PlacePiece lays nothing on an occupied one.
        var position = resting.gridPosition;
        RemoveCell(held, updateGrid: true);
        RemoveCell(resting, updateGrid: true);
        // This runs through PlacePiece, so a merge counts as a move. Without the place animation
        // the creature is not listed in MonstersPlaced, and its piece goes to its cell at once,
        // which is where Emerge measures from.
        var merged = CreateSingleCellAt(position, newMonster, false, placeAnimation: false, showMonsterEffect: !wipes);
        Emerge(merged);
        if (wipes)
        {
            ReportMerge(resting);
            BlowUp(merged);
        }
        else if (GameStats.IsTutorial)
        {
            Flash(merged);
            // PlacedOnBoard returns early in the tutorial, so the match check and the end of the
            // stage are started here.
            HandlePlacePiece();
        }
        else
        {
            Flash(merged);
            ReportMerge(resting);
            CheckForNewMonsterInGrid();
        }
    }

    private static void Fuse(Cell creature, float scale)
    {
        // Has to come before the new tweens: a creature merged moments ago may still hang on its
        // temporary parent, whose ending moves the piece.
        FinishBounce(PieceOf(creature));
        PieceOf(creature).ShouldDrag = false;
        creature.MakeBrighter(FusionTime, instant: false);
        creature.Object.TweenAngle(0, FusionTime);
        creature.Object.TweenScale(scale, FusionTime / 2);
        creature.Fadeout(FusionTime, 0);
    }

    /// <summary>
    /// Undoes Fuse: dragging, scale, brightness and opacity. The held creature may already have
    /// flown to its twin, so it glides back to the cell that MergeMonster gave it.
    /// </summary>
    private void PutBackUnmerged(Cell creature)
    {
        var piece = PieceOf(creature);
        piece.ShouldDrag = true;
        piece.ResetHappy();
        GlideHome(piece);
        creature.Object.TweenScale(1, FusionTime);
        creature.ResetBrightness(FusionTime, instant: false);
        creature.FadeIn(FusionTime);
    }

    /// <summary>The new creature bounces on its feet, by way of a temporary parent placed there.</summary>
    private void Emerge(Cell creature)
    {
        const float Beat = 0.3f;
        var piece = PieceOf(creature);
        var feet = grid.cellHolder.Child("TempMergeParent");
        // With a cell size of 1 the feet stand 0.4 below the piece and the piece 0.5 above the
        // feet, so it bounces 0.1 too high until GlideHome settles it.
        feet.Position = piece.Object.Position - Vector3.UnitY * (grid.cellsSize / 2.5f);
        piece.Object.SetParent(feet);
        piece.Object.LocalPosition = Vector3.UnitY * (grid.cellsSize / 2);
        feet.Angle = 5;
        feet.Sequence()
            .Append(feet.TweenScale(1.2f, Beat))
            .Append(feet.TweenScale(1, Beat))
            .Join(feet.TweenAngle(0, Beat))
            .OnComplete(() =>
            {
                feet.Destroy();
                // The creature may have been removed during the 0.6 seconds of the bounce.
                if (piece.Object.IsDoomed)
                    return;
                piece.Object.SetParent(grid.cellHolder);
                creature.animator.FadeoutGlow(0.2f);
                GlideHome(piece);
            });

        creature.FadeIn(0.5f);
        creature.PlayShockWave();
        creature.LooseFur(0.1f);
    }

    /// <summary>
    /// The parent is the temporary one only while Emerge is still running; otherwise it is the
    /// parent the piece normally has.
    /// </summary>
    private static void FinishBounce(Piece creature) => creature.Object.Parent?.KillTweens(complete: true);

    private static void Flash(Cell creature)
    {
        creature.animator.FadeinGlow(creature.monster!.scheme.color, 0.2f);
        creature.MakeBrighter(0, instant: true);
        Haptics.Vibrate(HapticType.MediumImpact);
        creature.After(0.1f, () => creature.ResetBrightness(0.2f, instant: false));
    }

    private void ReportMerge(Cell resting)
    {
        UserDataManager.AddTotalMergedMonsters(1, updateSaveGames: false);
        (matchResult.MonstersMerges, matchResult.MonsterMergeCell) = (1, resting);
        onMatch?.Invoke(matchResult);
    }

    private void BlowUp(Cell creature)
    {
        var (piece, color) = (PieceOf(creature).Object, creature.monster!.scheme.color);
        StopHintForTapOrMerge();
        SFX.Play(SFXNames.LEVEL_5_MONSTERS_EXPLODES);
        Haptics.Vibrate(HapticType.HeavyImpact);
        piece.TweenScale(piece.LocalScale * 2, 0.3f);
        creature.animator.elementsTransform?.Active = false;
        creature.animator.FadeinGlow(color, 0.2f);
        creature.MakeBrighter(0.3f, instant: false);

        // Off the board before the wipe starts, so that the sweep does not destroy it a second
        // time. Its own destruction waits 0.3 seconds, as long as it takes to grow.
        TakeOffBoard(creature);
        creature.Destroy(creature.Object.Position, immediate: false, showParticles: true, creature, delay: 0.3f);
        var blast = level5ExplosionEffect.Create(grid.cellHolder);
        (blast.Object.Position, blast.Object.LocalScale) = (creature.Object.Position, piece.LocalScale / 2);
        blast.PlayExplosionEffect(MonsterDirection.Horizontal, MonstersFactory.MAX_LEVEL, color);
        RunOnBoard(ClearGridByDistances(creature));
    }

    private IEnumerable<Wait> ClearGridByDistances(Cell newCreated)
    {
        // Kept as a value, since the creature is destroyed while the rings are still spreading.
        var centre = newCreated.Object.Position;
        var tiles = GetAllCells(includeMonsters: true);
        var creatures = 0;
        foreach (var ring in NearRings(newCreated.gridPosition, tiles, out _))
        {
            // Tiles were gathered at the start, so those that have gone or left the board since
            // are skipped.
            Sweep(ring.Select(tile => tile.Intact).OfType<Cell>().Where(IsStillOnBoard));
            yield return Wait.Seconds(BlastRingInterval);
        }

        // Catches whatever the rings missed, such as a piece laid during the wipe. Its creatures
        // count below, but CellCount keeps to the tiles present at the start.
        Sweep(GetAllCells(includeMonsters: true));

        // Written only now: a piece placed during the wipe reports through the same record.
        (matchResult.clearGrid, matchResult.CellCount) = (true, tiles.Count);
        // The first creature swept is not a reaction: 3 creatures give 2, and none gives 0 rather
        // than -1.
        matchResult.MonstersInChainReaction = Math.Max(0, creatures - 1);
        onMatch?.Invoke(matchResult);

        void Sweep(IEnumerable<Cell> cells)
        {
            foreach (var cell in cells)
            {
                creatures += cell.IsMonsterTile ? 1 : 0;
                TakeOffBoard(cell);
                cell.Destroy(centre, immediate: false, showParticles: true, mainMonster: null, delay: 0);
            }
        }
    }
}
