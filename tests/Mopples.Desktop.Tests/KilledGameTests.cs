using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Mopples.Desktop.Tests;

/// <summary>
/// The game killed in the middle of a match. The long run kills it at random moments again and again on one data
/// folder: MOPPLES_KILLS says how many times (3 unless set), and MOPPLES_SEED replays a run whose seed a failure
/// printed.
/// </summary>
public sealed class KilledGameTests : IDisposable
{
    /// <summary>A creature of the top level.</summary>
    private const int Sunny = 8;

    /// <summary>The top left cell, occupied from the start as in a match under way.</summary>
    private const int Landmark = 72;

    private const string ProfileFile = "UserData.bin";

    /// <summary>Where the cloud copy is kept when no synced folder is named.</summary>
    private const string CloudCopyFile = "cloud/user-data.save";

    /// <summary>How long a landed move may take to reach the disk.</summary>
    private static readonly TimeSpan SaveDelay = TimeSpan.FromSeconds(1);

    /// <summary>One cell empty in every row, column and block, so no move ever clears anything.</summary>
    private static readonly bool[] Holes =
        [.. Enumerable.Range(0, 81).Select(i => i % 9 == (3 * (i / 9) + i / 27) % 9)];

    /// <summary>The back box's button that leaves the match.</summary>
    private static readonly Vector2 LeaveButton = new(540, 1295);

    /// <summary>Where a piece still held after the pointer moved off would be drawn: a hole, so never a tile.</summary>
    private static readonly Vector2 HeldAway = Match.Cell(4, 4);

    private readonly VirtualScreen screen = new();

    private string Data => screen.PathOf("data");

    public void Dispose() => screen.Dispose();

    [Fact]
    public void AKilledGameComesBackWithItsProfileAndEveryMoveOlderThanASecond()
    {
        var kills = int.Parse(
            Environment.GetEnvironmentVariable("MOPPLES_KILLS") ?? "3", CultureInfo.InvariantCulture);
        var seed = Environment.GetEnvironmentVariable("MOPPLES_SEED") is { } replayed
            ? int.Parse(replayed, CultureInfo.InvariantCulture)
            : Random.Shared.Next();
        TestContext.Current.TestOutputHelper?.WriteLine($"MOPPLES_SEED={seed}");
        var random = new Random(seed);

        var (board, score, best, coins) = (EmptyBoard(), 0, 0, 0);
        var (landed, older, youngerKept) = (0, 0, 0);
        Directory.CreateDirectory(Data);
        var settings = new JsonObject
        {
            ["ads-consent"] = 1,
            ["game-stats"] = """{ "isFirstPlay": false, "sessionGoal": 500 }""",
        };
        File.WriteAllText(Match.SettingsPath(screen), settings.ToJsonString());
        for (var kill = 1; kill <= kills; kill++)
        {
            var context = $"MOPPLES_SEED={seed}, kill {kill}";
            if (board.Count(tile => !tile) - Holes.Count(hole => hole) < Match.Slots.Length)
                board = EmptyBoard();
            RefillTray(board, score);

            var (moves, killedAt) = PlayAndKill(random, board);

            Assert.True(
                !Directory.EnumerateFiles(Data, "*.damaged*", SearchOption.AllDirectories).Any(),
                $"{context}: a file was found damaged.");
            var stored = Match.Stored(screen);
            var cells = stored["state"]!["occupiedCells"]!["occupiedPositions"]!.AsArray()
                .Select(tile => (bool)tile!).ToArray();
            var lost = Enumerable.Range(0, 81).Where(i => board[i] && !cells[i])
                .Concat(moves.Where(move => move.LandedAt < killedAt - SaveDelay && !cells[move.Cell])
                    .Select(move => move.Cell));
            var gained = Enumerable.Range(0, 81).Where(i => cells[i] && !board[i] && moves.All(move => move.Cell != i));
            Assert.True(
                !lost.Any() && !gained.Any(),
                $"{context}, after {string.Join(", ", moves)} and the kill at {killedAt}: "
                + $"lost cells {string.Join(' ', lost)}, gained cells {string.Join(' ', gained)}.");

            // A best score is stored with the move that sets it: the profile and the stats agree with the match.
            var storedScore = (int)stored["score"]!;
            var (storedBest, storedCoins, statsBest) = StoredBest();
            var newBest = Math.Max(best, storedScore);
            Assert.True(
                storedScore >= score && storedCoins >= coins && (storedBest, statsBest) == (newBest, newBest),
                $"{context}: score {score} became {storedScore}, best {best} became {storedBest} in the profile and "
                + $"{statsBest} in the stats, coins {coins} became {storedCoins}.");
            (board, score, best, coins) = (cells, storedScore, storedBest, storedCoins);
            var seen = moves.Where(move => move.LandedAt is not null).ToList();
            landed += seen.Count;
            older += seen.Count(move => move.LandedAt < killedAt - SaveDelay);
            youngerKept += seen.Count(move => move.LandedAt >= killedAt - SaveDelay && cells[move.Cell]);
        }

        TestContext.Current.TestOutputHelper?.WriteLine(
            $"{kills} kills after {landed} landings: {older} older than {SaveDelay.TotalSeconds} s, all kept; "
            + $"{youngerKept} of the {landed - older} younger ones kept.");
    }

