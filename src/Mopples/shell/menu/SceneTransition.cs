/*
 * Covers the screen with tiles, runs a callback behind them and bursts them apart. Build adds the
 * component, and OnStart has Prepare spawn the tiles and park them above their places. Play drops
 * them with MoveDown, waits for CoverTime, runs the callback and calls Explode, which ends in
 * Prepare so that a fresh set waits for the next call. The blocker's active state is the record
 * that a curtain is falling.
 */
namespace Mopples;

/// <summary>The curtain of tiles that falls over the menu and bursts open on the board.</summary>
public sealed class SceneTransition : Component
{
    /// <summary>
    /// Must outlast the slowest tile: a delay of 3 / 20 = 0.15 plus a turn of 0.6 * 1.3 = 0.78
    /// gives 0.93 seconds. The lining is done after 0.7.
    /// </summary>
    private const float CoverTime = 1;
    private const float TilePixels = 158;

    /// <summary>In tiles a second.</summary>
    private const float BurstSpeed = 10;

    private List<Cell> cellsInstance = [];
    /// <summary>
    /// Stays 0 when no creature is spawned, and the burst then starts from the first tile.
    /// </summary>
    private int monsterCellIndex;

    static SceneTransition() => Statics.OnReset(() => Instance = null);

    public static SceneTransition? Instance { get; private set; }

    /// <summary>True until the burst. Touches, the back key and further transitions are ignored meanwhile.</summary>
    public static bool IsFalling => Instance?.blocker.Active ?? false;

    public required IReadOnlyList<Template<Cell>> cellsTemplate { get; init; }

    public required Int2 size { get; init; }

    public required SceneObject holder { get; init; }

    public int totalMonsters { get; init; } = 1;

    public required MonstersFactory monstersFactory { get; init; }

    /// <summary>Closes the gaps between the tiles, and the margins of a wide window.</summary>
    public required Image lining { get; init; }

    public required SceneObject blocker { get; init; }

    public static void Build()
    {
        var canvas = Canvas.Create("Curtain", Layers.Curtain - 1);
        var blocker = canvas.Child("Blocker").Stretched();
        blocker.Touchable();
        blocker.CatchBackKey(Layers.Curtain);
        blocker.Active = false;
        var holder = canvas.Child("Tiles");
        // Makes one local unit one tile, so that positions and distances are counted in tiles; 7
        // by 13 of them cover 1106 by 2054.
        holder.Scale = TilePixels;
        holder.Add(new DrawLayer { Order = Layers.Curtain, SortsByDepth = true });
        canvas.Add(new SceneTransition
        {
            cellsTemplate = TileTemplates.Plain,
            size = new Int2(7, 13),
            holder = holder,
            monstersFactory = Catalogues.Creatures,
            lining = canvas.Add(new Image { Color = Theme.Board.WithAlpha(0), FillsWindow = true }),
            blocker = blocker,
        });
    }

    /// <param name="OnChange">Runs once, while the curtain covers the screen.</param>
    public static void MenuToGameplay(Action? OnChange) => Instance!.Play(OnChange);

    /// <summary>
    /// The same curtain serves both ways. If one is already falling, the call is dropped and
    /// OnChange does not run.
    /// </summary>
    public static void GameplayToMenu(Action? OnChange) => MenuToGameplay(OnChange);

    public void DeleteCells()
    {
        foreach (var cell in cellsInstance)
            cell.Object.DestroyNow();
        cellsInstance.Clear();
    }

    protected override void OnWake()
    {
        if (Instance.Exists())
        {
            Object.Destroy();
            return;
        }

        Instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void OnStart() => Prepare();

    private void Play(Action? onChange)
    {
        if (IsFalling)
            return;

        blocker.Active = true;
        MoveDown();
        lining.TweenAlpha(1, 0.4f).Delayed(0.3f).InRealTime();
        After(CoverTime, () =>
        {
            // Lifted before the callback, so IsFalling is already false while that runs.
            blocker.Active = false;
            lining.TweenAlpha(0, 0.4f).InRealTime();
            try
            {
                onChange?.Invoke();
            }
            finally
            {
                // In a finally block, so that a callback that throws does not leave the tiles over
                // the screen.
                Explode();
            }
        });
    }

    private void Prepare()
    {
        CreateCells();
        Reset();
    }

    private Vector3 GetCoordinates(int index)
    {
        // Index 45 of a 7 by 13 grid gives row 6, column 3, and so the origin. Plain tiles get
        // depths from 0.1 down to just above 0, row by row, and the creature -0.1, apart from them
        // all.
        var (y, x) = Math.DivRem(index, size.x);
        var z = cellsInstance[index].IsMonsterTile ? -0.1f : 0.1f - 0.1f * y / size.y;
        return new Vector3(x - (size.x - 1) * 0.5f, y - (size.y - 1) * 0.5f, z);
    }

    private void CreateCells()
    {
        cellsInstance = new List<Cell>(size.x * size.y);
        // The middle tile, here 3 + 7 * 6 = 45. It is the true middle only when both sides are
        // odd.
        var centre = size.x / 2 + size.x * (size.y / 2);
        for (var index = 0; index < size.x * size.y; index++)
        {
            var plain = cellsTemplate[Dice.Decor.Next(cellsTemplate.Count)];
            var monster = totalMonsters > 0 && index == centre ? monstersFactory.GetMonster(0) : null;
            if (monster is not null)
                monsterCellIndex = index;
            var cell = (monster?.scheme.modelTemplate ?? plain).Spawn(holder);
            cell.Init(monster, useDefaultColor: true);
            cellsInstance.Add(cell);
        }
    }

    // Parked tiles are switched off: they cost nothing, and a tall window would show them.
    private void Reset()
    {
        foreach (var (index, cell) in cellsInstance.Index())
        {
            var place = GetCoordinates(index);
            cell.animator.ResetBlock();
            cell.Object.Active = false;
            cell.Object.LocalPosition = place with { X = 2 * place.X, Y = place.Y + size.y + 1 };
            cell.Object.Angle = Dice.Decor.Next(-60, 60);
        }
    }

    private void MoveDown()
    {
        foreach (var (index, cell) in cellsInstance.Index())
        {
            var place = GetCoordinates(index);
            var (duration, delay) = (Dice.Decor.Range(0.2f, 0.6f), MathF.Abs(place.X) / 20);
            cell.Object.Active = true;
            cell.Object.TweenAngle(0, duration * 1.3f).Delayed(delay).InRealTime();
            cell.Object.TweenLocalPosition(place, duration).Delayed(delay).InRealTime();
        }
    }

    private void Explode()
    {
        if (cellsInstance.ElementAtOrDefault(monsterCellIndex) is { } creature)
        {
            var centre = creature.Object.Position + new Vector3(0.2f, 0, 0);
            var origin = creature.Object.LocalPosition.XY();
            creature.MakeBrighter(0.3f);
            creature.Destroy(centre, mainMonster: creature);
            creature.After(0.2f, () => creature.Object.Despawn());
            foreach (var cell in cellsInstance.Where(cell => cell != creature))
            {
                // The burst spreads as a ring: a tile beside the creature goes after 0.1 seconds,
                // a corner, 6.7 tiles away, after 0.67.
                var distance = Vector2.Distance(cell.Object.LocalPosition.XY(), origin);
                cell.animator.PlayExplodeDelay(centre, distance / BurstSpeed);
            }
        }

        // The burst tiles are still playing. CreateCells starts a new list instead of clearing the
        // old one, and leaves them to finish.
        Prepare();
    }
}
