/*
 * Starts the game on a prepared profile, ends it by a signal while a coin gift is open, and reads
 * the stored profile back. A second run then checks that the gift is not offered or paid again.
 * Progress is followed by the colours of pixels where buttons are expected.
 */
using System.Text.Json.Nodes;

namespace Mopples.Desktop.Tests;

public sealed class GiftInWindowTests : IDisposable
{
    private static readonly Vector2 PlayButton = new(440, 1160);
    private static readonly Vector2 DoubleButton = new(300, 1360);
    private static readonly Vector2 ClaimButton = new(800, 1380);

    private readonly VirtualScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void ACoinGiftLeftOpenAtASignalIsPaidOnceAndUndoubled()
    {
        // Level 1 of 200 points, with 250 points waiting to fly in: the coin gift of 100 and 50 points over.
        StoreProfile(level: 1, points: 250, coins: 200);
        using (var game = new GameProcess(screen))
        {
            game.WaitForPicture(shot => IsGreen(shot, PlayButton), "the menu");
            game.Click(Menu.GoalsTab);
            game.WaitForPicture(shot => IsGreen(shot, ClaimButton) && IsBlue(shot, DoubleButton), "the coin gift");
            game.Click(DoubleButton);
            // The blue button's disappearance shows that the click was taken, so the signal
            // arrives after the doubling was requested.
            game.WaitForPicture(shot => !IsBlue(shot, DoubleButton), "the doubled gift");

            game.Signal(Native.Terminate);
            Assert.Equal(0, game.WaitForExit());
        }

        // 250 points less the 200 of level 1 leave 50 at level 2, and 200 coins plus the single
        // gift of 100 make 300; a doubled gift would make 400.
        Assert.Equal((2, 50, 300), StoredProfile());
        using (var again = new GameProcess(screen))
        {
            again.WaitForPicture(shot => IsGreen(shot, PlayButton), "the menu");
            again.Click(Menu.GoalsTab);
            again.WaitForPicture(shot => !IsGreen(shot, PlayButton), "the goals");
            // An absence cannot be waited for, so the gift gets five seconds in which to appear.
            Thread.Sleep(TimeSpan.FromSeconds(5));
            Assert.False(IsGreen(again.Capture(), ClaimButton));
            again.Close();
            Assert.Equal(0, again.WaitForExit());
        }

        Assert.Equal((2, 50, 300), StoredProfile());
    }

    /// <summary>
    /// Scales a point in the game's screen units to the capture's pixels, multiplying before the
    /// whole-number division to keep precision.
    /// </summary>
    private static uint ColorAt(Screenshot shot, Vector2 point) =>
        shot[(int)point.X * shot.Width / Screen.Width, (int)point.Y * shot.Height / Screen.Height];

    /// <summary>
    /// Red lies in bits 16 to 23, green in 8 to 15 and blue in the lowest eight.
    /// </summary>
    private static bool IsGreen(Screenshot shot, Vector2 point) => ColorAt(shot, point) is var pixel
        && (pixel >> 8 & 0xFF) > 180 && (pixel >> 16 & 0xFF) < 150 && (pixel & 0xFF) < 150;

    private static bool IsBlue(Screenshot shot, Vector2 point) => ColorAt(shot, point) is var pixel
        && (pixel & 0xFF) > 220 && (pixel >> 16 & 0xFF) < 130;

    private (int Level, int Points, int Coins) StoredProfile()
    {
        var profile = JsonNode.Parse(File.ReadAllText(screen.PathOf("data/UserData.bin")))!;
        return ((int)profile["_currentLevel"]!, (int)profile["_totalPoints"]!, (int)profile["_coins"]!);
    }

    /// <summary>
    /// Must run before the game starts. The waiting points go into the settings, as JSON inside a
    /// string, and the rest into the profile.
    /// </summary>
    private void StoreProfile(int level, int points, int coins)
    {
        Directory.CreateDirectory(screen.PathOf("data"));
        var settings = new JsonObject
        {
            ["ads-consent"] = 1,
            ["game-stats"] = $$"""{ "isFirstPlay": false, "pointsToAdd": {{points}} }""",
        };
        File.WriteAllText(screen.PathOf("data/settings.json"), settings.ToJsonString());
        var profile = new JsonObject
        {
            ["_tutorialCompleted"] = true,
            ["_currentLevel"] = level,
            ["_totalPoints"] = points,
            ["_coins"] = coins,
        };
        File.WriteAllText(screen.PathOf("data/UserData.bin"), profile.ToJsonString());
    }
}