    /// <summary>
    /// Merges two creatures of the top level on a board with a tile wherever it can hold one, and kills the game
    /// while the wipe that follows plays out or soon after: the stored match is the one before the merge, or the
    /// empty board after the wipe.
    /// </summary>
    [Theory]
    [InlineData(600)]
    [InlineData(1000)]
    [InlineData(1400)]
    public void AGameKilledDuringAWipeComesBackAsBeforeTheMergeOrAfterTheWipe(int killAfter)
    {
        var board = StoreTopLevelTwins();
        using (var game = MergeTopLevelTwins(board))
        {
            Thread.Sleep(killAfter);
            game.Signal(Native.Kill);
            game.WaitForExit();
        }

        var stored = Match.Stored(screen);
        var state = stored["state"]!;
        var tiles = state["occupiedCells"]!["occupiedPositions"]!.AsArray().Count(tile => (bool)tile!);
        var kept = state["occupiedMonsters"]!["occupiedPositions"]!.AsArray().Count(kind => (int)kind! == Sunny);
        var score = (int)stored["score"]!;
        var (best, _, statsBest) = StoredBest();
        var points = (int?)Profile()?["_totalPoints"] ?? 0;
        Assert.True(
            (tiles, kept, score, points) == (board.Count(tile => tile), 2, 0, 0)
            || (tiles, kept, score > 0, points > 0) == (0, 0, true, true),
            $"Killed {killAfter} ms after the merge: {tiles} tiles, {kept} of the two creatures, score {score}, "
            + $"{points} points.");
        Assert.True(
            (best, statsBest) == (score, score),
            $"Killed {killAfter} ms after the merge: score {score}, best {best} in the profile, {statsBest} in the stats.");
        RestartAndAssertTheLevelCameOnce($"Killed {killAfter} ms after the merge");
    }

    /// <summary>
    /// Reaches a level as the achievements open, and kills the game as soon as the profile holds it, which is before
    /// the cloud copy does: the next start counts the points that bought the level once.
    /// </summary>
    [Fact]
    public void AGameKilledAsItReachesALevelComesBackWithThePointsThatBoughtItSpent()
    {
        // Level 1 of 200 points, with 250 points waiting to fly in, in the profile and its cloud copy alike.
        Directory.CreateDirectory(screen.PathOf("data/cloud"));
        var settings = new JsonObject
        {
            ["ads-consent"] = 1,
            ["game-stats"] = """{ "isFirstPlay": false, "pointsToAdd": 250 }""",
        };
        File.WriteAllText(Match.SettingsPath(screen), settings.ToJsonString());
        var profile = """{ "_tutorialCompleted": true, "_currentLevel": 1, "_totalPoints": 250 }""";
        File.WriteAllText(Path.Combine(Data, ProfileFile), profile);
        File.WriteAllText(Path.Combine(Data, CloudCopyFile), profile);

        using (var game = new GameProcess(screen))
        {
            game.WaitForPicture(shot => FirstRun.IsGreen(shot, FirstRun.PlayButton), "the menu");
            game.Click(Menu.GoalsTab);
            game.WaitUntil(() => Standing(ProfileFile) is (2, _), "level 2 in the profile");
            game.Signal(Native.Kill);
            game.WaitForExit();
        }

        Assert.Equal((2, 50), Standing(ProfileFile));
        RestartAndAssertTheLevelCameOnce("Killed as the level was reached");
    }

