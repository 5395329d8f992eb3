/*
 * Tests the desktop services that keep saved games and the leaderboard in a folder. Each test has
 * its own Desk, and Write and Read turn the callbacks into plain results by running frames until
 * an answer comes.
 */
namespace Mopples.Services.Tests;

public sealed class CloudFolderTests : IDisposable
{
    private const string Board = "Best Score";

    /// <summary>
    /// The name becomes the file: user-data is kept as cloud/user-data.save unless the settings
    /// name another folder.
    /// </summary>
    private static readonly SavedGame game = new("user-data");

    private readonly Desk desk = new();

    public void Dispose() => desk.Dispose();

    [Fact]
    public void ANamedFolderSignsInOnlyWhileItIsThereAndIsNeverCreated()
    {
        var services = desk.Connect("""{"cloudFolder": "synced"}""");
        var heard = new List<bool>();
        services.SignIn.Succeeded += () => heard.Add(true);
        services.SignIn.Failed += () => heard.Add(false);
        desk.Step();
        Assert.Equal([false], heard);

        Directory.CreateDirectory(desk.PathOf("synced"));
        // The folder's return is not noticed by itself here; signing in is asked for again.
        services.SignIn.Initialize();
        Assert.Null(Write(services, 1));
        Assert.True(services.SignIn.IsSignedIn);

        Directory.Delete(desk.PathOf("synced"), recursive: true);
        // The failed write is what reveals the loss: it returns an error, signs out and raises
        // Failed, the last false in the list.
        Assert.NotNull(Write(services, 2));
        Assert.False(services.SignIn.IsSignedIn);
        Assert.False(Directory.Exists(desk.PathOf("synced")));
        Assert.Equal([false, true, false], heard);
    }

    [Fact]
    public void BackgroundWritesKeepTheirOrderAndFinishAtQuit()
    {
        var services = desk.Connect(inBackground: true);
        // A game that was never written reads as empty bytes, not as an error.
        Assert.Equal([], Read(services).Bytes!);

        // The answers are ignored and Quit follows at once, so the file ends with 30 only if the
        // queue is emptied in order.
        for (byte content = 1; content <= 30; content++)
            services.SavedGames.Write(game, [content], (_, _) => { });
        desk.Quit();

        Assert.Equal([30], File.ReadAllBytes(desk.PathOf("cloud/user-data.save")));
    }

    [Fact]
    public void AnUnreadableGameIsAnErrorAndOneSetAsideIsKept()
    {
        var services = desk.Connect();
        Write(services, 7);

        services.SavedGames.SetAside(game);
        Assert.Equal([], Read(services).Bytes!);
        Assert.Equal([7], File.ReadAllBytes(desk.PathOf("cloud/user-data.save.damaged")));

        // A directory under the file's name makes the game present but unreadable, which must not
        // pass for an empty one.
        Directory.CreateDirectory(desk.PathOf("cloud/user-data.save"));
        Assert.NotNull(Read(services).Error);
    }

    [Fact]
    public void TheLeaderboardKeepsEachDaysBestOnceAndOnlyTheTopTen()
    {
        for (var day = 1; day <= 12; day++)
        {
            var board = desk.Connect().Leaderboard;
            // Day 2 reports 100, 170, 200 and 0: the repeat of yesterday's best and the lower
            // scores must leave just 200. Connecting anew each day also checks that the entries
            // outlast a restart.
            foreach (var score in (int[])[(day - 1) * 100, day * 100 - 30, day * 100, 0])
                board.Report(Board, score);
            desk.Calendar.Now += TimeSpan.FromDays(1);
        }

        var leaderboard = desk.Connect().Leaderboard;
        // Day 13 repeats the 1200 of day 12, which must not add an entry or move the old one to
        // today.
        leaderboard.Report(Board, 1200);
        var entries = desk.Answer<IReadOnlyList<LeaderboardEntry>>(done => leaderboard.Load(Board, done));

        // Days 12 down to 3, so 1200 down to 300; the two lowest days have dropped out.
        Assert.Equal(Enumerable.Range(3, 10).Reverse().Select(day => day * 100), entries.Select(entry => entry.Score));
        Assert.Equal(DateOnly.FromDateTime(Clock.Now).AddDays(-1), entries[0].Day);
    }

    private string? Write(DeviceServices services, byte content) =>
        desk.Answer<string?>(done => services.SavedGames.Write(game, [content], (_, error) => done(error)));

    private (byte[]? Bytes, string? Error) Read(DeviceServices services) =>
        desk.Answer<(byte[]?, string?)>(done => services.SavedGames.Read(game, (bytes, error) => done((bytes, error))));
}
