namespace Mopples.Playtest;

/// <summary>
/// Chooses a careful player's next move: merges twins, plans the whole tray, and sets a creature off when stuck.
/// </summary>
/// <remarks>
/// The plan models the board as occupied cells and clears every full row, column and block; it leaves out what
/// creatures blow away, which only ever frees more room.
/// </remarks>
public static class Planner
{
    /// <summary>The partial plans kept after each ply, best first.</summary>
    private const int Beam = 12;

    private const int Side = 9;

    /// <summary>What a creature caught in a line costs: less than the line, which buys room.</summary>
    private const double LostCreature = 15;

    private static readonly UInt128[] LineMasks = [.. Rules.Lines.Select(MaskOf)];

    /// <summary>Shapes whose room a careful player keeps: the square of nine and the long bars.</summary>
    private static readonly UInt128[][] RoomyShapes =
    [
        FitsOf(Square(3, 3)), FitsOf(Square(5, 1)), FitsOf(Square(1, 5)), FitsOf(Square(2, 2)),
    ];

    private static GridCells Grid => Player.Game.grid;

    public abstract record Move;

    public sealed record Merge(Int2 From, Int2 To) : Move;

    public sealed record SetOff(Int2 Creature) : Move;

    public sealed record Place(int Slot, Int2 At) : Move;

    /// <summary>The move for the board and tray as they stand, or null when there is none.</summary>
    public static Move? Next()
    {
        if (Grid.GetAnyIdenticalMonsters(out var first, out var second))
            return new Merge(first.gridPosition, second.gridPosition);

        var board = MaskOf(Rules.Cells.Where(at => Grid.GetCell(at) is not null));
        var creatures = MaskOf(Grid.GetMonsters().Select(cell => cell.gridPosition));
        var pieces = Enumerable.Range(0, Player.Tray.Length)
            .Where(slot => Player.Tray[slot].Exists())
            .Select(slot => (Slot: slot, Fits: Fits(Player.Tray[slot]!)))
            .ToList();
        if (BestFirst(board, creatures, pieces) is { } place)
            return place;

        // Stuck: the creature in the most crowded spot frees the most room; the lowest level costs the least.
        return Grid.GetMonsters() is not [_, ..] standing
            ? null
            : new SetOff(standing.MaxBy(cell => (Crowd(board, cell.gridPosition) * 10) - cell.monster!.scheme.level)!
                .gridPosition);
    }

    /// <summary>The first placement of the best plan over every order of the tray.</summary>
    private static Place? BestFirst(UInt128 board, UInt128 creatures, List<(int Slot, Fit[] Fits)> pieces)
    {
        List<Plan> plans = [new(board, creatures, 0, null, 0, 0)];
        var best = (Plan?)null;
        for (var ply = 0; ply < pieces.Count && plans.Count > 0; ply++)
        {
            List<Plan> next = [];
            foreach (var plan in plans)
            {
                foreach (var (slot, fits) in pieces.Where(piece => (plan.Used & (1 << piece.Slot)) == 0))
                {
                    foreach (var (at, mask, carried) in fits)
                    {
                        if ((plan.Board & mask) != 0)
                            continue;
                        var (after, lines) = Clear(plan.Board | mask);
                        var standing = plan.Creatures | carried;
                        next.Add(new Plan(
                            after, standing & after, plan.Used | (1 << slot), plan.First ?? new Place(slot, at),
                            plan.Lines + lines, plan.Lost + (int)UInt128.PopCount(standing & ~after)));
                    }
                }
            }

            foreach (var plan in next)
                plan.Worth = Worth(plan);
            plans = [.. next.OrderByDescending(plan => plan.Worth).Take(Beam)];

            // A plan that places more pieces beats one that strands a piece.
            if (plans.Count > 0)
                best = plans[0];
        }

        return best?.First;
    }

    private static (UInt128 Board, int Lines) Clear(UInt128 board)
    {
        var (cleared, lines) = (UInt128.Zero, 0);
        foreach (var line in LineMasks)
        {
            if ((board & line) == line)
                (cleared, lines) = (cleared | line, lines + 1);
        }

        return (board & ~cleared, lines);
    }

    /// <summary>Rewards cleared lines, free room and places where big shapes still fit; punishes holes.</summary>
    private static double Worth(Plan plan)
    {
        var board = plan.Board;
        var (holes, edges) = (0, 0);
        for (var i = 0; i < Side * Side; i++)
        {
            var (x, y) = (i % Side, i / Side);
            var filled = IsFilled(board, x, y);
            if (x + 1 < Side && filled != IsFilled(board, x + 1, y))
                edges++;
            if (y + 1 < Side && filled != IsFilled(board, x, y + 1))
                edges++;
            if (!filled && IsFilled(board, x - 1, y) && IsFilled(board, x + 1, y) && IsFilled(board, x, y - 1)
                && IsFilled(board, x, y + 1))
            {
                holes++;
            }
        }

        var room = RoomyShapes.Sum(shape => Math.Min(6, shape.Count(mask => (board & mask) == 0)));
        var shut = RoomyShapes.Take(3).Count(shape => !shape.Any(mask => (board & mask) == 0));
        var free = (Side * Side) - (int)UInt128.PopCount(board);
        return (plan.Lines * 40) + free + (room * 3) - (holes * 12) - (edges * 1.5) - (shut * 25)
            - (plan.Lost * LostCreature);
    }

    /// <summary>Off the board counts as filled, so that edges and corners make holes too.</summary>
    private static bool IsFilled(UInt128 board, int x, int y) =>
        x is < 0 or >= Side || y is < 0 or >= Side || (board & Bit(x, y)) != 0;

    private static int Crowd(UInt128 board, Int2 at) =>
        Enumerable.Range(-1, 3).Sum(dy => Enumerable.Range(-1, 3).Count(dx =>
            dx + at.x is >= 0 and < Side && dy + at.y is >= 0 and < Side && IsFilled(board, at.x + dx, at.y + dy)));

    private static Int2[] Square(int width, int height) =>
        [.. Enumerable.Range(0, width * height).Select(i => new Int2(i % width, i / width))];

    private static Fit[] Fits(Piece piece)
    {
        var seats = MonsterPieceScheme.Of(piece).cellsIndex ?? [];
        return Fits(piece.scheme.cells, [.. seats.Select(seat => piece.scheme.cells[seat])]);
    }

    /// <summary>Every origin where the shape lies inside the board, with the cells it covers there.</summary>
    private static Fit[] Fits(Int2[] shape, Int2[] creatures) =>
    [
        .. from at in Rules.Cells
        let cells = shape.Select(offset => offset + at).ToList()
        where cells.All(cell => cell.x is >= 0 and < Side && cell.y is >= 0 and < Side)
        select new Fit(at, MaskOf(cells), MaskOf(creatures.Select(offset => offset + at))),
    ];

    private static UInt128[] FitsOf(Int2[] shape) => [.. Fits(shape, []).Select(fit => fit.Mask)];

    private static UInt128 MaskOf(IEnumerable<Int2> cells) =>
        cells.Aggregate(UInt128.Zero, (mask, at) => mask | Bit(at.x, at.y));

    private static UInt128 Bit(int x, int y) => UInt128.One << (x + (Side * y));

    private sealed record Fit(Int2 At, UInt128 Mask, UInt128 Creatures);

    /// <param name="Lost">Creatures that its lines set off, and so can no longer climb.</param>
    private sealed record Plan(UInt128 Board, UInt128 Creatures, int Used, Place? First, int Lines, int Lost)
    {
        public double Worth { get; set; }
    }
}
