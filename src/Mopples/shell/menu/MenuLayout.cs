/*
 * Builds the menu's scene objects and wires them to the match. The constructor runs in a fixed
 * order: Home and Tabs first, then AddManager, which hangs MainMenuManager and its parts on Home,
 * then AddButtons, whose clicks need that manager. ConnectMatch ties the match's back and settings
 * buttons to a warning and to the settings screen that the menu uses too. On the way, the game
 * manager receives what it shares with the menu, such as the menu's group and the tab bar's
 * controller.
 */
namespace Mopples;

/// <summary>Lays out the screen "Menus": the home page with its creatures, and the tab bar.</summary>
public sealed class MenuLayout
{
    private const float FloorY = 905;

    /// <summary>Back to front.</summary>
    private static readonly (int Level, float X, float Size)[] family =
        [(1, 138, 190), (4, 942, 190), (2, 312, 230), (3, 768, 230), (5, 540, 300)];

    private static readonly (float X, float Y, float Size)[] stars =
        [(92, 560, 64), (960, 232, 52), (985, 590, 72), (330, 215, 44)];

    /// <summary>
    /// One screen serves both the menu and the match; it is built before the constructor's body
    /// runs.
    /// </summary>
    private readonly SettingsScreen settings = SettingsScreen.Build();

    public MenuLayout(MatchScreen match, AchievementsManager achievements, ChallengeScreenManager challenges)
    {
        // Switched off and transparent while the menu is put together beneath it; nothing in this
        // class switches it on again.
        match.Menus.Active = false;
        match.Menus.Require<CanvasGroup>().Alpha = 0;
        var canvas = Canvas.Create("Menu", Layers.Menu, match.Menus);
        Home = canvas.Child(MainMenuManager.ScreenName).Stretched();
        Tabs = new TabBar(canvas);
        Manager = AddManager(match.Game, achievements, challenges);
        AddButtons(match.Game);
        ConnectMatch(match);
    }

    public SceneObject Home { get; }

    public TabBar Tabs { get; }

    public MainMenuManager Manager { get; }

    private MainMenuManager AddManager(
        GameManager game, AchievementsManager achievements, ChallengeScreenManager challenges)
    {
        game.mainMenuUI = Home.Group();
        game.mainMenuGroup = Home.Parent!.Add(
            new CanvasGroupTransition { screens = [game.mainMenuUI], initialScreen = Home.Name });
        var sparkles = AddScenery(Home);
        var coins = Home.Child("Coins").PlacedFromStart(Theme.Margin, Theme.TopBarY).Counter(Icons.Coin, Color.White);
        var resume = Home.Child("Continue").Placed(540, 1400).Sized(640, 144)
            .Button(TextsEnum.CONTINUE, Theme.Second, widest: Ui.WidestButton);
        var continueButton = resume.Object.Add(new ContinueStandardModeButton { button = resume });

        // The button and the manager need each other: the manager takes the button at creation,
        // and the button gets its menuManager from this assignment. That must be done before the
        // button starts, as its OnStart reads the property.
        return continueButton.menuManager = Home.Add(new MainMenuManager
        {
            bestScore = Home.Child("Best score").Placed(540, 1005).Counter(Icons.Crown, Theme.Gold, height: 92),
            coins = coins,
            mainMenuGroup = game.mainMenuGroup,
            continueStandardButton = continueButton,
            particleSystem = sparkles,
            collectionManager = game.collectionManager,
            cosmeticsManager = game.cosmeticsManager,
            challengeScreenManager = challenges,
            achievementsManager = achievements,
            leaderboard = LeaderboardPage.Build(),
            screenController = Tabs.Controller,
            rewardAnimation = Home.Add(new RewardAnimationManager()),
            rewardConfig = RewardInto(coins, Home),
        });
    }

