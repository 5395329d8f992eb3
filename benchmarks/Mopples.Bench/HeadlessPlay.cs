/*
 * Plays 200 matches one after another, each with a new `Player` seeded by its number, to measure
 * the game's speed without a window and the growth of its heap. A player's frames go to `App.Step`
 * and are counted there. The stopwatch covers launch, play and disposal but not the forced
 * collections; speed is game seconds per real second.
 */
using System.Diagnostics;
using Mopples.Playtest;

namespace Mopples.Bench;

/// <summary>Bots play whole matches without drawing, each in a freshly started game.</summary>
public static class HeadlessPlay
{
    private const int FirstCount = 20;
    private const int Matches = 200;
    private const int MaxActions = 120;

    public static Figures Measure()
    {
        var frames = 0L;
        var playing = new Stopwatch();
        double heapAtFirstCount = 0;
        for (var match = 1; match <= Matches; match++)
        {
            playing.Start();
            using (var player = new Player(match))
            {
                player.Frame = seconds =>
                {
                    App.Step(seconds);
                    frames++;
                };
                player.Launch().StartMatch();
                var bot = new Bot(player, match % 2 == 0 ? Strategy.Careful : Strategy.Careless, match);
                // The cap ends a match that the bot could otherwise keep alive.
                for (var actions = 0; Player.Game.IsMatchRunning && actions < MaxActions; actions++)
                    bot.Act();
            }

            playing.Stop();
            if (match == FirstCount)
                heapAtFirstCount = LiveHeap();
        }

        return new Figures
        {
            ["heap_after_20_mb"] = heapAtFirstCount / (1 << 20),
            ["heap_after_200_mb"] = LiveHeap() / (1 << 20),
            ["headless_speed"] = frames * HeadlessHost.FrameTime / playing.Elapsed.TotalSeconds,
        };
    }

    private static double LiveHeap()
    {
        // The first collection finds objects with finalizers; the second, inside `GetTotalMemory`,
        // can free what those finalizers let go.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
