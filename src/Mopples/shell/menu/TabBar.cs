/*
 * Builds the tabs from one table and keeps their buttons by screen, so that MenuLayout can attach
 * clicks and badges. Each tab carries a brighter copy of itself as its highlight, and
 * ScreenController marks the current tab by switching these copies on and off. The bar decides
 * nothing about pages; it only lays itself out and hands over its controller.
 */
namespace Mopples;

/// <summary>
/// Lays out the bar along the foot of the menu, which stays in front of the pages that it opens. Its tabs run in
/// reading order.
/// </summary>
public sealed class TabBar
{
    public const float Height = 220;

    private static readonly (GameScreen Screen, string Name, TextsEnum Caption, Sprite Icon)[] tabs =
    [
        (GameScreen.Challenges, "Goals", TextsEnum.GOALS, Icons.Target),
        (GameScreen.Achievements, "Awards", TextsEnum.ACHIEVEMENTS, Icons.Trophy),
        (GameScreen.MainMenu, "Home", TextsEnum.HOME, Icons.Home),
        (GameScreen.Cosmetics, "Customise", TextsEnum.CUSTOMIZE, Icons.Drop),
        (GameScreen.Leaderboard, "Scores", TextsEnum.LEADERBOARD, Icons.Podium),
    ];

    private readonly Dictionary<GameScreen, Button> buttons = [];

    public TabBar(SceneObject menus)
    {
        var bar = menus.Child("Tab bar").Placed(540, Screen.Height - Height / 2).Sized(Screen.Width, Height);
        bar.Add(new DrawLayer { Order = Layers.TabBar });
        // The plate runs on below the screen, for a window that is taller than the game.
        bar.Child("Plate").Stretched(0, 0, 0, -Screen.Height).Box(Theme.Board.Darker(0.12f), 56).CatchesPointer = true;

        // Indexed by the enum's number, with null where a screen has no tab. This needs the values
        // of GameScreen to stay below their count.
        var highlights = new SceneObject?[Enum.GetValues<GameScreen>().Length];
        foreach (var (index, (screen, name, caption, icon)) in tabs.Index())
        {
            // Centres run 132, 336, 540, 744, 948, so the tabs touch and Home, the third, is in
            // the middle.
            var tab = bar.Child($"{name} tab").Placed(bar.FromStart(132 + 204 * index), Height / 2).Sized(204, Height);
            buttons[screen] = tab.Pressable();
            Dress(tab, caption, icon, Theme.Muted.Darker(0.12f));
            var highlight = highlights[(int)screen] = tab.Child("Highlight").At(0, 4).Sized(184, 176);
            highlight.Raised(Theme.Quiet);
            // The same icon and caption in white lie over the muted ones, so nothing has to be
            // recoloured on selection.
            Dress(highlight, caption, icon, Color.White);
            highlight.Active = screen == GameScreen.MainMenu;
        }

        Controller = bar.Add(new ScreenController { canvasGroup = bar.Group(), selectedObjects = highlights });
    }

    public ScreenController Controller { get; }

    /// <summary>
    /// Throws for a screen without a tab, such as Settings.
    /// </summary>
    public Button this[GameScreen screen] => buttons[screen];

    public BadgeCounter Badge(GameScreen screen) => buttons[screen].Object.Badge(size: 44, inset: 48);

    private static void Dress(SceneObject tab, TextsEnum caption, Sprite icon, Color color)
    {
        tab.Child("Icon").At(0, 30).Sized(88, 88).Icon(icon, color);
        tab.Child("Caption").At(0, -42).Sized(172, 44)
            .Text(caption, new TextStyle(30, color) { Wraps = false, MinSize = 18 });
    }
}
