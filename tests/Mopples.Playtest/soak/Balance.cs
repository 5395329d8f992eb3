namespace Mopples.Playtest;

/// <summary>
/// Measures how long each strategy lasts on fresh matches, so that careless play loses soon and careful play long
/// after, having met creatures of the top level.
/// </summary>
public static class Balance
{
    /// <summary>High enough that a careful bot loses before it, so that every match counts to its end.</summary>
    private const int MaxActions = 3000;

    /// <summary>Plays that many fresh matches a strategy and prints a line a strategy.</summary>
    public static void PlayAll(int matches, int firstSeed, TextWriter output)
    {
        foreach (var strategy in Enum.GetValues<Strategy>())
        {
            // Soak seeds: fresh matches have seed % 4 < 2, and odd seeds play carelessly.
            var start = firstSeed / 4 * 4 + (strategy == Strategy.Careless ? 1 : 0);
            var played = Enumerable.Range(0, matches).Select(i => Play(start + (4 * i))).ToList();
            var placements = played.Select(match => match.Placements).Order().ToList();
            output.WriteLine(
                $"{strategy}: {matches} matches, median {Median(placements)} placements ({placements[0]} to "
                + $"{placements[^1]}), {Share(played, match => match.Lost)} lost, "
                + $"{Share(played, match => match.SawTopLevel)} saw a level {MonstersFactory.MAX_LEVEL} creature");
        }
    }

    private static Match Play(int seed)
    {
        var (placements, sawTopLevel, counting) = (0, false, false);
        var outcome = Soak.Play(seed, MaxActions, () =>
        {
            if (!counting)
                GameManager.onPiecePlaced += () => placements++;
            counting = true;
            sawTopLevel |= Player.Game.grid.GetMonsters().Concat(Player.Tray.Where(piece => piece.Exists())
                    .SelectMany(piece => piece!.GetMonsterCells()))
                .Any(cell => cell.monster?.scheme.level == MonstersFactory.MAX_LEVEL);
        });
        return new Match(placements, outcome.Lost, sawTopLevel);
    }

    private static double Median(List<int> sorted) =>
        sorted.Count % 2 == 1
            ? sorted[sorted.Count / 2]
            : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2.0;

    private static string Share(List<Match> played, Func<Match, bool> holds) =>
        $"{100 * played.Count(holds) / played.Count}%";

    private sealed record Match(int Placements, bool Lost, bool SawTopLevel);
}
