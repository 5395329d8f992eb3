namespace Mopples;

// Finding and clearing full rows, columns and blocks.
public sealed partial class GameManager
{
    private const int BlockSide = 3;
    private const int GatheringCapacity = 81;
    private const float ScoreSoundDelay = 0.5f;

    private readonly PerformantList<Cell> rowList = new(GatheringCapacity);
    private readonly PerformantList<Cell> columnList = new(GatheringCapacity);
    private readonly PerformantList<Cell> blockList = new(GatheringCapacity);
    private readonly List<List<Int2>> rowTemplates = [];
    private readonly List<List<Int2>> columnTemplates = [];
    private readonly List<List<Int2>> blockTemplates = [];
    private readonly HashSet<Cell> powerArea = [];

    private void Fill3X3BlockGridTemplate()
    {
        var across = Enumerable.Range(0, BoardWidth).ToList();
        foreach (var line in across)
        {
            rowTemplates.Add(across.ConvertAll(i => new Int2(i, line)));
            columnTemplates.Add(across.ConvertAll(i => new Int2(line, i)));
            var corner = new Int2(line / BlockSide * BlockSide, line % BlockSide * BlockSide);
            blockTemplates.Add(across.ConvertAll(i => corner + new Int2(i / BlockSide, i % BlockSide)));
        }
    }

    private void OnPlacePiece()
    {
        var cleared = CheckMatch() > 0;
        if (cleared)
            SFX.Play(SFXNames.CLEARING_COMBINATION);

        // The lesson speaks for itself; the scoring chime belongs to real matches.
        if (cleared && !GameStats.IsTutorial)
        {
            SFX.Play(
                matchResult.HorizontaLines > 0 ? SFXNames.SCORE_1
                : matchResult.VerticalLines > 0 ? SFXNames.SCORE_2
                : SFXNames.SCORE_3,
                ScoreSoundDelay);
        }

        var setOffCreatures = matchResult.MonstersInChainReaction > 0;
        matchResult.PiecePlacement = 1;
        onMatch?.Invoke(matchResult);

        // Explosions deal, judge and store when they have finished.
        if (!setOffCreatures)
            CheckForGameEnd();

        if (IsMatchRunning && !cleared)
        {
            SFX.Play(SFXNames.PLACING_BLOCK);
            Haptics.Vibrate(HapticType.LightImpact);
        }

        onPiecePlaced?.Invoke();
        matchResult.Reset();
    }

    /// <summary>Clears whatever is full and returns the number of tiles that go.</summary>
    private int CheckMatch()
    {
        HashSet<Cell> matched = [];
        GetMatches(grid.elements, matched);
        ClearMatchPreview(matched);

        // Dividing by one less than a line's length lets a creature's power raise the count.
        matchResult.HorizontaLines = rowList.Count / (BoardWidth - 1);
        matchResult.VerticalLines = columnList.Count / (BoardWidth - 1);
        matchResult.Squares = blockList.Count / (BoardWidth - 1);

        var centre = CalculateCenterPointForMatchedCells(matched);
        var creatures = matched.Where(cell => cell.IsMonsterTile).ToList();
        if (creatures.Count > 0)
            SetOffCaughtCreatures(creatures, matched);
        foreach (var cell in matched.Where(cell => !cell.IsMonsterTile))
            ClearTile(cell, centre, creatures.FirstOrDefault());

        if (GameStats.IsTutorial)
            SFX.Play(SFXNames.CLEARING_COMBINATION);
        return matched.Count;
    }

    private void SetOffCaughtCreatures(List<Cell> creatures, HashSet<Cell> matched)
    {
        var main = creatures[0].monster!.scheme;
        levelEndAnalyticData?.monsterUsed += creatures.Count;
        SFX.Play(SFXNames.GetExplosionName(main.level));
        foreach (var cell in matched.Where(cell => cell != creatures[0]))
            cell.ChangeColor(main.color, 0.5f);

        foreach (var creature in creatures)
        {
            creature.SetState(PieceState.Default);
            MonsterTileTaped(creature, updateScore: false, force: true);
            matchResult.MonstersInChainReaction++;
        }
    }

