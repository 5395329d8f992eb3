namespace Mopples;

/// <summary>Lays out the screen "Menus": the home page with its creatures, and the tab bar.</summary>
public sealed class MenuLayout
{
    private const float FloorY = 905;
    private const float ButtonStep = Theme.RoundButtonSize + 24;
    private const float RightButtonX = Screen.Width - Theme.Margin - Theme.RoundButtonSize / 2;

    /// <summary>Back to front.</summary>
    private static readonly (int Level, float X, float Size)[] family =
        [(1, 138, 190), (4, 942, 190), (2, 312, 230), (3, 768, 230), (5, 540, 300)];

    public MenuLayout(SettingsScreen settings, CollectionManager collection, CosmeticScreenManager customise)
    {
        var menus = Canvas.Create("Menus", Layers.Menu);
        menus.Active = false;
        Menus = menus.Add(new CanvasGroup { Alpha = 0 });
        var home = menus.Child(MainMenuManager.ScreenName).Stretched();
        Home = home.Group();
        Switcher = menus.Add(new CanvasGroupTransition { screens = [Home], initialScreen = home.Name });
        Tabs = new TabBar(menus);

        var sparkles = AddScenery(home);
        var coins = home.Child("Coins").Placed(Theme.Margin, Theme.TopBarY);
        coins.Pivot = Anchor.Left;
        var coinCounter = coins.Counter(Icons.Coin, Color.White);
        var play = home.Child("Play").Placed(540, 1180).Sized(640, 184).Button(TextsEnum.PLAY, Theme.Go);
        var resume = home.Child("Continue").Placed(540, 1400).Sized(640, 144);
        var continueButton = resume.Add(new ContinueStandardModeButton
        {
            button = resume.Button(TextsEnum.CONTINUE, Theme.Second),
        });
        home.Child("Settings").Placed(RightButtonX, Theme.TopBarY).IconButton(Icons.Settings, () => Open(settings));

        Manager = continueButton.menuManager = home.Add(new MainMenuManager
        {
            bestScore = home.Child("Best score").Placed(540, 1005).Counter(Icons.Crown, Theme.Gold, height: 92),
            coins = coinCounter,
            mainMenuGroup = Switcher,
            continueStandardButton = continueButton,
            particleSystem = sparkles,
            collectionManager = collection,
            cosmeticsManager = customise,
            leaderboard = LeaderboardPage.Build(),
            screenController = Tabs.Controller,
            rewardAnimation = home.Add(new RewardAnimationManager()),
            rewardConfig = RewardInto(coinCounter, home),
        });
        play.Clicked += Manager.Play;
        CollectionButton = home.Child("Collection").Placed(RightButtonX - ButtonStep, Theme.TopBarY)
            .IconButton(Icons.Book, Manager.OnCollectionButtonClicked);
        Tabs[GameScreen.Cosmetics].Clicked += Manager.OnCosmeticButtonClicked;
        customise.badges.Add(Tabs.Badge(GameScreen.Cosmetics));
        Tabs[GameScreen.MainMenu].Clicked += Manager.OnHomeButtonClicked;
        Tabs[GameScreen.Leaderboard].Clicked += Manager.OnLeaderboardButtonClicked;
        home.CatchBackKey(Layers.Backdrop, ExitGameConfirmationScreen.Build().OnBackKey);
    }

    /// <summary>The whole screen, for the switcher that also holds "In Game".</summary>
    public CanvasGroup Menus { get; }

    public CanvasGroupTransition Switcher { get; }

    public CanvasGroup Home { get; }

    public TabBar Tabs { get; }

    public Button CollectionButton { get; }

    public MainMenuManager Manager { get; }

    private static void Open(SettingsScreen settings)
    {
        AnalyticsManager.LogOpenSettings();
        GameStats.Instance.currentOpenedScreen = GameScreen.Settings;
        settings.Open(() => GameStats.Instance.currentOpenedScreen = GameScreen.MainMenu);
    }

    /// <returns>The sparkles, which rest while the home page is covered.</returns>
    private static SceneObject AddScenery(SceneObject home)
    {
        home.Child("Light").Placed(540, 700).Sized(1500, 1300).Glow(Theme.Quiet.WithAlpha(0.75f));
        var sparkles = home.Child("Sparkles").Placed(540, 640);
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
        foreach (var (x, y, size) in (ReadOnlySpan<(float, float, float)>)[(92, 560, 64), (960, 232, 52), (985, 590, 72), (330, 215, 44)])
        {
            var star = home.Child("Star").Placed(x, y).Sized(size, size);
            star.Icon(Sprite.Load("effects/star"), Theme.Gold);
            star.Add(new StarAnimation());
        }

        Logo.Add(home).Add(new LogoAnimation());
        home.Child("Floor").Placed(540, FloorY).Sized(1300, 150).Glow(Theme.Shadow.WithAlpha(0.7f));
        foreach (var (level, x, size) in family)
            home.Child("Mascot").Placed(x, FloorY - size * 0.48f).Sized(size, size).Add(new Mascot(level));
        return sparkles;
    }

    private static RewardAnimationConfig RewardInto(AutoAdjustablePanel counter, SceneObject home) => new()
    {
        parent = home.Child("Flying coins"),
        start = home.Child("Coin source").Placed(540, 760),
        pivot = home.Child("Coin curve").Placed(60, 700),
        end = counter.icon!.Object,
        coinPanel = counter.Object,
        textToUpdate = counter.text,
        decreaseCoinOnStart = true,
        initialDelay = 0.3f,
    };
}
