namespace Mopples;

// The area that a creature's power takes, and its preview.
public sealed partial class GameManager
{
    private const float PreviewRingInterval = 0.05f;

    /// <summary>Shared by all running explosions, so that none follows a creature that another has followed.</summary>
    private readonly HashSet<Cell> alreadyTriggeredMonsterTiles = [];
    private readonly HashSet<Cell> alreadyTriggeredPlaceholderTiles = [];
    private readonly List<PlaceholderTile> currentlyShowingPlaceholderTiles = [];

    public required Template<PlaceholderTile> placeholderTileTemplate { get; init; }

    /// <summary>
    /// Adds the tiles that a creature's power reaches, and those of every creature it reaches in turn.
    /// </summary>
    public void ChainReactionForMonsterTile(Cell? cell, HashSet<Cell> reached, bool isTriggered = false) =>
        WalkPower(cell, alreadyTriggeredMonsterTiles, reached, null, isTriggered);

    /// <summary>
    /// The same walk, which also gathers the positions covered, empty or outside the board as they may be.
    /// </summary>
    public void ChainReactionForAffectedTilesByMonsterTile(
        Cell? cell, HashSet<Cell> reached, HashSet<Int2> positions, bool isTriggered = false) =>
        WalkPower(cell, alreadyTriggeredPlaceholderTiles, reached, positions, isTriggered);

    public void ShowMonsterEffect(Cell? cell)
    {
        if (!grid.Holds(cell))
            return;
        Work.Run(PreviewPower(cell));
        if (IsTeaching(TutorialType.TapEffect))
            CompleteStage(PauseAfterTap);
    }

    /// <summary>Ends the preview of a creature's area.</summary>
    public void ResetMonsterEffect(Cell cell)
    {
        RemovePlaceholderTiles(cell);
        foreach (var position in PreviewArea(cell))
            grid.GetCell(position)?.ResetMonsterEffect();
    }

    public void RemovePlaceholderTiles(Cell cell)
    {
        // The area is a walk along the whole chain, which a clear would otherwise take for every creature it sets off.
        if (currentlyShowingPlaceholderTiles.Count == 0)
            return;

        var area = PreviewArea(cell);
        foreach (var placeholder in currentlyShowingPlaceholderTiles.FindAll(tile => area.Contains(tile.gridPosition)))
            placeholder.ForceReset();
    }

    public void OnPlaceholderTileReset(PlaceholderTile tile) => currentlyShowingPlaceholderTiles.Remove(tile);

    private void WalkPower(
        Cell? creature, HashSet<Cell> walked, HashSet<Cell> reached, HashSet<Int2>? positions, bool isTriggered)
    {
        if (creature?.monster?.scheme is not { } scheme)
            return;

        var origin = creature.IsDragging ? creature.gridPositionWhileDragging : creature.gridPosition;
        foreach (var offset in isTriggered ? scheme.triggeredPower : scheme.normalPower)
        {
            positions?.Add(origin + offset);
            if (grid.GetCell(origin + offset) is not { } target)
                continue;
            reached.Add(target);
            if (target != creature && target.IsMonsterTile && walked.Add(target))
                WalkPower(target, walked, reached, positions, isTriggered);
        }
    }

    /// <summary>The positions that a creature's power and its chain cover, without its own.</summary>
    private HashSet<Int2> PreviewArea(Cell creature)
    {
        HashSet<Int2> positions = [];
        ChainReactionForAffectedTilesByMonsterTile(creature, [], positions);
        alreadyTriggeredPlaceholderTiles.Clear();
        positions.Remove(creature.gridPosition);
        return positions;
    }

    private IEnumerable<Wait> PreviewPower(Cell creature)
    {
        creature.PlayIdleSound();
        var scheme = creature.monster!.scheme;
        foreach (var ring in NearRings(creature.gridPosition, PreviewArea(creature), position => position, out _))
        {
            foreach (var position in ring.Where(grid.IsInsideTheGrid))
            {
                if (grid.GetCell(position) is { } tile)
                    tile.ShowMonsterEffect(scheme.color);
                else
                    ShowPlaceholder(position, scheme.placeholderTileColor);
            }

            yield return Wait.Seconds(PreviewRingInterval);

            // A quick second tap or a lift has already taken the preview away.
            if (!grid.Holds(creature))
                yield break;
        }

        alreadyTriggeredMonsterTiles.Clear();
    }

    private void ShowPlaceholder(Int2 position, Color color)
    {
        var place = GetPositionBasedOnGrid(position, isMonsterTile: false) with { Z = 0 };
        var placeholder = placeholderTileTemplate.Spawn(grid.cellHolder, place);
        (placeholder.Object.Scale, placeholder.gridPosition) = (grid.cellsSize, position);
        placeholder.Init(color, OnPlaceholderTileReset);
        currentlyShowingPlaceholderTiles.Add(placeholder);
    }

    private void ClearPowerPreviews()
    {
        currentlyShowingPlaceholderTiles.ForEach(placeholder => placeholder.Object.Despawn());
        currentlyShowingPlaceholderTiles.Clear();
        alreadyTriggeredMonsterTiles.Clear();
    }
}
