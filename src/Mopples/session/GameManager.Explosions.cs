/*
 * Blows up a creature on the board together with the tiles its chain reaction reaches.
 * MonsterTileTaped starts the Explode routine, which first collects the area and sorts it into
 * rings around the creature, then lights it, waits for the fuse and clears ring after ring through
 * BlastRing. The board can change during these waits, so each tile is checked again before it is
 * destroyed. The outcome is gathered in matchResult and announced only when the score is to be
 * updated.
 */
namespace Mopples;

// Setting a creature off.
public sealed partial class GameManager
{
    private const float FuseTime = 0.3f;
    private const float BlastRingInterval = 0.1f;

    public required Template<ExplosionTrailAnimation> explosionTrailTemplate { get; init; }

    /// <summary>Sets off a creature that stands on the board. Returns whether it went off.</summary>
    /// <param name="updateScore">Off for a creature caught in a line, which that line's move has counted.</param>
    /// <param name="force">Whether it goes off in every stage of the tutorial.</param>
    public bool MonsterTileTaped(Cell? cell, bool updateScore, bool force)
    {
        if (!grid.Holds(cell) || (GameStats.IsTutorial && !force && !IsTeaching(TutorialType.DoubleTap)))
            return false;
        // The explosion runs on over several frames; the true returned below means that it has
        // started, not that it is over.
        RunOnBoard(Explode(cell, updateScore));
        if (IsTeaching(TutorialType.DoubleTap))
            CompleteStage(PauseAfterDoubleTap);
        return true;
    }

    private IEnumerable<Wait> Explode(Cell creature, bool updateScore)
    {
        UpdateLastMoveTime();
        var monster = creature.monster!;
        HashSet<Cell> area = [];
        // Fills the area that the centre, the rings and the effects are all worked out from.
        ChainReactionForMonsterTile(creature, area);
        var centre = CalculateCenterPointForMatchedCells(area);
        var rings = NearRings(creature.gridPosition, area, out var beyond);
        // Tiles too far away for a ring of their own go together in a last one, so they are
        // cleared too.
        if (beyond.Count > 0)
            rings.Add(beyond);
        // Listed now, before the first wait, while the tiles can still be read from their
        // references.
        var exploded = rings.SelectMany(ring => ring).Select(tile => tile.Tile!)
            .Where(cell => cell.IsMonsterTile).ToList();
        // The creature that started it is not part of its own chain: three exploded creatures make
        // a chain of 2. The lower limit keeps an empty list at 0.
        var chain = Math.Max(0, exploded.Count - 1);

        if (updateScore)
            SFX.Play(SFXNames.GetExplosionName(monster.scheme.level));
        Ignite(creature, area, centre);
        CheckForMonsterBarWillFill(monster, chain, merges: 0);
        yield return Wait.Seconds(FuseTime);

        // Counts plain tiles only, since creatures are reported apart from them.
        var destroyed = 0;
        foreach (var ring in rings)
        {
            destroyed += BlastRing(ring, creature, centre);
            yield return Wait.Seconds(BlastRingInterval);
        }

        // The list is replaced even when no score is given, so it describes this explosion and not
        // an earlier one.
        matchResult.MonstersExploded.Clear();
        matchResult.MonstersExploded.AddRange(exploded);
        if (updateScore)
        {
            (matchResult.TappedMonster, matchResult.CellDestroyedAfterTappingMonster) = (monster, destroyed);
            // In the tutorial a fixed number is reported in place of the real chain.
            matchResult.MonstersInChainReaction =
                GameStats.IsTutorial ? TOTAL_MONSTERS_TO_CREATE_FOR_AUTO_DESTROY : chain;
            onMatch?.Invoke(matchResult);
        }

        alreadyTriggeredMonsterTiles.Clear();
    }

    private void Ignite(Cell creature, HashSet<Cell> area, Vector3 centre)
    {
        RemovePlaceholderTiles(creature);
        PlayExplosionTrail(creature);
        Haptics.Vibrate(HapticType.MediumImpact);
        creature.MakeBrighter(0, instant: true);
        if (!GameStats.IsTutorial || IsTeaching(TutorialType.DoubleTap))
            SendSparkToBar(creature);

        // Off the board before the fuse burns, so the creature's cell is already free during the
        // waits. BlastRing passes over it later.
        TakeOffBoard(creature);
        creature.Destroy(centre, immediate: false, showParticles: true, mainMonster: creature, delay: 0.2f);
        foreach (var cell in area.Where(cell => cell != creature))
            cell.PlayHollowEffect(0.3f, instant: false);
    }

    /// <summary>Returns the number of plain tiles in the ring.</summary>
    private int BlastRing(List<TileRef> ring, Cell source, Vector3 centre)
    {
        var plainTiles = 0;
        foreach (var tile in ring)
        {
            // During the waits a tile may have gone or left the board, and the source has been
            // dealt with by Ignite.
            if (tile.Tile is not { } cell || cell == source || !IsStillOnBoard(cell))
                continue;
            TakeOffBoard(cell);
            if (cell.IsMonsterTile)
            {
                // Nothing is counted when the level record is already closed.
                levelEndAnalyticData?.chainReactions += 1;
                PlayExplosionTrail(cell);
                SendSparkToBar(cell);
                Haptics.Vibrate(HapticType.LightImpact);
                cell.Destroy(centre, immediate: true, showParticles: true, mainMonster: cell, delay: 0);
            }
            else
            {
                plainTiles++;
                cell.Destroy(centre, immediate: false, showParticles: true, mainMonster: null, delay: 0);
            }
        }

        return plainTiles;
    }

    private void PlayExplosionTrail(Cell creature)
    {
        // The trail hangs on the cell holder and copies the creature's place and size, so it does
        // not depend on the creature, which is being destroyed.
        var trail = explosionTrailTemplate.Create(grid.cellHolder);
        (trail.Object.LocalScale, trail.Object.Position) = (creature.Object.LocalScale, creature.Object.Position);
        trail.Play(creature.monster!.scheme.color);
    }

    private void SendSparkToBar(Cell creature) =>
        monsterBarFillEffect.Show(
            creature.Object.Position, monsterBar.GetTopMonsterPosition(), creature.monster!.scheme.color);
}