    private void AddButtons(GameManager game)
    {
        Home.Child("Play").Placed(540, 1180).Sized(640, 184)
            .Button(TextsEnum.PLAY, Theme.Go, Manager.Play, Ui.WidestButton);
        Home.Child("How to play").Placed(540, 1570).Sized(640, 110)
            .TextButton(TextsEnum.HOW_TO_PLAY, Manager.HowToPlayButtonClicked);
        game.screenController = Tabs.Controller;

        // The top bar reads as the match's does: the coins where lines begin, the two buttons at the other end.
        Home.Child("Settings").Placed(Home.FromStart(980), Theme.TopBarY).IconButton(Icons.Settings, OpenSettings);
        var collection = Home.Child("Collection").Placed(Home.FromStart(852), Theme.TopBarY)
            .IconButton(Icons.Book, Manager.OnCollectionButtonClicked);
        game.collectionBadgeManager.Serve(collection, collection.Object.Badge());

        Tabs[GameScreen.MainMenu].Clicked += Manager.OnHomeButtonClicked;
        Tabs[GameScreen.Challenges].Clicked += Manager.OnChallengesButtonClicked;
        Manager.challengeScreenManager.badgeCounter = Tabs.Badge(GameScreen.Challenges);
        Tabs[GameScreen.Achievements].Clicked += Manager.OnAchievementsButtonClicked;
        Manager.achievementsManager.badgeCounter = Tabs.Badge(GameScreen.Achievements).Group;
        Tabs[GameScreen.Cosmetics].Clicked += Manager.OnCosmeticButtonClicked;
        game.cosmeticsManager.badges.Add(Tabs.Badge(GameScreen.Cosmetics));
        // Unlike the other tabs, this one goes to the game manager, which is handed
        // OpenLeaderboard on the next line.
        Tabs[GameScreen.Leaderboard].Clicked += game.ShowLeaderboard;
        game.openLeaderboard = Manager.OpenLeaderboard;

        // The lowest claim of all, so that the quit box opens only when there is nothing to close.
        Home.CatchBackKey(Layers.Backdrop, ExitGameConfirmationScreen.Build().OnBackKey);
    }

    private void ConnectMatch(MatchScreen match)
    {
        var warning = BackToMenuWarning.Build();
        warning.buttonConfirm.Clicked += match.Game.LogHomeButtonClicked;
        match.BackButton.TakesBackKey(Layers.InGame).Clicked += warning.Show;
        // Opening and closing are reported to the game manager. The handler does not set MainMenu
        // on closing, as OpenSettings does, because a match lies beneath the settings here.
        match.SettingsButton.Clicked += () =>
        {
            match.Game.LogOpenSettings();
            settings.Open(match.Game.LogSettingsClose);
        };
    }

    private void OpenSettings()
    {
        AnalyticsManager.LogOpenSettings();
        GameStats.Instance.currentOpenedScreen = GameScreen.Settings;
        // The button sits on the home page, so MainMenu is the screen to go back to. Until then,
        // MainMenuManager.OnNotificationClicked ignores toasts because Settings is the current
        // screen.
        settings.Open(() => GameStats.Instance.currentOpenedScreen = GameScreen.MainMenu);
    }

    /// <returns>The sparkles, which rest while the home page is covered.</returns>
    private static SceneObject AddScenery(SceneObject home)
    {
        home.Child("Light").Placed(540, 700).Sized(1500, 1300).Glow(Theme.Quiet.WithAlpha(0.75f));
        var sparkles = home.Child("Sparkles").Placed(540, 640);
        // PlaysOnEnable starts the emitter again when MainMenuManager switches the object back on.
        // After the burst of 5, three sparkles a second that live 2 to 4 seconds keep about 6 to
        // 12 in view.
        sparkles.Add(new ParticleSystem(new ParticleSettings
        {
            Sprite = Sprite.Load("effects/star"),
            PlaysOnEnable = true,
            Burst = 5,
            PerSecond = 3,
            Area = new Vector2(1000, 620),
            Direction = (75, 105),
            Speed = (14, 40),
            Lifetime = (2, 4),
            Size = (18, 44),
            FadeIn = 0.3f,
            Palette = [Theme.Gold, Color.White, Theme.Badge.Lighter(0.5f)],
        }));
        foreach (var (x, y, size) in stars)
        {
            var star = home.Child("Star").Placed(x, y).Sized(size, size);
            star.Icon(Sprite.Load("effects/star"), Theme.Gold);
            star.Add(new StarAnimation());
        }

        Logo.Add(home).Add(new LogoAnimation());
        home.Child("Floor").Placed(540, FloorY).Sized(1300, 150).Glow(Theme.Shadow.WithAlpha(0.7f));
        // The centre is raised by 0.48 of the size, not half, so a creature dips 2% of its size
        // below the floor line: at 300 the centre is at 761 and the lower edge at 911, 6 below
        // 905.
        foreach (var (level, x, size) in family)
            home.Child("Mascot").Placed(x, FloorY - size * 0.48f).Sized(size, size).Add(new Mascot(level));
        return sparkles;
    }

    /// <summary>
    /// The amount and the increment are left out here; MainMenuManager fills them into a copy for
    /// each payout. The counter must have an icon, since that is where the coins land.
    /// </summary>
    private static RewardAnimationConfig RewardInto(AutoAdjustablePanel counter, SceneObject home) => new()
    {
        parent = home.Child("Flying coins"),
        start = home.Child("Coin source").Placed(540, 760),
        pivot = home.Child("Coin curve").Placed(home.FromStart(60), 700),
        end = counter.icon!.Object,
        coinPanel = counter.Object,
        textToUpdate = counter.text,
        decreaseCoinOnStart = true,
        initialDelay = 0.3f,
    };
}
