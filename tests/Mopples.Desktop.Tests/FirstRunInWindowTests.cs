/*
 * Plays a new user's first run in a real window, closes the game, then starts it again on the same
 * screen to see that it opens at the menu.
 */
namespace Mopples.Desktop.Tests;

public sealed class FirstRunInWindowTests : IDisposable
{
    private readonly VirtualScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void AnEmptyFolderLeadsThroughConsentAndTheFirstLessonIntoPlayAndThenToTheMenu()
    {
        using (var game = new GameProcess(screen))
        {
            FirstRun.WaitForConsent(game);
            FirstRun.AcceptAndPlayTheLesson(game);
            FirstRun.StartTheFirstMatch(game);
            game.Close();
            Assert.Equal(0, game.WaitForExit());
        }

        // The first process has exited by now, so reaching the menu depends on what it stored.
        using var later = new GameProcess(screen);
        later.WaitForPicture(shot => FirstRun.IsGreen(shot, FirstRun.PlayButton), "the menu");
        later.Close();
        Assert.Equal(0, later.WaitForExit());
        Assert.DoesNotContain("Exception", File.ReadAllText(later.PathOf(Storage.LogFileName)));
    }
}
