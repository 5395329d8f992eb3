/*
 * Checks the rounding and clamping helpers and the reader for message files. The rounding tests
 * also count the errors logged on the host, which is started afresh for each case, so entries from
 * one case cannot reach another.
 */
using ValmoranGames.Utils.Localization;

namespace Mopples.Tests;

public sealed class UtilitiesTests : IDisposable
{
    private readonly HeadlessHost game = new();

    public UtilitiesTests() => game.Start();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With precision 0.5, 0.75 is 1.5 steps and goes up to 2, while 1.25 is 2.5 steps and goes
    /// down to 2, so both give 1. Precisions 0 and 2 are refused: the value comes back unchanged,
    /// and the two calls below log two errors between them.
    /// </summary>
    [Theory]
    [InlineData(0.74f, 0.5f, 0.5f, 0)]
    [InlineData(0.75f, 0.5f, 1, 0)]
    [InlineData(1.25f, 0.5f, 1, 0)]
    [InlineData(0.74f, 0, 0.74f, 2)]
    [InlineData(0.74f, 2, 0.74f, 2)]
    public void HalvesRoundToEvenAndARefusedPrecisionRoundsNothing(
        float value, float precision, float rounded, int errors)
    {
        Assert.Equal(rounded, value.RoundToNearestFloat(precision));
        Assert.Equal(new Vector2(rounded, -rounded), new Vector2(value, -value).GetSnappedPosToNearestFloat(precision));
        Assert.Equal(errors, game.Logged.Count(entry => entry.Level == LogLevel.Error));
    }

    [Theory]
    [InlineData(25, 10, 20, 0)]
    [InlineData(35, 10, 40, 0)]
    [InlineData(37, 0, 37, 1)]
    public void WholeNumbersRoundLikewise(float value, int precision, int rounded, int errors)
    {
        Assert.Equal(rounded, value.RoundToNearestInteger(precision));
        Assert.Equal(errors, game.Logged.Count(entry => entry.Level == LogLevel.Error));
    }

    /// <summary>
    /// The corners span 0 to 3 on both axes though neither holds both minimums, so 5 becomes 3 and
    /// -5 becomes 0.
    /// </summary>
    [Fact]
    public void ClampingTakesItsCornersInAnyOrder() =>
        Assert.Equal(new Vector2(3, 0), new Vector2(5, -5).Clamp(new Vector2(3, 0), new Vector2(0, 3)));

    [Fact]
    public void MessagesAreFoundWithoutRegardToCaseOrBlanks()
    {
        File.WriteAllText(game.PathOf("en.txt"), "Play Now~Start\r\n\nplaynow~Later\nAbout~5~6 min\nEmpty~\nno tilde");
        var idiom = new IdiomData("en", game.PathOf("en.txt"));

        string[] codes = ["playnow", "PLAY NOW", "about", "Empty"];
        // The first of two equal codes wins, hence "Start" and not "Later". "Empty" must stay last
        // in the list, because the next check reads the newest log entry.
        Assert.Equal(["Start", "Start", "5~6 min", "?"], codes.Select(idiom.GetMessage));
        Assert.Equal("Missing: Empty", game.Logged[^1].Message);
    }
}
