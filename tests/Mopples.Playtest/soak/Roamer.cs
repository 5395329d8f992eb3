namespace Mopples.Playtest;

/// <summary>
/// One seeded player who does anything at any moment: taps whatever is within reach, presses Escape, minimises the
/// window, quits and starts again on the same data, lets hours or days go by, and plays matches.
/// </summary>
public sealed class Roamer : IDisposable
{
    /// <summary>Taps and Escapes that must bring any screen back to the menu.</summary>
    public const int MaxStepsHome = 16;

    private const int StepsBetweenHomings = 30;
    private const int TrailLength = 12;

    /// <summary>The controls that lead out of a screen, the most direct first.</summary>
    private static readonly string[] Exits = ["Home", "Home tab", "Leave", "Back", "Close", "OK", "Skip", "Claim"];

    private readonly Random random;
    private readonly Player player;
    private readonly Bot bot;
    private readonly Queue<string> trail = new();
    private Holdings? held;

    /// <summary>One seed in three plays carefully, so that its matches run long.</summary>
    public Roamer(int seed)
    {
        (random, player) = (new Random(seed), new Player(seed));
        bot = new Bot(player, seed % 3 == 0 ? Strategy.Careful : Strategy.Careless, seed);
    }

    public int Begun { get; private set; }

    public int Lost { get; private set; }

    public int Steps { get; private set; }

    public int Restarts { get; private set; }

    public int Homings { get; private set; }

    public int Rests { get; private set; }

    public int Moves { get; private set; }

    /// <summary>The profile as last read.</summary>
    public (int BestScore, int Coins, int Creatures) Held => (held?.BestScore ?? 0, held?.Coins ?? 0,
        held?.Creatures.Length ?? 0);

    /// <summary>The last things done, oldest first, to tell what led to a failure.</summary>
    public string Trail => string.Join(", ", trail);

    /// <summary>Roams until that many matches have begun or the steps run out, then goes home and restarts.</summary>
    /// <exception cref="InvalidOperationException">The game failed, or a rule is broken.</exception>
    /// <exception cref="TimeoutException">The game waits for something that never comes.</exception>
    public void Roam(int matches, int maxSteps)
    {
        Do("launch", () => player.Launch());
        Follow();
        var sinceHome = 0;
        while (Begun < matches && Steps < maxSteps)
        {
            Step();
            Steps++;

            // Mostly between matches, so that many are played to their end.
            if (++sinceHome >= StepsBetweenHomings && (!InPlay || sinceHome >= 3 * StepsBetweenHomings))
            {
                GoHome();
                sinceHome = 0;
            }
        }

        GoHome();
        Do("restart", Restart);
        GoHome();
    }

    /// <summary>
    /// The game logs no error; the best score, the creatures and the bought things never drop; coins drop only by a
    /// purchase.
    /// </summary>
    /// <exception cref="InvalidOperationException">One of those broke since the last check.</exception>
    public void Check()
    {
        var broken = player.Logged.Where(entry => entry.Level >= LogLevel.Error)
            .Select(entry => $"the game logged \"{entry.Message}\"").ToList();
        if (Holdings.Read() is { } now)
        {
            var was = held ?? now;
            held = now;
            broken.AddRange(Losses(was, now));
        }

        if (broken.Count > 0)
            throw new InvalidOperationException(string.Join("; ", broken));
    }

    public void Dispose() => player.Dispose();

    private static bool AtMenu =>
        GameStats.Instance.currentOpenedScreen == GameScreen.MainMenu && Player.CanClick("Play");

    private static bool InPlay =>
        Player.Game.IsMatchRunning && GameStats.Instance.gameState == GameState.Active
        && GameStats.Instance.currentOpenedScreen == GameScreen.Gameplay && InputManager.Instance!.Active;

    private void Step()
    {
        var roll = random.Next(InPlay ? 66 : 22);
        switch (roll)
        {
            case < 8:
                TapAnything();
                break;
            case < 11:
                Do("escape", player.Escape);
                break;
            case 11:
                Do("minimise", Minimise);
                break;
            case 12:
                Do("restart", Restart);
                break;
            case 13:
                var days = random.Next(1, 40);
                Do($"{days} days later", () => Later(TimeSpan.FromDays(days)));
                break;
            case 14 or 15:
                var hours = random.Next(1, 30);
                Do($"{hours} hours later", () => Later(TimeSpan.FromHours(hours)));
                break;
            case < 20:
                var seconds = random.NextSingle() * 6;
                Do($"wait {seconds:0.0} s", () => player.Run(seconds));
                break;
            case < 22:
                Hurry();
                break;
            case < 24:
                HoldAndInterrupt();
                break;
            default:
                Do("play", PlayFor);
                break;
        }
    }

    /// <summary>Taps a control within reach, any one, as a curious player would.</summary>
    private void TapAnything()
    {
        var controls = Player.ReachableControls().ToList();
        if (controls.Count == 0)
            return;

        // A player on the menu mostly comes back to the match that waits there.
        var control = controls.Find(control => control.Object.Name == "Continue") is { } resume && random.Next(2) == 0
            ? resume
            : controls[random.Next(controls.Count)];
        Do($"tap {control.Object.Name}", () =>
        {
            player.Tap(control.Object);
            player.Run(random.NextSingle() < 0.3f ? 0 : Player.SettleTime);
        });
    }

    /// <summary>Taps and Escapes in quick succession, each before the screen has answered the last.</summary>
    private void Hurry()
    {
        for (var presses = random.Next(2, 5); presses > 0; presses--)
        {
            var controls = Player.ReachableControls().ToList();
            if (controls.Count == 0 || random.Next(4) == 0)
            {
                Do("escape at once", () => player.PressKey(Key.Back));
            }
            else
            {
                var control = controls[random.Next(controls.Count)];
                Do($"tap {control.Object.Name} at once", () => player.Tap(control.Object));
            }

            player.Step(random.Next(0, 4));
        }
    }

