/*
 * Checks how notification toasts queue, where a click on one leads, and when a click is ignored.
 * The game is launched to its menu before each test, and toasts are shown directly through
 * NotificationUI.
 */
namespace Mopples.Tests;

public sealed class ToastTests : IDisposable
{
    private readonly Player player = new Player().Launch();

    private static NotificationUI Toasts => NotificationUI.Instance!;

    public void Dispose() => player.Dispose();

    [Fact]
    public void ToastsTakeTurnsOfFourSeconds()
    {
        string[] titles = ["First", "Second", "Third"];
        foreach (var title in titles)
            Toasts.Show(new NotificationData(title, "", NotificationType.Challenge));
        // All three are queued at once. The looks fall 2, 6 and 10 seconds in, the middle of each
        // turn, when the toast is fully visible; shortly after 12 seconds none is left.
        foreach (var title in titles)
        {
            player.Run(2);
            Assert.Equal((title, 1), (Toasts.titleText.Mesh.text, Toasts.canvasGroup.Alpha));
            player.Run(2);
        }

        player.Step(5);
        Assert.False(Player.CanClick("Toast"));
    }

    /// <summary>
    /// The toast is clicked once over the bare match and once with the collection open above it.
    /// Both must lead to the achievements and leave the match to be continued.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Collection")]
    public void AClickLeavesTheMatchAndKeepsItForLater(string? pageOverMatch)
    {
        player.Click("Play", settle: 2);
        if (pageOverMatch is not null)
            player.Click(pageOverMatch);
        ClickToast();
        Assert.Equal(GameScreen.Achievements, GameStats.Instance.currentOpenedScreen);
        Assert.False(Player.CanClick("Toast"));
        player.Click("Home tab");
        Assert.True(Player.CanClick("Continue"));
    }

    [Fact]
    public void AClickBetweenTheLossAndItsEndScreenIsIgnored()
    {
        player.Click("Play", settle: 2);
        var wentHome = false;
        GameManager.OnBackToMenu += () => wentHome = true;
        Toasts.Show(new NotificationData("Done", "", NotificationType.Achievement));
        player.Run(1);
        // The match is lost but its end screen has not come yet. Clicking without settling keeps
        // the test inside that gap.
        GameManager.instance!.OnEndGame(immediately: false);
        player.Click("Toast", settle: 0);
        Assert.False(wentHome);
    }

    private void ClickToast()
    {
        Toasts.Show(new NotificationData("Done", "", NotificationType.Achievement));
        // The toast gets a second to come in before it is clicked.
        player.Run(1);
        player.Click("Toast");
    }
}
