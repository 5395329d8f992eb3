namespace Mopples.Playtest;

/// <summary>
/// Has bots play whole matches, and checks the <see cref="Rules"/> along the way. A seed decides a match.
/// </summary>
public static class Soak
{
    /// <summary>A careful bot may never lose.</summary>
    private const int MaxActions = 250;
    private const int ActionsBetweenRests = 12;
    private const int ActionsBetweenInterruptions = 7;

    /// <summary>Prints a line a match, and returns how many broke a rule.</summary>
    public static int PlayAll(int matches, int firstSeed, TextWriter output)
    {
        var failures = 0;
        foreach (var seed in Enumerable.Range(firstSeed, matches))
        {
            try
            {
                output.WriteLine($"seed {seed}: {Play(seed)}");
            }
            catch (Exception broken) when (broken is InvalidOperationException or TimeoutException)
            {
                failures++;
                output.WriteLine($"seed {seed}: BROKEN: {broken}");
            }
        }

        output.WriteLine($"{matches} matches, {failures} broken");
        return failures;
    }

    /// <summary>Odd seeds play carelessly; two seeds in four begin on a board crowded with creatures.</summary>
    /// <param name="watch">Looks at the match once it has begun and after every action.</param>
    public static Outcome Play(int seed, int maxActions = MaxActions, Action? watch = null)
    {
        using var player = new Player(seed).Launch();
        var strategy = seed % 2 == 1 ? Strategy.Careless : Strategy.Careful;
        if (seed % 4 < 2)
            player.StartMatch();
        else
            player.SetUp(CrowdedBoard(new Random(seed)), []);

        var bot = new Bot(player, strategy, seed);
        var (actions, wipes) = (0, 0);
        Audio.Played += clip => wipes += clip.Name == SFXNames.LEVEL_5_MONSTERS_EXPLODES ? 1 : 0;
        watch?.Invoke();
        while (Player.Game.IsMatchRunning && actions < maxActions)
        {
            bot.Act();
            watch?.Invoke();
            if (++actions % ActionsBetweenRests == 0)
                player.Rest();
            else if (strategy == Strategy.Careless && actions % ActionsBetweenInterruptions == 0)
                Interrupt(player, actions / ActionsBetweenInterruptions);
        }

        player.Rest();
        return new Outcome(
            strategy, actions, !Player.Game.IsMatchRunning, Player.Score, UserDataManager.GetTotalCompletedLines,
            UserDataManager.GetTotalExplodedMonsters, UserDataManager.GetTotalMergedMonsters, wipes,
            UserDataManager.GetTotalMonstersFromBar);
    }

    /// <summary>Does what the screens around the board can do to a match, whatever it is in the middle of.</summary>
    private static void Interrupt(Player player, int turn)
    {
        if (!Player.Game.IsMatchRunning)
            return;

        switch (turn % 3)
        {
            case 0:
                Player.Game.BackToMenu();
                Player.Game.LoadPreviousStandardMatch();
                player.Run(Player.SettleTime);
                break;
            case 1:
                Player.Game.PauseGame();
                player.Run(2);
                Player.Game.ResumeGame();
                break;
            default:
                Player.Game.OnSkinChanged(Catalogues.Creatures.GetMonster(turn % MonstersFactory.Count)!);
                break;
        }
    }

    /// <summary>Leaves a cell of every row, column and block empty.</summary>
    private static string CrowdedBoard(Random random)
    {
        const string Signs = "..........########002246888";
        return string.Join(' ', Rules.Cells.Chunk(9).Select(row => string.Concat(row.Select(at =>
            at.x == at.y % 3 * 3 + at.y / 3 ? '.' : Signs[random.Next(Signs.Length)]))));
    }

    public sealed record Outcome(
        Strategy Strategy, int Actions, bool Lost, int Score, int Lines, int Explosions, int Merges, int Wipes,
        int Deliveries);
}
