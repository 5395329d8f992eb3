/*
 * Shows the player a possible merge or double tap after a while without action, and lets creatures
 * make idle sounds. IdleDetection ticks once a second and calls PlayHintForTapOrMerge when the
 * wait is over; UpdateLastMoveTime stops the hints and starts the count again. Each hint is a
 * delayed tween plus a record of its tiles. Stopping kills the tween but keeps the record, so the
 * Play methods can show the same hint later, provided its tiles are still intact.
 */
namespace Mopples;

// Hints for a stuck or idle player, and the creatures' idle voices. A stopped hint is remembered, to be replayed.
public sealed partial class GameManager
{
    private const float IdleSoundInterval = 15;

    private MergeHintAnimationData? mergeHintAnimationData;
    private DoubleTapHintAnimationData? doubleTapHintAnimationData;
    private Tween? tweenForMergeAnimation;
    private Tween? tweenForDoubleTapAnimation;
    private Routine? idleDetection;
    private Routine? monsterIdleSoundRoutine;
    /// <summary>
    /// Keeps the idle count from starting the hint again each second while one is shown.
    /// </summary>
    private bool isHintAnimationPlaying;
    /// <summary>
    /// Seconds counted since the last action, not a point in time.
    /// </summary>
    private double lastMoveTime;

    public void InitiateMergeHintAnimation(Cell first, Cell second, float delay)
    {
        // The old hint is stopped first, because stopping reads the record that the next line
        // replaces.
        StopMergeHintAnimation();
        mergeHintAnimationData = new MergeHintAnimationData(new TileRef(first), new TileRef(second));
        PlayMergeHintAnimation(delay);
    }

    public void PlayMergeHintAnimation(float delay)
    {
        tweenForMergeAnimation?.Kill();
        tweenForMergeAnimation = Work.After(delay, () =>
        {
            // Checked when the delay is over, not when the hint was asked for. If either tile has
            // changed by then, the pair is forgotten and nothing is shown.
            if (mergeHintAnimationData is not { first.Intact: { } first, second.Intact: { } second })
            {
                mergeHintAnimationData = null;
                return;
            }

            // The direction runs from the first to the second, and the second gets its opposite,
            // so the two lean towards each other.
            var direction = (second.Object.Position - first.Object.Position).Normalized();
            first.PlayMergeHintAnimation(direction);
            second.PlayMergeHintAnimation(-direction);
        });
    }

    public void StopMergeHintAnimation()
    {
        tweenForMergeAnimation?.Kill();
        // Asks for the tile even if it is no longer intact, so that an animation under way is
        // stopped there as well.
        mergeHintAnimationData?.first.Tile?.StopMergeHintAnimation();
        mergeHintAnimationData?.second.Tile?.StopMergeHintAnimation();
    }

    public void InitiateDoubleTapHintAnimation(Cell cell, float delay)
    {
        StopDoubleTapHintAnimation();
        doubleTapHintAnimationData = new DoubleTapHintAnimationData(new TileRef(cell));
        PlayDoubleTapHintAnimation(delay);
    }

    public void PlayDoubleTapHintAnimation(float delay)
    {
        tweenForDoubleTapAnimation?.Kill();
        tweenForDoubleTapAnimation = Work.After(delay, () =>
        {
            // As with the merge hint, a creature that has changed during the delay is dropped from
            // memory.
            if (doubleTapHintAnimationData?.cellToExplode.Intact is { } cell)
                cell.PlayDoubleTapHintAnimation();
            else
                doubleTapHintAnimationData = null;
        });
    }

    public void StopDoubleTapHintAnimation()
    {
        tweenForDoubleTapAnimation?.Kill();
        doubleTapHintAnimationData?.cellToExplode.Tile?.StopDoubleTapHintAnimation();
    }

    public void StopHintForTapOrMerge()
    {
        isHintAnimationPlaying = false;
        StopMergeHintAnimation();
        StopDoubleTapHintAnimation();
    }

    /// <summary>Returns whether there was anything to hint at.</summary>
    public bool PlayHintForTapOrMerge()
    {
        if (!grid.HaveAnyMonster())
            return false;
        // A pair to merge comes first. Only without one is a double tap suggested, on a random
        // creature and if the player has that ability.
        if (HintAtTwins(delay: 0))
            return true;
        if (GameStats.DoubleTapEnabled)
            InitiateDoubleTapHintAnimation(AnyCreatureOnBoard(), delay: 0);
        return GameStats.DoubleTapEnabled;
    }

    /// <summary>The player has done something: the hints stop and the idle count starts again.</summary>
    public void UpdateLastMoveTime()
    {
        StopHintForTapOrMerge();
        lastMoveTime = 0;
    }

    public void PlayMonsterIdleSounds()
    {
        // The earlier routine is stopped so that two never sound at once.
        monsterIdleSoundRoutine?.Stop();
        monsterIdleSoundRoutine = Work.Run(IdleSounds());
    }

    public void StopMonsterIdleSounds(bool ended) => monsterIdleSoundRoutine?.Stop();

    private bool HintAtTwins(float delay)
    {
        if (!grid.GetAnyIdenticalMonsters(out var first, out var second))
            return false;
        InitiateMergeHintAnimation(first, second, delay);
        return true;
    }

    /// <summary>
    /// The board must hold at least one creature, as indexing the empty list would fail. Callers
    /// check with HaveAnyMonster.
    /// </summary>
    private Cell AnyCreatureOnBoard()
    {
        var creatures = grid.GetMonsters();
        return creatures[Dice.Decor.Next(creatures.Count)];
    }

    private void RestartIdleDetection()
    {
        idleDetection?.Stop();
        (isHintAnimationPlaying, lastMoveTime) = (false, 0);
        idleDetection = Work.Run(IdleDetection());
    }

    private IEnumerable<Wait> IdleDetection()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            // The count goes up on each tick, even while a hint is shown. With a wait of 5 the
            // first hint comes on the sixth tick.
            if (++lastMoveTime > INITIAL_WAIT_TIME_FOR_HINT && !isHintAnimationPlaying
                && HavePlayablePiecesInBottomPanel())
            {
                // Stays false when there was nothing to hint at, so the next second tries again.
                isHintAnimationPlaying = PlayHintForTapOrMerge();
            }
        }
    }

    private IEnumerable<Wait> IdleSounds()
    {
        while (true)
        {
            // The first sound comes at once, the wait after it. A board without creatures stays
            // silent for that round, but the loop goes on.
            if (grid.HaveAnyMonster())
                AnyCreatureOnBoard().PlayIdleSound();
            yield return Wait.Seconds(IdleSoundInterval);
        }
    }

    private sealed record MergeHintAnimationData(TileRef first, TileRef second);

    private sealed record DoubleTapHintAnimationData(TileRef cellToExplode);
}