    /// <summary>Tiles go from the bottom row upward, or outward from the creature that was caught.</summary>
    private void ClearTile(Cell cell, Vector3 centre, Cell? mainCreature)
    {
        const float FirstDelay = 0.2f;
        TakeOffBoard(cell);
        cell.PlayHollowEffect(0.3f, instant: false);
        if (mainCreature is not null)
        {
            var distance = Int2.Distance(cell.gridPosition, mainCreature.gridPosition);
            cell.Destroy(
                centre, immediate: false, showParticles: true, mainCreature, FirstDelay + distance / BoardWidth);
            return;
        }

        // On its own a tile is thrown the moment it is destroyed, so its turn is waited for here.
        var delay = FirstDelay + 0.8f * cell.gridPosition.y / BoardWidth;
        cell.After(delay, () =>
        {
            cell.Destroy(centre, immediate: false, showParticles: true, mainMonster: null);
            Drift(cell.Object, height: delay);
        });
    }

    /// <summary>Raises a tile step by step, on top of its flight.</summary>
    private static void Drift(SceneObject tile, float height)
    {
        var risen = 0f;
        tile.TweenProgress(1, t =>
        {
            tile.LocalPosition += Vector3.UnitY * (height * t - risen);
            risen = height * t;
        }).Eased(Ease.InBack);
    }

    private Vector3 CalculateCenterPointForMatchedCells(HashSet<Cell> cells) =>
        (cells.Aggregate(Vector2.Zero, (sum, cell) => sum + cell.Object.Position.XY()) / Math.Max(cells.Count, 1))
        .WithZ(grid.cellHolder.Position.Z);

    /// <summary>
    /// Adds every tile that would clear to the set, rows first. The three lists are what the lines are counted from:
    /// they may hold a tile twice and drop what exceeds their capacity, which the set never does.
    /// </summary>
    private void GetMatches(GridElements<Cell> elements, HashSet<Cell> matchedCells)
    {
        GatherFull(elements, rowTemplates, rowList, matchedCells, repeatsPowers: false);
        GatherFull(elements, columnTemplates, columnList, matchedCells, repeatsPowers: true);
        GatherFull(elements, blockTemplates, blockList, matchedCells, repeatsPowers: true);
    }

    /// <param name="repeatsPowers">Whether a creature's whole area follows it in the list, repeats and all.</param>
    private void GatherFull(
        GridElements<Cell> elements, List<List<Int2>> templates, PerformantList<Cell> list, HashSet<Cell> matched,
        bool repeatsPowers)
    {
        list.Clear();
        foreach (var template in templates)
        {
            if (!IsFull(elements, template))
                continue;
            foreach (var (x, y) in template)
            {
                var cell = elements[x, y]!;
                Gather(cell, list, matched);
                if (!repeatsPowers || !cell.IsMonsterTile)
                    continue;
                powerArea.Clear();
                ChainReactionForMonsterTile(cell, powerArea);
                alreadyTriggeredMonsterTiles.Clear();
                foreach (var reached in powerArea)
                    Gather(reached, list, matched);
            }
        }

        UpdateMatchBasedOnMonsterEffect(list, matched);
    }

    private void UpdateMatchBasedOnMonsterEffect(PerformantList<Cell> targetList, HashSet<Cell> matched)
    {
        powerArea.Clear();
        foreach (var cell in targetList)
        {
            if (!cell.IsMonsterTile)
                continue;
            alreadyTriggeredMonsterTiles.Clear();
            ChainReactionForMonsterTile(cell, powerArea);
        }

        foreach (var cell in targetList)
            powerArea.Remove(cell);
        foreach (var cell in powerArea)
            Gather(cell, targetList, matched);
    }

    private static void Gather(Cell cell, PerformantList<Cell> list, HashSet<Cell> matched)
    {
        list.Add(cell);
        matched.Add(cell);
    }

    private static bool IsFull(GridElements<Cell> elements, List<Int2> template)
    {
        foreach (var (x, y) in template)
        {
            if (elements[x, y] is null)
                return false;
        }

        return true;
    }
}
