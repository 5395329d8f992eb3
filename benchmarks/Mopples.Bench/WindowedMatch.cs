using System.Diagnostics;
using Mopples.Desktop;
using Mopples.Playtest;

namespace Mopples.Bench;

/// <summary>
/// The game in the window: its first frame, the menu ready to click, a crowded board at rest, drags, clearing moves and
/// wipes.
/// </summary>
public static class WindowedMatch
{
    private const float RestSeconds = 10;
    private const int DragFrames = 600;
    private const int Moves = 12;
    private const int Wipes = 3;
    private const char Wiper = '8';

    private static readonly string[] SingleTiles = ["#", "#", "#"];

    public static Figures Measure()
    {
        // Opened as the game opens its own, with the catalogues read and the icon baked while the driver starts.
        using var window = Launcher.OpenWindow(BareWindow.Size, waitsForDisplay: false);
        using var loop = new FrameLoop(window);
        var sampler = new FrameSampler(loop)
        {
            Awaited = () => Scenes.Active.Name == GameScenes.Main && Player.CanClick("Play"),
        };
        double? firstFrame = null;
        // Saves and analytics reach the disk on a worker, as they do for players, not in the frame of the move.
        using var player = new Player(seed: 3, servicesInBackground: true)
        {
            Frame = seconds =>
            {
                sampler.Frame(seconds);
                firstFrame ??= Figures.SecondsSinceLaunch();
            },
        };
        window.Show();
        player.Launch();
        player.RunUntil(() => sampler.Reached is not null);

        var board = CrowdedBoard(new Random(3));
        player.SetUp(Picture(board), SingleTiles);
        player.Run(1);
        sampler.Phase = "rest";
        var working = Process.GetCurrentProcess().TotalProcessorTime;
        player.Run(RestSeconds);
        sampler.Phase = null;
        working = Process.GetCurrentProcess().TotalProcessorTime - working;

        player.PickUp(1);
        var centre = Player.PointOfCell(4, 4);
        sampler.Phase = "drag";
        for (var i = 0; i < DragFrames; i++)
        {
            var turn = i * MathF.Tau / 120;
            player.MoveTo(centre + (300 * new Vector2(MathF.Cos(turn), MathF.Sin(turn))));
        }

        sampler.Phase = null;
        player.Release();

        for (var move = 0; move < Moves; move++)
        {
            player.SetUp(Picture(board), SingleTiles);
            player.PickUp(0);
            player.Hover(0, 0);
            sampler.Phase = "move";
            player.Release();
            player.Run(1);
            sampler.Phase = null;
            Expect(Player.Score > 0, "A move meant to clear the bottom row scored nothing.");
        }

        (board[2, 7], board[3, 7]) = (Wiper, Wiper);
        for (var wipe = 0; wipe < Wipes; wipe++)
        {
            player.SetUp(Picture(board), SingleTiles);
            player.Lift(2, 7);
            player.Hover(3, 7);
            sampler.Phase = "wipe";
            player.Release();
            player.Run(5);
            sampler.Phase = null;
            var left = Player.Board.Count(sign => sign is not '.' and not ' ');
            Expect(left <= 1, "Two level-5 twins left the board full.");
        }

        var figures = new Figures
        {
            ["first_frame_s"] = firstFrame!.Value,
            ["start_s"] = sampler.Reached!.Value,
            ["rest_frame_ms"] = Figures.Median(sampler.Seconds("rest")) * 1000,

            // All threads' work, the rasteriser's among them, which a busy machine does not stretch as it does time.
            ["rest_cpu_ms"] = working.TotalMilliseconds / sampler.Seconds("rest").Count,
            ["move_frame_p99_ms"] = Figures.Percentile(sampler.Seconds("move"), 0.99) * 1000,
            ["wipe_frame_p99_ms"] = Figures.Percentile(sampler.Seconds("wipe"), 0.99) * 1000,
            ["rest_bytes"] = Figures.Median(sampler.Bytes("rest")),
            ["drag_bytes"] = Figures.Median(sampler.Bytes("drag")),
            ["match_peak_mb"] = Figures.PeakResidentBytes() / (1 << 20),
        };
        var windowPixels = (double)window.PixelSize.x * window.PixelSize.y;
        foreach (var phase in (ReadOnlySpan<string>)["rest", "move", "wipe"])
        {
            foreach (var (kind, draws, screens) in sampler.Cost(phase, windowPixels))
            {
                var name = $"{phase}_{kind.Replace(' ', '_')}";
                (figures[$"{name}_draws"], figures[$"{name}_screens"]) = (draws, screens);
            }
        }

        return figures;
    }

    /// <exception cref="InvalidOperationException">The game did not do what the figure is meant to measure.</exception>
    private static void Expect(bool happened, string otherwise)
    {
        if (!happened)
            throw new InvalidOperationException(otherwise);
    }

    /// <summary>
    /// Three quarters full, with one empty cell in each row, column and block, so that nothing clears by itself; the
    /// bottom row lacks only its first cell. [x, y], with (0, 0) at the bottom left.
    /// </summary>
    private static char[,] CrowdedBoard(Random random)
    {
        const string Signs = "#######01234567";
        var board = new char[9, 9];
        for (var y = 0; y < 9; y++)
        {
            for (var x = 0; x < 9; x++)
                board[x, y] = x == y % 3 * 3 + y / 3 ? '.' : Signs[random.Next(Signs.Length)];
        }

        for (var extra = 0; extra < 11;)
        {
            var (x, y) = (random.Next(9), 1 + random.Next(8));
            if (board[x, y] != '.' && (x, y) is not (2, 7) and not (3, 7))
                (board[x, y], extra) = ('.', extra + 1);
        }

        return board;
    }

    private static string Picture(char[,] board) => string.Join(' ',
        Enumerable.Range(0, 9).Reverse().Select(y => string.Concat(Enumerable.Range(0, 9).Select(x => board[x, y]))));
}
