/*
 * Builds the frame of a goals page: header, coins, level card, and a row of tabs above one
 * scrolling list each. Build creates the level bar and the tabs first, because the GoalPage it
 * returns takes them as required parts. The lists hold no rows, and neither the back button nor
 * the tab buttons get a click handler here, so the caller has to connect them.
 */
namespace Mopples;

/// <summary>Lays out a page of goals, down to its two empty lists.</summary>
internal static class GoalPageLayout
{
    public const float Width = Screen.Width - 2 * Theme.Margin;

    private const float Middle = Screen.Width / 2f;
    /// <summary>
    /// The level card, 224 high around 294, ends at 406; the tab row, 124 high around 510, spans
    /// 448 to 572, which leaves 24 above the body.
    /// </summary>
    private const float TabsY = 510;
    private const float BodyTop = 596;

    private static readonly Vector2 tabSize = new(384, 100);

    /// <param name="listInset">The room left above the list in the body of each tab.</param>
    public static GoalPage Build(GameScreen screen, TextsEnum title, TextsEnum[] tabCaptions, float listInset = 0)
    {
        var root = Canvas.Create($"{screen} page", Layers.Pages);
        root.Backdrop(coversAll: true);
        root.Child("Sheet").Sheet(BodyTop);
        var back = root.PageHeader(title).ClosesPageOnEscape();
        var coins = root.Child("Coins").PlacedFromEnd(Theme.Margin, Theme.TopBarY)
            .Counter(Icons.Coin, Color.White, height: 68);
        var bar = AddLevelCard(root.Child("Level card").Placed(Middle, 294).Sized(Width, 224));

        // Two tabs of 384 and a border of 12 all round give 792 by 124.
        var tabRow = root.Child("Tabs").Placed(Middle, TabsY).Sized(2 * tabSize.X + 24, tabSize.Y + 24);
        tabRow.Box(Theme.Board);
        // Starts under the first tab; GoalPage.ShowTab later slides it to the X of the chosen
        // button.
        var marker = tabRow.Child("Marker").At(TabX(0), 0).Sized(tabSize.X, tabSize.Y).Box(Theme.Quiet);
        marker.Gloss = 0.25f;
        // GoalPage.ShowTab closes tabs[1 - index], so pass exactly two captions.
        GoalTab[] tabs = [.. tabCaptions.Select((caption, index) => AddTab(root, tabRow, caption, index, listInset))];

        var effects = root.Child("Flying points").Stretched();
        return root.Add(new GoalPage
        {
            screen = screen,
            canvasGroup = root.Group(),
            pointSystemUI = bar,
            particlesPath = [effects.Child("Source").Placed(Middle, 1100), bar.GetCenter],
            particlesParent = effects,
            scoreTextAnimationStartPoint = effects.Child("Label start").Placed(Middle, 620),
            page1Color = Theme.Quiet,
            page2Color = Theme.Second,
            panels = [marker],
            coinPanel = coins,
            backButton = back,
            tabs = tabs,
            tabMarker = marker.Object,
        });
    }

    private static PointSystemUI AddLevelCard(SceneObject card)
    {
        card.Panel(radius: 56);
        card.Child("Caption").At(0, 68).Sized(620, 56)
            .Text(TextsEnum.YOUR_PROGRESS, TextStyle.Caption with { Size = 38 });
        // Leaves 50 free on either side of the bar.
        return card.Child("Level bar").At(0, -12).LevelBar(Width - 100);
    }

    /// <summary>The first tab is where reading begins: on the left, or on the right in a right-to-left language.</summary>
    private static float TabX(int index) => Ui.Onward((index - 0.5f) * tabSize.X);

    private static GoalTab AddTab(SceneObject root, SceneObject tabRow, TextsEnum caption, int index, float listInset)
    {
        // The offsets are -192 and 192 for indexes 0 and 1, mirrored when reading runs from the
        // right.
        var button = tabRow.Child($"Tab {index + 1}").At(TabX(index), 0).Sized(tabSize.X, tabSize.Y);
        button.CaptionRoom(12, 12).Text(caption, TextStyle.Heading with { Size = 44 });
        // Body and list are separate objects because they are hidden for different reasons: the
        // body when its tab is closed, the list while a gift shows.
        var body = root.Child($"List {index + 1}").Stretched(0, BodyTop, 0, 0);
        var list = body.Child("Rows").Stretched(0, listInset, 0, 0).ScrollList();
        list.Content.Require<LayoutGroup>().BottomPadding = Ui.RoomForTabBar;
        return new GoalTab(button.Pressable(), body, list);
    }
}
