namespace Mopples;

public sealed partial class Piece
{
    public bool HaveMultipleMonsters => GetMonsterCells().Length > 1;

    /// <param name="monsterCell">The index of the creature's tile, or -1 for any.</param>
    public void CreateFromScheme(PieceScheme newScheme, Monsters? monster, int monsterCell = -1)
    {
        if (monster is null)
            Build(newScheme, [], []);
        else
            Build(newScheme, [monster], [monsterCell < 0 ? Dice.Range(0, newScheme.cells.Length) : monsterCell]);
    }

    /// <param name="monsterCells">For each creature, the index of its tile in the sorted shape.</param>
    public void CreateFromScheme(PieceScheme newScheme, Monsters[]? monsters, int[] monsterCells)
    {
        if (monsters is null or [])
            Build(newScheme, [], []);
        else if (monsters.Length == monsterCells.Length)
            Build(newScheme, monsters, monsterCells);
        else
            Log.Warning("Monsters and cells length are not same!");
    }

    public void AssignCell(Cell cell) => (cells, Monster) = ([cell], cell.monster);

    public int GetCellCountWithoutMonster() => cells.Count(cell => !cell.IsMonsterTile);

    /// <summary>
    /// A plain tile at random. A piece of one tile gives that tile, whatever it carries; one of creatures alone, none.
    /// </summary>
    public Cell? GetCellWithoutMonster() =>
        cells is [var only] ? only
        : Array.FindAll(cells, cell => !cell.IsMonsterTile) is [_, ..] plain ? Dice.Pick(plain) : null;

    public Cell[] GetMonsterCells() => Array.FindAll(cells, cell => cell.IsMonsterTile);

    public Cell? GetExtraMonsterCell() => GetMonsterCells().FirstOrDefault();

    public Monsters[] GetAllMonsters() => [.. GetMonsterCells().Select(cell => cell.monster!)];

    public int[] GetMonstersCellIndex() => [.. GetMonsterCells().Select(cell => Array.IndexOf(cells, cell))];

    public Cell[] GetAllMonsterCells(int level) =>
        Array.FindAll(GetMonsterCells(), cell => cell.monster!.scheme.level == level);

    /// <summary>
    /// Lets go of the plain tiles, which now belong to the board. A piece without a creature stays as it is.
    /// </summary>
    public void RemoveNonMonsterCells(PieceScheme newScheme)
    {
        if (Monster is not null)
            (cells, scheme) = (GetMonsterCells(), newScheme);
    }

    public void RemoveCell(Cell cell) => cells = Array.FindAll(cells, other => other != cell);

    /// <summary>Seats an arriving creature in the place of one of the tiles, which goes back to its pool.</summary>
    public void AddMonsterOnCell(Cell targetCell, Cell cellToReplace)
    {
        cellToReplace.gridPosition = targetCell.gridPosition;
        cells[Array.IndexOf(cells, targetCell)] = cellToReplace;
        if (targetCell.currentState is PieceState.Default or PieceState.Unplayable)
            cellToReplace.SetState(targetCell.currentState);
        Monster = cellToReplace.monster;
        targetCell.Object.Despawn();
    }

    /// <summary>Gives the creatures of one level another skin.</summary>
    public void UpdateMonster(Monsters newMonster)
    {
        foreach (var old in GetAllMonsterCells(newMonster.scheme.level))
        {
            var index = Array.IndexOf(cells, old);
            cells[index] = SpawnTile(index, old.gridPosition, newMonster);
            cells[index].Object.LocalScale = old.Object.LocalScale;
            cells[index].SetState(old.currentState);
            old.Object.Destroy();
        }

        Monster = GetExtraMonsterCell()?.monster;
    }

    private void Build(PieceScheme newScheme, Monsters[] monsters, int[] monsterCells)
    {
        (originalScheme, scheme) = (newScheme, newScheme.GetCopy());
        scheme.Sort();
        foreach (var child in holder.Children.ToArray())
            child.Despawn();

        cells = [.. scheme.cells.Select((offset, i) =>
            SpawnTile(i, offset, monsters.ElementAtOrDefault(Array.IndexOf(monsterCells, i))))];
        Monster = GetExtraMonsterCell()?.monster;
        ShouldDrag = true;

        pieceShadow?.LocalScale = new Vector3(scheme.GetWidth() / 1.2f * 0.3f, 0.4f, 1);
        pieceShadow?.LocalPosition = ShadowPosition;
        furSystem?.Object.LocalPosition = GetCenter(scaled: false);
        FitCollider();
    }

    private Cell SpawnTile(int index, Int2 offset, Monsters? monster)
    {
        var cell = (monster?.scheme.modelTemplate ?? CellTemplate).Spawn(holder);
        cell.Init(monster, useDefaultColor: false);
        cell.gridPosition = offset;
        cell.Object.Name = $"{index}";
        cell.Object.LocalPosition = SeatOf(offset, monster is not null);
        cell.Object.Scale = RestingTileScale;
        return cell;
    }
}
