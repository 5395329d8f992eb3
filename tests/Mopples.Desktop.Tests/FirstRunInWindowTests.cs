namespace Mopples.Desktop.Tests;

public sealed class FirstRunInWindowTests : IDisposable
{
    private static readonly Vector2 AcceptButton = new(540, 1440);
    private static readonly Vector2 TopOfTheColumn = new(540, 554);
    private static readonly Vector2 GapInTheColumn = new(540, 1226);
    private static readonly Vector2 TrayMiddle = new(540, 1709);
    private static readonly Vector2 LetsPlayButton = new(540, 1400);
    private static readonly Vector2 PlayButton = new(400, 1185);

    private readonly VirtualScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void AnEmptyFolderLeadsThroughConsentAndTheFirstLessonIntoPlayAndThenToTheMenu()
    {
        using (var game = new GameProcess(screen))
        {
            game.WaitForPicture(shot => IsGreen(shot, AcceptButton), "the consent popup");
            game.Click(AcceptButton);
            game.WaitForPicture(shot => ShowsTile(shot, TopOfTheColumn), "the first lesson");

            game.Press(TrayMiddle);
            Thread.Sleep(300);
            game.MoveTo((TrayMiddle + GapInTheColumn) / 2);
            game.MoveTo(GapInTheColumn);
            game.WaitForPicture(shot => ShowsTile(shot, GapInTheColumn), "the piece over the gap");

            // The held piece trails the pointer for a moment; let it settle over its place first.
            Thread.Sleep(500);
            game.Release();
            game.WaitForPicture(shot => !ShowsTile(shot, TopOfTheColumn), "the cleared column");

            game.PressKey("Escape");
            game.WaitForPicture(shot => IsGreen(shot, LetsPlayButton), "the end of the tutorial");
            game.Click(LetsPlayButton);
            game.WaitForPicture(shot => !IsGreen(shot, LetsPlayButton), "the first match");
            game.Close();
            Assert.Equal(0, game.WaitForExit());
        }

        using var later = new GameProcess(screen);
        later.WaitForPicture(shot => IsGreen(shot, PlayButton), "the menu");
        later.Close();
        Assert.Equal(0, later.WaitForExit());
        Assert.DoesNotContain("Exception", File.ReadAllText(later.PathOf(Storage.LogFileName)));
    }

    private static (uint Red, uint Green, uint Blue) ColorAt(Screenshot shot, Vector2 point)
    {
        var pixel = shot[(int)point.X * shot.Width / Screen.Width, (int)point.Y * shot.Height / Screen.Height];
        return ((pixel >> 16) & 0xFF, (pixel >> 8) & 0xFF, pixel & 0xFF);
    }

    private static bool ShowsTile(Screenshot shot, Vector2 point) => ColorAt(shot, point).Red > 220;

    private static bool IsGreen(Screenshot shot, Vector2 point) =>
        ColorAt(shot, point) is var (red, green, blue) && green > red + 40 && green > blue + 40;
}
