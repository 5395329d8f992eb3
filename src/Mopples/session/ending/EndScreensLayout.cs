/*
 * Builds the canvas for the end of a match in code and wires it to one EndScreenManager. Build
 * runs the constructor, whose initializer calls an Add method for each overlay and screen; these
 * share the helpers for title, plate, counters, level bar and buttons. Everything starts hidden,
 * and the manager shows it later. The buttons reach the manager through the flow field, which is
 * set only after all of them exist. Placed counts down from the top of the screen, At counts up
 * from the parent's middle.
 */
namespace Mopples;

/// <summary>Lays out the end of a match: the darkened board, the two end screens and the offer to play on.</summary>
public sealed class EndScreensLayout
{
    private const float Middle = Screen.Width / 2f;
    private const float Width = 880;
    /// <summary>
    /// The height of the ground on which the creatures stand; the plate hangs from it, so both move
    /// together.
    /// </summary>
    private const float GroundY = 750;

    private readonly SceneObject canvas = Canvas.Create("End screens", Layers.EndScreens);
    private readonly EndScreenManager flow;

    /// <summary>
    /// The initializer runs from top to bottom, and the children are created in that order: the
    /// background comes before the screens that must lie over it. The flow field is still null
    /// meanwhile, so click handlers have to be lambdas that read it when pressed; a method group
    /// such as flow.GoToHome would need it at once.
    /// </summary>
    private EndScreensLayout(BarFillButton barFillButton) => flow = canvas.Add(new EndScreenManager
    {
        outOfMovesScreen = AddOutOfMoves(canvas.Child("Out of moves").Stretched()),
        backgroundPanel = AddBackground(canvas.Child("Background").Stretched()),
        gameOverScreen = AddGameOver(AddScreen("Game over")),
        bestScoreScreen = AddBestScore(AddScreen("Best score")),
        reviveScreen = AddRevive(AddScreen("Revive")),
        barFillButton = barFillButton,
    });

    public static EndScreenManager Build(BarFillButton barFillButton) => new EndScreensLayout(barFillButton).flow;

    private static CanvasGroup AddOutOfMoves(SceneObject overlay)
    {
        overlay.Veil();
        var banner = overlay.Child("Banner").Placed(Middle, 986).Sized(940, 220);
        banner.Panel(Theme.Board);
        banner.Child("Text").Stretched(56, 20, 56, 20).Text(TextsEnum.NO_MORE_MOVES, TextStyle.Banner);
        // Stays active but transparent, and lets the pointer through to the board until the
        // manager darkens it.
        return overlay.Add(new CanvasGroup { Alpha = 0, BlocksPointer = false });
    }

    private static CanvasGroup AddBackground(SceneObject background)
    {
        // Switched off as well as transparent; the manager activates it before fading it in.
        background.Active = false;
        background.Backdrop(coversAll: true);
        return background.Add(new CanvasGroup { Alpha = 0 });
    }

    private static void AddTitle(SceneObject screen, TextsEnum title, Color color) => screen.Child("Title")
        .Placed(Middle, 210).Sized(980, 170).Text(title, TextStyle.Banner with { Color = color });

    private static SceneObject AddPlate(SceneObject screen, TextsEnum caption)
    {
        // Centred at 970 and 460 high, the plate reaches from 740 to 1200. Inside it the caption,
        // the score and the counters stand at 150, 36 and -130 from the middle.
        var plate = screen.Child("Result").Placed(Middle, GroundY + 220).Sized(Width, 460);
        plate.Panel();
        plate.Child("Caption").At(0, 150).Sized(700, 60).Text(caption, TextStyle.Caption with { Size = 42 });
        return plate;
    }

    private static ZuTextMesh AddScore(SceneObject plate) =>
        plate.Child("Score").At(0, 36).Sized(780, 170).Text(TextStyle.Title with { Size = 150, Wraps = false });

    /// <summary>The pills under the score, in the order they are added, from where lines begin.</summary>
    private static SceneObject AddCounterRow(SceneObject plate)
    {
        var row = plate.Child("Counters").At(0, -130).Sized(Width, 100);
        row.Add(new LayoutGroup
        {
            Columns = LayoutGroup.OneRow,
            Spacing = new Vector2(28, 0),
            RightToLeft = ZuTextMesh.ReadsRightToLeft,
        });
        return row;
    }

    private static AutoAdjustablePanel AddBest(SceneObject row) =>
        row.Child("Best").Counter(Icons.Crown, Theme.Gold, 100);

    private static AutoAdjustablePanel AddCoins(SceneObject row) =>
        row.Child("Coins").Counter(Icons.Coin, Color.White, 100, prefix: "+");

    private static PointSystemUI AddLevelBar(SceneObject screen) =>
        screen.Child("Level bar").Placed(Middle, 1335).LevelBar(Width - 16);

    /// <summary>
    /// At 764 the feet stand 24 pixels below the plate's upper edge, so this is called after the
    /// plate is made, to put the creatures in front of it.
    /// </summary>
    private static SceneObject Ground(SceneObject screen) => screen.Child("Onlookers").Placed(Middle, GroundY + 14);

    /// <summary>
    /// Starts inactive, so that it can be built at launch and neither shows nor takes clicks until
    /// it is opened.
    /// </summary>
    private SceneObject AddScreen(string name)
    {
        var screen = canvas.Child(name).Stretched();
        screen.Active = false;
        return screen;
    }

