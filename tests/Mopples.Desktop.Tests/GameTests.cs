/*
 * Starts the real executable on a virtual screen, once successfully and otherwise under conditions
 * that it must refuse. AssertRefusal holds the common rule for a refusal: the CannotStart exit
 * code and a single line of output that names the reason.
 */
namespace Mopples.Desktop.Tests;

/// <summary>The game's own executable.</summary>
public sealed class GameTests : IDisposable
{
    private readonly VirtualScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void ItOpensUprightPlaysWithoutASoundDeviceAndKeepsASecondCopyOut()
    {
        using var game = new GameProcess(
            screen, new Launch { Arguments = [], Environment = { ["SDL_AUDIO_DRIVER"] = "missing" } });
        // More than 50 colours means that something has been drawn, not just a blank window.
        game.WaitForPicture(shot => shot.ColorCount > 50, "a picture");
        Assert.InRange(game.Bounds.Height / VirtualScreen.Height, 0.8f, 0.95f);
        // Upright is 9 to 16, or 0.5625; the tolerance leaves room for rounding to whole pixels.
        Assert.Equal(9 / 16f, game.Bounds.Width / game.Bounds.Height, 0.002f);

        // Must come before the close, since the refusal depends on the first copy still running.
        AssertRefusal(new Launch(), "already running");
        game.Close();

        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain("Exception", File.ReadAllText(game.PathOf(Storage.LogFileName)));
    }

    [Fact]
    public void WithoutADisplayItSaysSoAndTouchesNothing()
    {
        AssertRefusal(
            new Launch
            {
                Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = "missing", ["SDL_VIDEO_DRIVER"] = null },
            },
            "no display");
        Assert.False(Directory.Exists(screen.PathOf("data")));
    }

    [Fact]
    public void ABrokenCatalogueStopsTheStart()
    {
        // The catalogue is damaged in a copy, because the other tests run from the base directory.
        var copy = screen.PathOf("game");
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var target = new FileInfo(Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, file)));
            target.Directory!.Create();
            File.Copy(file, target.FullName);
        }

        // The JSON breaks off before the value of levels.
        File.WriteAllText(Path.Combine(copy, "data/catalogues/ladder.json"), "{ \"levels\": \n");

        AssertRefusal(new Launch { Folder = copy }, "ladder.json");
    }

    private void AssertRefusal(Launch launch, string reason)
    {
        using var refused = new GameProcess(screen, launch);
        Assert.Equal(Launcher.CannotStart, refused.WaitForExit());
        Assert.Contains(reason, Assert.Single(refused.Lines));
    }
}