    /// <summary>
    /// Leaves a wipe through the back key's box as it plays, and continues: the wipe was played out and stored whole,
    /// with its gains counted once.
    /// </summary>
    [Fact]
    public void AWipeLeftThroughTheBackBoxIsStoredWholeAndContinuedAfterIt()
    {
        var board = StoreTopLevelTwins();
        int score;
        using (var game = MergeTopLevelTwins(board))
        {
            Thread.Sleep(300);
            game.PressKey("Escape");
            game.WaitForPicture(shot => Match.ColorAt(shot, LeaveButton) is ( > 100, > 180), "the back box");
            game.Click(LeaveButton);
            game.WaitForPicture(shot => Match.ColorAt(shot, Match.ContinueButton) is ( < 130, > 235), "the menu");

            var stored = Match.Stored(screen);
            score = (int)stored["score"]!;
            var tiles = stored["state"]!["occupiedCells"]!["occupiedPositions"]!.AsArray().Count(tile => (bool)tile!);
            var (best, _, statsBest) = StoredBest();
            Assert.True(
                (tiles, best, statsBest) == (0, score, score) && score > 0,
                $"Left during the wipe: {tiles} tiles, score {score}, best {best} and {statsBest} in the stats.");
            game.Close();
            Assert.Equal(0, game.WaitForExit());
        }

        var points = (int)Profile()!["_totalPoints"]!;
        using (var next = Match.Resume(screen, shot => Enumerable.Range(0, 81).All(i => !Match.ShowsTile(shot, CellAt(i)))))
        {
            next.Close();
            Assert.Equal(0, next.WaitForExit());
        }

        Assert.Equal((score, points), ((int)Match.Stored(screen)["score"]!, (int)Profile()!["_totalPoints"]!));
    }

    /// <summary>Gives the stored match a full tray of single tiles, and this board and score.</summary>
    private void RefillTray(bool[] board, int score)
    {
        var path = Match.SettingsPath(screen);
        var settings = JsonNode.Parse(File.ReadAllText(path))!;
        settings[Match.Key] = Match.Compose(board, score, Match.Slots.Length);
        File.WriteAllText(path + ".new", settings.ToJsonString());
        File.Move(path + ".new", path, overwrite: true);
    }

    /// <summary>
    /// Stores a match with two creatures of the top level side by side in the bottom row, on a board with a tile
    /// wherever it can hold one; returns the board.
    /// </summary>
    private bool[] StoreTopLevelTwins()
    {
        var board = Holes.Select(hole => !hole).ToArray();
        var creatures = Enumerable.Range(0, 81).Select(i => i is 1 or 2 ? Sunny : -1).ToArray();
        Directory.CreateDirectory(Data);
        var settings = new JsonObject
        {
            ["ads-consent"] = 1,
            ["game-stats"] = """{ "isFirstPlay": false, "sessionGoal": 99999 }""",
            [Match.Key] = Match.Compose(board, 0, Match.Slots.Length, creatures),

            // Met before, so that seeing it again earns nothing: whatever the profile holds comes from the merge.
            ["Horizontal-5"] = 1,
        };
        File.WriteAllText(Match.SettingsPath(screen), settings.ToJsonString());
        return board;
    }

    /// <summary>Resumes the stored twins and lets go of one on the other, which sets off the wipe.</summary>
    private GameProcess MergeTopLevelTwins(bool[] board)
    {
        var (resting, lifted) = (Match.Cell(1, 0), Match.Cell(2, 0));
        var game = Match.Resume(
            screen, shot => Enumerable.Range(0, 81).All(i => Match.ShowsTile(shot, CellAt(i)) == board[i]));

        // The lifted creature rides a little above the pointer.
        game.Press(lifted);
        Thread.Sleep(400);
        game.MoveTo(resting + new Vector2(0, 72));
        game.WaitForPicture(shot => !Match.ShowsTile(shot, lifted), "the creature lifted onto its twin");
        game.Release();
        return game;
    }

