namespace Mopples;

/// <summary>
/// The one scene that holds the menu and the board. Components wake and subscribe in the order in which they are
/// added here.
/// </summary>
public static class MainScene
{
    public static void Build()
    {
        // Waits for any catalogue that a worker is still reading, and reports any that is broken.
        Catalogues.Load();
        Canvas.Create("Backdrop", Layers.Backdrop).Backdrop();
        var match = new MatchScreen(CollectionPage.Build(), CustomisePage.Build());

        // The goals wake after the match, which tells them the creatures that are unlocked. They subscribe to each move
        // as they wake, and so hear it before scoring, which subscribes when it is enabled and wipes the move's result.
        var achievements = AchievementsLayout.Build();
        var challenges = ChallengesLayout.Build();

        _ = new MenuLayout(match, achievements, challenges);
        EndScreensLayout.Build(match.Game.barFillButton);
        match.Game.reviewPopup = RatingLayout.Build();
        PopUpBallon.Build();
        SceneTransition.Build();
    }
}
