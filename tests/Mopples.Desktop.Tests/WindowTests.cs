/*
 * Runs the mopples-probe program on a virtual screen and checks it from outside. A test starts a
 * GameProcess, waits for a line or a picture that shows the program is ready, sends input or a
 * signal, and then waits for what should follow. The waits matter, because the program runs in a
 * process of its own. Several tests end by closing the program and asserting exit code 0.
 * Positions sent and printed are in scene units, while pixels are read in window pixels.
 */
namespace Mopples.Desktop.Tests;

/// <summary>The host around the probe's scene: a red button on blue, and a line for all that reaches it.</summary>
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// Colours are 0xRRGGBB with the top byte clear, which the exact comparisons with pixels rely
    /// on.
    /// </summary>
    private const uint Red = 0xFF0000;
    private const uint Blue = 0x0000FF;

    private static readonly Launch probe = new() { Program = "mopples-probe" };
    private static readonly Vector2 button = new(540, 480);

    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share a screen. The game is a
    /// local with using, so it ends before Dispose takes the screen away.
    /// </summary>
    private readonly VirtualScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void MouseKeysAndWindowChangesReachTheApplication()
    {
        using var game = new GameProcess(screen, probe with { Environment = new() { ["LANG"] = "pt_BR.UTF-8" } });
        game.WaitForLines("locale pt_BR", "seed 7");

        game.Click(button);
        game.WaitForLines("down 540 480", "up 540 480", "click");
        // Both ends lie off the button, so this must not add a click, which the count at the end
        // checks.
        game.Drag(new Vector2(200, 1800), new Vector2(880, 40));
        game.WaitForLines("down 200 1800", "up 880 40");
        game.WheelUp(button);
        game.WaitForLines("wheel 1");
        game.PressKey("Escape");
        game.WaitForLines("back");

        game.Press(button);
        game.WaitForLines("down 540 480");
        // The "up" is awaited before the mouse button is let go, so losing the focus has to end
        // the press by itself, and without a click.
        game.LoseFocus();
        game.WaitForLines("up 540 480");
        game.Release();

        game.Minimise();
        game.WaitForLines("paused");
        game.Restore();
        game.WaitForLines("resumed");
        game.Close();

        Assert.Equal(0, game.WaitForExit());
        game.WaitForLines("paused", "quit");
        Assert.Single(game.Lines, "click");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePictureAndTheMouseFollowAResize(bool withOpenGl)
    {
        // A library that does not exist keeps OpenGL from loading, so the second case draws
        // without it and must say so in its output.
        var launch = probe with { Environment = new() { ["SDL_OPENGL_LIBRARY"] = withOpenGl ? null : "missing.so" } };
        using var game = new GameProcess(screen, launch);
        // The window starts at a quarter of the scene's scale: the button's centre at 540, 480
        // shows at 135, 120.
        game.WaitForPicture(shot => shot[135, 120] == Red && shot[135, 360] == Blue, "the first picture");

        // Half scale, centred: the button's edges fall between two pixels, and both margins are backdrop.
        game.Resize(1000, 960);
        // The scene is now 540 pixels wide with margins of 230. The button's centre is at 230 +
        // 540 / 2 = 500 across and 480 / 2 = 240 down the other axis, and its edges lie at 400 and
        // 290.
        game.WaitForPicture(
            shot => shot.Width == 1000 && (shot[399, 240], shot[400, 240], shot[500, 289], shot[500, 290])
                == (Blue, Red, Red, Blue) && (shot[0, 0], shot[999, 959]) == (Blue, Blue),
            "a sharp picture at the new size");
        // Only 20 units inside the button's corner at 340, 380, so a mouse position mapped with a
        // wrong margin or scale is likely to miss.
        game.Click(new Vector2(360, 400));

        game.WaitForLines("down 360 400", "click");
        Assert.Equal(withOpenGl, !game.Lines.Any(line => line.StartsWith("Drawing without OpenGL")));
    }

    /// <summary>The corners of a batch too large for the driver to queue at once all reach it, the last ones too.</summary>
    [Fact]
    public void ALargeBatchOfDrawsReachesTheWindowWhole()
    {
        using var game = new GameProcess(screen, probe);
        // Both ends and the middle must be green while points just beyond each side stay blue, so
        // a strip that lacks its last draws never matches.
        game.WaitForPicture(
            shot => Green(shot[40, 415]) && Green(shot[135, 415]) && Green(shot[230, 415])
                && (shot[30, 415], shot[240, 415], shot[135, 395], shot[135, 435]) == (Blue, Blue, Blue, Blue),
            "the whole strip");
        game.Close();
        Assert.Equal(0, game.WaitForExit());
        // Without this, a fallback that draws without OpenGL would pass the picture check and
        // leave the driver untested.
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("Drawing without OpenGL"));

        // Red is not masked, so a pixel with anything in its top byte would not count as green.
        static bool Green(uint color) => color >> 16 < 60 && ((color >> 8) & 0xFF) > 200 && (color & 0xFF) < 60;
    }

    /// <summary>A picture's pixels reach the window row for row, however the driver was handed them.</summary>
    [Fact]
    public void APictureReachesTheWindowAsItWasPainted()
    {
        using var game = new GameProcess(screen, probe);
        // Four different colours around 135, 315 show up swapped rows, swapped columns and swapped
        // channels: with the rows reversed, yellow and cyan would change places.
        game.WaitForPicture(
            shot => Near(shot[123, 303], 0xFFFF00) && Near(shot[147, 303], 0xFF00FF)
                && Near(shot[123, 327], 0x00FFFF) && Near(shot[147, 327], 0xFFFFFF),
            "the four quarters");
        game.Close();
        Assert.Equal(0, game.WaitForExit());

        static bool Near(uint color, uint expected) =>
            Enumerable.Range(0, 3).All(i => Math.Abs(Channel(color, i) - Channel(expected, i)) < 40);

        // Channel 0 is the lowest byte, blue. The result is an int so that the subtraction in Near
        // can go below zero instead of wrapping.
        static int Channel(uint color, int channel) => (int)((color >> (8 * channel)) & 0xFF);
    }

    [Theory]
    [InlineData(Native.Terminate, false)]
    [InlineData(Native.Interrupt, true)]
    public void ASignalPausesQuitsAndFinishesTheWrites(int signal, bool minimised)
    {
        using var game = new GameProcess(screen, probe);
        game.WaitForLines("seed 7");
        if (minimised)
        {
            // Here the pause comes before the signal, so the program has to quit while it is
            // already paused.
            game.Minimise();
            game.WaitUntil(() => game.Lines.Contains("paused"), "the pause");
        }

        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit());
        game.WaitForLines("paused", "quit");
        // Read once, without waiting: the file must be complete by the time the process has
        // exited.
        Assert.Equal("goodbye", File.ReadAllText(game.PathOf("farewell.txt")));
    }

    [Fact]
    public void WhatIsPlayedReachesTheSoundDevice()
    {
        var recording = screen.PathOf("sound.raw");
        using var game = new GameProcess(screen, probe with
        {
            Environment = new() { ["SDL_AUDIO_DRIVER"] = "disk", ["SDL_AUDIO_DISK_OUTPUT_FILE"] = recording },
        });
        game.WaitForLines("seed 7");

        game.PressKey("t");

        // Silence repeats a few byte values, whereas a tone's samples spread over many, so more
        // than 100 distinct ones mean that sound was written.
        game.WaitUntil(() => File.ReadAllBytes(recording).Distinct().Count() > 100, "a tone");
    }
}