    /// <summary>Holds a tray piece over the board while something else happens, then lets go.</summary>
    private void HoldAndInterrupt()
    {
        var slots = Enumerable.Range(0, Player.Tray.Length).Where(slot => Player.Tray[slot].Exists()).ToList();
        if (slots.Count == 0)
            return;
        var (slot, at) = (slots[random.Next(slots.Count)], Rules.Cells[random.Next(Rules.Cells.Length)]);
        Do($"hold piece {slot} over {at}", () =>
        {
            player.PickUp(slot);
            player.Hover(at.x, at.y);
        });
        switch (random.Next(4))
        {
            case 0:
                Do("minimise", Minimise);
                break;
            case 1:
                Do("restart", Restart);
                break;
            case 2:
                Do("escape", player.Escape);
                break;
            default:
                TapAnything();
                break;
        }

        Do("let go", () =>
        {
            player.Release();
            player.Run(Player.SettleTime);
        });
    }

    /// <summary>Plays a few moves, then lets the match come to rest and checks its rules.</summary>
    private void PlayFor()
    {
        var lost = Lost;
        for (var moves = random.Next(1, 40); moves > 0 && InPlay; moves--)
        {
            bot.Act();
            Moves++;
        }

        if (InPlay || Lost > lost)
        {
            Rests++;
            player.Rest();
        }
    }

    /// <summary>What the desktop window does when it is minimised and brought back: the frames run on.</summary>
    private void Minimise()
    {
        App.SetPaused(true);
        player.Run(random.NextSingle() * 3);
        if (random.Next(3) == 0)
            player.Calendar.Now += TimeSpan.FromHours(random.Next(1, 72));
        App.SetPaused(false);
        player.Run(Player.SettleTime);
    }

    private void Later(TimeSpan time)
    {
        player.Calendar.Now += time;
        player.Run(Player.SettleTime);
    }

    /// <summary>Quits and starts again on the same data folder, as one who closes the window and comes back.</summary>
    private void Restart()
    {
        Restarts++;
        Check();
        var wasPlaying = InPlay;
        player.Quit();
        player.Start();
        player.RunUntil(() => CloudSaveManager.DataLoaded || CloudSaveManager.ErrorLoadingData);
        player.RunUntil(() => Scenes.Active.Name == GameScenes.Main);
        Follow();
        player.Run(Player.SettleTime);

        // A match that took moves when the game quit waits on the menu.
        if (wasPlaying && AtMenu && !Player.CanClick("Continue"))
            throw new InvalidOperationException("the match that was running is gone after a restart");
    }

    /// <summary>Taps the controls that lead out, or Escapes, until the menu is back.</summary>
    /// <exception cref="InvalidOperationException">The screen cannot be left.</exception>
    private void GoHome()
    {
        Homings++;
        var seen = new List<string>();
        for (var step = 0; step < MaxStepsHome; step++)
        {
            if (AtMenu)
                return;
            var way = WayOut();
            seen.Add(way?.Object.Name ?? "escape");
            Do($"home by {seen[^1]}", () =>
            {
                if (way is null)
                    player.Escape();
                else
                    player.Tap(way.Object);

                player.Run(Player.SettleTime * 2);
            });
        }

        if (!AtMenu)
        {
            throw new InvalidOperationException(
                $"the menu is not back after {string.Join(", ", seen)}; on {GameStats.Instance.currentOpenedScreen}"
                + $" within reach: {string.Join(", ", Player.ReachableControls().Select(c => c.Object.Name))}");
        }
    }

    /// <summary>The first control within reach that leads out; Escape when there is none.</summary>
    private static Control? WayOut()
    {
        // On the menu, the one dialog asks whether to leave the game.
        string[] ways = GameStats.Instance.currentOpenedScreen == GameScreen.MainMenu ? ["Stay"] : Exits;
        var controls = Player.ReachableControls().ToList();
        return ways.Select(way => controls.Find(control => control.Object.Name == way)).FirstOrDefault(c => c != null);
    }

    private void Do(string what, Action action)
    {
        trail.Enqueue(what);
        if (trail.Count > TrailLength)
            trail.Dequeue();
        action();
        Check();

        // The desktop window closes when the game asks to quit; the player comes back later.
        if (App.WantsToQuit)
            Restart();
    }

    /// <summary>Counts the matches of this start; the game drops its listeners when it stops.</summary>
    private void Follow()
    {
        GameManager.onNewGame += () => Begun++;
        GameManager.onEndGame += _ => Lost++;
    }

    private static IEnumerable<string> Losses(Holdings was, Holdings now)
    {
        if (now.BestScore < was.BestScore)
            yield return $"the best score fell from {was.BestScore} to {now.BestScore}";
        if (was.Creatures.Except(now.Creatures).Any())
            yield return $"unlocked creatures fell from \"{was.Creatures}\" to \"{now.Creatures}\"";
        if (now.Owned < was.Owned)
            yield return $"bought things fell from {was.Owned} to {now.Owned}";
        if (now.Coins < was.Coins && now.Owned <= was.Owned)
            yield return $"coins fell from {was.Coins} to {now.Coins} without a purchase";
    }

    private sealed record Holdings(int BestScore, int Coins, string Creatures, int Owned)
    {
        public static Holdings? Read() => UserDataManager.IsLoaded
            ? new(UserDataManager.BestScore, UserDataManager.Coins, UserDataManager.UnlockedMonsters,
                UserDataManager.UnlockedTileColors.Count + UserDataManager.BoughtMonsterSkins.Length)
            : null;
    }
}
