namespace Mopples;

/// <summary>
/// The one scene that holds the menu and the board. Components wake and subscribe in the order in which they are
/// added here.
/// </summary>
public static class MainScene
{
    public static void Build()
    {
        Canvas.Create("Backdrop", Layers.Backdrop).Backdrop();
        var match = new MatchScreen(CollectionPage.Build(), CustomisePage.Build());
        _ = new MenuLayout(match);
        match.Game.reviewPopup = RatingLayout.Build();
        PopUpBallon.Build();
        SceneTransition.Build();
    }
}