    /// <summary>The profile, which is first written by the first move that earns something; null before.</summary>
    private JsonNode? Profile()
    {
        var path = Path.Combine(Data, ProfileFile);
        return File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path)) : null;
    }

    /// <summary>The level and the points towards the next of a copy of the profile, none before it is written.</summary>
    private (int Level, int Points) Standing(string file)
    {
        var path = Path.Combine(Data, file);
        var copy = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path)) : null;
        return ((int?)copy?["_currentLevel"] ?? 0, (int?)copy?["_totalPoints"] ?? 0);
    }

    /// <summary>
    /// Starts the game again and closes it at the menu. The profile then holds the level and points of the profile or
    /// of its cloud copy, whichever is further along: the copy may lag behind, but never adds the points that bought a
    /// level to that level.
    /// </summary>
    private void RestartAndAssertTheLevelCameOnce(string context)
    {
        var (kept, copy) = (Standing(ProfileFile), Standing(CloudCopyFile));
        var further = copy.CompareTo(kept) > 0 ? copy : kept;
        using (var game = new GameProcess(screen))
        {
            game.WaitForPicture(shot => FirstRun.IsGreen(shot, FirstRun.PlayButton), "the menu");
            game.Close();
            Assert.Equal(0, game.WaitForExit());
        }

        var merged = Standing(ProfileFile);
        Assert.True(
            merged == further,
            $"{context}: the profile held {kept} and the cloud copy {copy}; after a restart the profile holds {merged}.");
    }

    /// <summary>The best score and coins of the profile, and the best score of the stats.</summary>
    private (int Best, int Coins, int StatsBest) StoredBest()
    {
        var profile = Profile();
        var stats = JsonNode.Parse((string)JsonNode.Parse(File.ReadAllText(Match.SettingsPath(screen)))!["game-stats"]!)!;
        return ((int?)profile?["_bestScore"] ?? 0, (int?)profile?["_coins"] ?? 0, (int?)stats["bestScore"] ?? 0);
    }

    private static bool[] EmptyBoard() => [.. Enumerable.Range(0, 81).Select(i => i == Landmark)];

    /// <summary>
    /// Resumes the stored match, makes at most two moves so that the tray is never dealt anew, and kills the game at
    /// a random moment: while a piece is held, just after one is let go, or up to two seconds after a landing.
    /// </summary>
    private (List<Move> Moves, TimeSpan KilledAt) PlayAndKill(Random random, bool[] board)
    {
        // The whole board and a full tray, which the home screen never matches.
        using var game = Match.Resume(
            screen,
            shot => Enumerable.Range(0, 81).All(i => Match.ShowsTile(shot, CellAt(i)) == board[i])
                && Match.Slots.All(slot => Match.ShowsTile(shot, slot)));

        var clock = Stopwatch.StartNew();
        var free = Enumerable.Range(0, 81).Where(i => !board[i] && !Holes[i]).OrderBy(_ => random.Next()).ToArray();
        var moves = new List<Move>();
        for (var (slot, reach) = (0, random.Next(4)); slot < reach; slot++)
        {
            var cell = CellAt(free[slot]);
            Match.Hold(game, Match.Slots[slot], cell);
            if (slot == 2 || random.Next(8) == 0)
                break;

            game.Release();
            game.MoveTo(HeldAway + new Vector2(0, 240));
            moves.Add(new Move(free[slot], null));
            if (random.Next(8) == 0)
                break;

            game.WaitForPicture(
                shot => Match.ShowsTile(shot, cell) && !Match.ShowsTile(shot, HeldAway)
                    && !Match.ShowsTile(shot, Match.Slots[slot]),
                "the landed piece");
            moves[^1] = moves[^1] with { LandedAt = clock.Elapsed };
        }

        Thread.Sleep(random.Next(2000));
        var killedAt = clock.Elapsed;
        game.Signal(Native.Kill);
        game.WaitForExit();
        return (moves, killedAt);
    }

    private static Vector2 CellAt(int index) => Match.Cell(index % 9, index / 9);

    /// <summary>A piece let go over a cell, and when it was seen there if it was.</summary>
    private sealed record Move(int Cell, TimeSpan? LandedAt)
    {
        public override string ToString() => $"cell {Cell} landed at {LandedAt?.ToString() ?? "(unseen)"}";
    }
}
