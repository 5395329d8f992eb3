namespace Mopples.Playtest;

public enum Strategy
{
    /// <summary>Drops pieces anywhere, meddles with creatures, and rarely waits for an animation.</summary>
    Careless,

    /// <summary>Merges twins, plans the whole tray for lines and room, and sets a creature off only when stuck.</summary>
    Careful,
}

/// <summary>Plays the running match through touch input alone.</summary>
public sealed class Bot(Player player, Strategy strategy, int seed)
{
    private readonly Random random = new(seed);

    private static GridCells Grid => Player.Game.grid;

    /// <summary>
    /// Tries one thing. The game may refuse it, as it would a player's: a locked tray, a vanished twin.
    /// </summary>
    public void Act()
    {
        player.RunUntil(() => InputManager.Instance!.Active);
        if (strategy == Strategy.Careful)
        {
            Plan();
            return;
        }

        var placements = Placements().ToList();
        var isStuck = placements.Count == 0;
        if (Player.CanClick("Fill Bar") && Chance(0.06))
            player.Click("Fill Bar", settle: 0);
        else if (Grid.GetAnyIdenticalMonsters(out var first, out var second) && Chance(isStuck ? 0.5 : 0.35))
            player.DragCreature(first.gridPosition, second.gridPosition);
        else if (Grid.HaveAnyMonster() && (isStuck || Fumbles(0.15)))
            Meddle(Pick(Grid.GetMonsters()).gridPosition, isStuck);
        else if (!isStuck)
            Place(Pick(placements));

        player.Run(Fumbles(0.7) ? 0 : random.NextSingle() * 0.8f);
    }

    private void Plan()
    {
        switch (Planner.Next())
        {
            case Planner.Merge(var from, var to):
                player.DragCreature(from, to);
                break;
            case Planner.SetOff(var creature):
                player.DoubleTap(creature.x, creature.y);
                break;
            case Planner.Place(var slot, var at):
                Place((slot, at));
                break;
        }

        player.Run(random.NextSingle() * 0.8f);
    }

    private static IEnumerable<(int Slot, Int2 At)> Placements() =>
        from slot in Enumerable.Range(0, Player.Tray.Length)
        where Player.Tray[slot].Exists()
        from at in Rules.Cells
        where GameManager.DoPieceFit(Grid, at.x, at.y, Player.Tray[slot]!.scheme)
        select (slot, at);

    private void Place((int Slot, Int2 At) placement)
    {
        var at = Fumbles(0.1) ? Pick(Rules.Cells) : placement.At;
        player.PickUp(placement.Slot);
        player.Hover(at.x, at.y);
        Dawdle();
        player.Release();
    }

    private void Meddle(Int2 creature, bool isStuck)
    {
        if (isStuck || Chance(0.5))
        {
            player.DoubleTap(creature.x, creature.y);
            return;
        }

        var (x, y) = Pick(Rules.Cells);
        player.Lift(creature.x, creature.y);
        player.Hover(x, y);
        Dawdle();
        player.Release();
    }

    /// <summary>Keeps holding on, so that running animations end meanwhile.</summary>
    private void Dawdle() => player.Run(Fumbles(0.15) ? 1.5f : 0);

    private bool Chance(double probability) => random.NextDouble() < probability;

    private bool Fumbles(double probability) => strategy == Strategy.Careless && Chance(probability);

    private T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