    private GameOverScreen AddGameOver(SceneObject screen)
    {
        screen.Child("Light").Placed(Middle, 600).Sized(1200, 900).Glow(Theme.Quiet.WithAlpha(0.55f));
        AddTitle(screen, TextsEnum.GAME_OVER, Color.White);
        var plate = AddPlate(screen, TextsEnum.SCORE);
        var counters = AddCounterRow(plate);
        Ground(screen).Sulking();
        var bar = AddLevelBar(screen);
        var (buttons, factor) = AddButtons(screen);
        return screen.Add(new GameOverScreen
        {
            canvasGroup = screen.Group(),
            scoreText = AddScore(plate),
            bestScorePanel = AddBest(counters),
            coinTextPanel = AddCoins(counters),
            xCoinsText = factor,
            pointSystemUI = bar,
            particleParent = screen,
            particlesPath = [plate, bar.GetCenter],
            buttons = buttons,
        });
    }

    private BestScorePopupScreen AddBestScore(SceneObject screen)
    {
        screen.Child("Sunburst").Placed(Middle, 640).Sized(1150, 1150).Sunburst();
        // The order is that of the volleys: the screen plays the cannons first and the fireworks
        // 0.3 seconds later. Made before the title and the plate, they stay behind them.
        ParticleSystem[] effects = [screen.Cannons(), screen.Fireworks(y: 590)];
        AddTitle(screen, TextsEnum.NEW_BEST_SCORE, Theme.Gold);
        var plate = AddPlate(screen, TextsEnum.SCORE);
        // This one counter stands in for the score text of the other screens, since here the score
        // is the best score.
        var best = plate.Child("Best").At(0, 36).Counter(Icons.Crown, Theme.Gold, height: 250);
        // Hides the pill behind the number, which already sits on the plate.
        best.Object.Require<Image>().Color = Color.Clear;
        Ground(screen).Cheering();
        var bar = AddLevelBar(screen);
        var (buttons, factor) = AddButtons(screen);
        return screen.Add(new BestScorePopupScreen
        {
            canvasGroup = screen.Group(),
            bestScorePanel = best,
            coinTextPanel = AddCoins(AddCounterRow(plate)),
            xCoinsText = factor,
            effects = effects,
            pointSystemUI = bar,
            particleParent = screen,
            particlesPath = [plate, bar.GetCenter],
            buttons = buttons,
        });
    }

    private RevivePopupScreen AddRevive(SceneObject screen)
    {
        screen.Veil();
        var plate = AddPlate(screen, TextsEnum.NO_MORE_MOVES);
        Ground(screen).Sulking();
        // Neither button here is locked by a gift, as this screen has no level bar.
        var onContinue = () => flow.ClaimReward(EndScreenReward.ContinueGame);
        screen.Child("Continue").Placed(Middle, 1350).Sized(640, 170)
            .Button(TextsEnum.CONTINUE, Theme.Go, onContinue, Ui.WidestButton);
        screen.Child("Home").Placed(Middle, 1520).Sized(640, 110)
            .TextButton(TextsEnum.TAKE_ME_HOME, () => flow.GoToHome()).TakesBackKey(Layers.EndScreens);
        return screen.Add(new RevivePopupScreen
        {
            canvasGroup = screen.Group(),
            currentScoreText = AddScore(plate),
            bestScorePanel = AddBest(AddCounterRow(plate)),
        });
    }

    /// <summary>Two rows that read from where lines begin: Continue, then twice the coins; Home, then a new game.</summary>
    private (Button[] Buttons, ZuTextMesh Factor) AddButtons(SceneObject screen)
    {
        // Both rows span 100 to 980 from the starting side, as wide as the plate, with gaps of 30.
        // Continue takes 100 to 630 and the coins 660 to 980; Home takes 100 to 280 and the new
        // game 310 to 980. Change a width and its neighbour's centre has to follow.
        var twice = screen.Child("Double coins").Placed(screen.FromStart(820), 1545).Sized(320, 150);
        var home = screen.Child("Home").Placed(screen.FromStart(190), 1745).Sized(180, 180);
        Button[] buttons =
        [
            screen.Child("Continue").Placed(screen.FromStart(365), 1545).Sized(530, 150)
                .Button(TextsEnum.CONTINUE, Theme.Second, () => flow.ClaimReward(EndScreenReward.ContinueGame)),
            twice.Button(Theme.Warm, () => flow.ClaimReward(EndScreenReward.CoinsMultiplier)),
            home.Button(Theme.Quiet, () => flow.GoToHome()).TakesBackKey(Layers.EndScreens),
            screen.Child("New game").Placed(screen.FromStart(645), 1745).Sized(670, 180)
                .Button(TextsEnum.NEW_GAME, Theme.Go, () => flow.OnNewGameButton()),
        ];
        foreach (var button in buttons)
            button.DimmedWhileLocked();

        home.Child("Icon").At(0, 8).Sized(104, 104).Icon(Icons.Home);
        twice.Child("Coin").At(58, 7).Sized(84, 84).Icon(Icons.Coin);
        // Left empty here; the screen writes the factor each time it opens.
        var factor = twice.Child("Factor").At(-48, 7).Sized(120, 100);
        return (buttons, factor.Text(TextStyle.Heading with { Size = 76, Wraps = false }));
    }
}
