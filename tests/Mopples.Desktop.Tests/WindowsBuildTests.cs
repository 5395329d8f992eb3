/*
 * Runs the Windows build under Wine and compares it with the Linux one. The consent popup is
 * captured on both systems once it stands still, and the pictures are compared by block averages.
 * The Windows game then plays to a first move, which has to be stored before the game closes. A
 * second launch on the same screen must show that move again, so the screen has to outlive both
 * runs.
 */
namespace Mopples.Desktop.Tests;

public sealed class WindowsBuildTests : IDisposable
{
    /// <summary>
    /// Pixels past the last whole block are not compared: a width of 270 gives 67 blocks and leaves
    /// out two columns.
    /// </summary>
    private const int BlockSize = 4;

    private static readonly Vector2 CentreCell = Match.Cell(4, 4);

    private readonly WindowsBuild windows = new();
    private readonly VirtualScreen screen = new();

    public void Dispose()
    {
        screen.Dispose();
        windows.Dispose();
    }

    [Fact]
    public void UnderWineWithNoneOfTheLooksFontsThePackageLooksAsOnLinuxAndKeepsAMove()
    {
        // Requires at least these two kinds; further ones are allowed.
        Assert.Superset(new HashSet<int> { 3, 14 }, windows.ProgramResourceKinds().ToHashSet());

        var onLinux = ConsentOnLinux();
        using (var game = new GameProcess(screen, windows.Launch))
        {
            FirstRun.WaitForConsent(game);
            var onWindows = Settled(game);
            // Both pictures are saved before the comparison, so they are there to look at when it
            // fails.
            Save(onLinux, "linux");
            Save(onWindows, "windows");
            Assert.InRange(Differing(onLinux, onWindows), 0, 0.03);

            FirstRun.AcceptAndPlayTheLesson(game);
            FirstRun.StartTheFirstMatch(game);
            game.WaitForPicture(
                shot => Match.IsUncovered(shot) && Match.ShowsTile(shot, Match.Slots[1]), "the first tray");
            Match.Hold(game, Match.Slots[1], CentreCell);
            game.Release();
            // The file is checked first because StoredTiles reads it. Waiting here, before Close,
            // shows that the move is stored during play and not only on quitting.
            game.WaitUntil(() => File.Exists(Match.SettingsPath(screen)) && StoredTiles() > 0, "the stored move");
            game.Close();
            Assert.Equal(0, game.WaitForExit());
        }

        // The predicate looks for the tile in the centre cell, where only the stored move can have
        // put it.
        using var later = Match.Resume(screen, shot => Match.ShowsTile(shot, CentreCell), windows.Launch);
        later.Close();
        Assert.Equal(0, later.WaitForExit());
        // Asked after both runs, so the likeness to Linux cannot have come from fonts in the
        // prefix.
        Assert.Empty(windows.LooksFontsInThePrefix());
    }

    private static Screenshot ConsentOnLinux()
    {
        using var linux = new VirtualScreen();
        using var game = new GameProcess(linux);
        FirstRun.WaitForConsent(game);
        return Settled(game);
    }

    /// <summary>The window once two pictures in a row look the same, when the popup has come in.</summary>
    private static Screenshot Settled(GameProcess game)
    {
        var last = game.Capture();
        // Each poll compares with the poll before it, not with the first picture, since last moves
        // on even when the two differ. Still means that no block average changed by more than 32,
        // so slight motion passes.
        game.WaitUntil(
            () =>
            {
                Thread.Sleep(200);
                var shot = game.Capture();
                (var same, last) = (Differing(last, shot) == 0, shot);
                return same;
            },
            "a still picture");
        return last;
    }

    /// <summary>
    /// The share of the channels of blocks of 4 × 4 pixels whose average differs clearly. Edges drawn a little apart
    /// average out; a text drawn in another font, or not at all, does not.
    /// </summary>
    private static double Differing(Screenshot one, Screenshot other)
    {
        // Zip stops at the shorter sequence, so pictures of different sizes would otherwise be
        // compared only in part.
        Assert.Equal((one.Width, one.Height), (other.Width, other.Height));
        var pairs = Blocks(one).Zip(Blocks(other)).ToList();
        // For example, a picture of 8 × 4 pixels has two blocks and six averages; if one of them
        // is off by more than 32, the result is 1 / 6.
        return (double)pairs.Count(pair => Math.Abs(pair.First - pair.Second) > 32) / pairs.Count;
    }

    /// <summary>Each channel of each block, averaged.</summary>
    private static IEnumerable<int> Blocks(Screenshot shot) =>
        from y in Enumerable.Range(0, shot.Height / BlockSize)
        from x in Enumerable.Range(0, shot.Width / BlockSize)
        from channel in (int[])[0, 8, 16]
        select (from dy in Enumerable.Range(0, BlockSize)
                from dx in Enumerable.Range(0, BlockSize)
                select (int)((shot[x * BlockSize + dx, y * BlockSize + dy] >> channel) & 0xFF)).Sum()
            / (BlockSize * BlockSize);

    private static void Save(Screenshot shot, string system) =>
        shot.SavePng(Path.Combine(AppContext.BaseDirectory, $"consent-{system}.png"));

    /// <summary>
    /// Counts the cells stored as true. A missing key throws instead of counting as an empty board.
    /// </summary>
    private int StoredTiles() =>
        Match.Stored(screen)["state"]!["occupiedCells"]!["occupiedPositions"]!.AsArray()
            .Count(cell => (bool)cell!);
}
