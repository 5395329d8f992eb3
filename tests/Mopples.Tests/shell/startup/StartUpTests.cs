/*
 * Follows the app from its first frame to the main scene: splash, sign-in, consent by popup or by
 * a scene of its own, and the loading screen. Start launches the player and then records the
 * scenes loaded, and tests compare that list with the expected route. Starting the same player
 * again stands for a later launch with the stored answers kept. Host values such as the locale,
 * and the scene recipes, must be set before Start.
 */
namespace Mopples.Tests;

public sealed class StartUpTests : IDisposable
{
    private readonly Player player = new();
    private readonly List<string> loaded = [];

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData("Accept", "Decline", true)]
    [InlineData("Decline", "Accept", false)]
    public void TheFirstAnswerStandsAndIsNeverAskedForAgain(string first, string second, bool consents)
    {
        Start();
        player.Run(1.5f);
        // Looked up before the first click, because the popup's buttons may no longer be reachable
        // after it. Invoking it directly then acts as a second tap during the closing.
        var secondButton = Player.ReachableControls().Single(control => control.Object.Name == second);
        Assert.False(Player.CanClick("Privacy"));
        player.Click(first, settle: 0);
        ((Button)secondButton).Invoke();
        player.Run(3);

        Assert.Equal(consents, ConsentScreen.HasConsent);
        Assert.Equal([GameScenes.ConsentCheck, GameScenes.ConsentPopup, GameScenes.Main], loaded);
        Assert.Null(Scenes.Find<ConsentScreen>(includeInactive: true));

        // With an answer stored, the check leads straight to the main scene, whichever answer it
        // was.
        Start();
        player.Run(0.6f);
        Assert.Equal([GameScenes.ConsentCheck, GameScenes.Main], loaded);
    }

    [Fact]
    public void EscapeDeclinesThePopupAndLeavesTheConsentScene()
    {
        Start();
        player.Run(1.5f);
        player.Escape();
        player.Run(3);
        // Escape counts as an answer: the question is marked as asked and the consent as refused.
        Assert.Equal((true, false), (ConsentScreen.AskedForConsent, ConsentScreen.HasConsent));
        Assert.Equal([GameScenes.ConsentCheck, GameScenes.ConsentPopup, GameScenes.Main], loaded);
        Assert.False(App.WantsToQuit);

        // In the consent scene Escape asks to quit instead of declining, so no further scene is
        // loaded.
        player.Recipes = GameScenes.WithConsentScene;
        Start();
        player.Run(1);
        player.Escape();
        Assert.True(App.WantsToQuit);
        Assert.Equal([GameScenes.Consent], loaded);
    }

    [Fact]
    public void TheFirstFrameShowsTheSkyAndTheNextOneTheWholeSplash()
    {
        Start();
        // One graphic in the whole scene proves that the rest of the splash, sound included, is
        // left for later frames.
        Assert.Equal(["Backdrop"], Scenes.FindAll<Graphic>().Select(graphic => graphic.Object.Name));
        Assert.Null(SFX.instance);

        player.Step(2);
        Assert.NotNull(SFX.instance);
        Assert.Contains(Scenes.FindAll<Image>(), image => image.Object.Name == "Logo");
        Assert.Contains(Scenes.FindAll<ParticleSystem>(), stars => stars.Object.Name == "Stars");
    }

    [Fact]
    public void TheLogoStaysUntilTheNextSceneIsThere()
    {
        Start();
        var logo = Player.Find<IntroLogo>().group;
        // Stops at the first scene loaded, when the logo must still be fully opaque; it fades only
        // afterwards.
        player.RunUntil(() => loaded.Count > 0);
        Assert.Equal(1, logo.Alpha);
        player.Run(0.6f);
        Assert.Equal(0, logo.Alpha);
    }

    [Fact]
    public void ThePopupLinksToTheSiteWhenThereIsOne()
    {
        // Written before the start so that the launch can read it.
        File.WriteAllText(player.PathOf("services.json"), """{"site": "https://example.org"}""");
        Start();
        player.Click("Terms");
        player.Click("Privacy");
        Assert.Equal(["/tos/", "/privacy-policy/"], player.OpenedLinks.Select(link => link.AbsolutePath));
    }

    /// <summary>
    /// A bare "en" names no region, so it cannot prove a place outside the Union and consent is not
    /// assumed.
    /// </summary>
    [Theory]
    [InlineData("de_DE", false)]
    [InlineData("en_IE", false)]
    [InlineData("en", false)]
    [InlineData("pt_BR", true)]
    public void ConsentIsAssumedOnlyOutsideTheUnion(string locale, bool isAssumed)
    {
        player.Host = player.Host with { Locale = () => locale };
        Start();
        ConsentScreen.GiveConsentForNonEUCountries();
        Assert.Equal(isAssumed, ConsentScreen.AskedForConsent);
    }

    [Fact]
    public void ASignInThatNeverAnswersHoldsTheStartForTenSecondsAtMost()
    {
        var silent = new ScriptedCloud { IsSignedIn = false };
        player.Host = player.Host with { ConnectServices = _ => new() { SignIn = silent, SavedGames = silent } };
        Start();
        player.Run(4.9f);
        // The local data is ready within 4.9 seconds, so it is the unanswered sign-in that holds
        // the next scene back. By 10.6 seconds the wait has been given up and the popup is there.
        Assert.True(UserDataManager.IsLoaded);
        Assert.Empty(loaded);
        player.Run(5.7f);
        Assert.Contains(GameScenes.ConsentPopup, loaded);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyADebugBuildKeepsLoggingAndShowsTheFrameRate(bool isDebug)
    {
        player.Host = player.Host with { IsDebugBuild = isDebug };
        Start();
        player.Run(2);

        var lines = player.Lines(LogLevel.Info).ToList();
        Assert.Equal(isDebug, lines.Contains("Local Save loaded"));
        Assert.Equal(!isDebug, lines.Any(line => line.StartsWith("#######-", StringComparison.Ordinal)));
        // One frame at 60 per second takes 1000 / 60, or 16.7 ms. In other builds no display is
        // found and the text is null.
        Assert.Equal(isDebug ? "16.7 ms (60 fps)" : null, Scenes.Find<FPSDisplay>()?.label.Text);
    }

    [Fact]
    public void TheConsentSceneGatesPlayOnThePolicyAndShowsOnce()
    {
        player.Recipes = GameScenes.WithConsentScene;
        Start();
        player.Click("Ads");
        player.Click("Privacy");
        // The policy switch begins on, so one tap turns it off and blocks Play until the second
        // tap.
        Assert.False(Player.CanClick("Play"));
        Assert.Equal([GameScenes.Consent], Scenes.Open.Select(scene => scene.Name));
        player.Click("Privacy");
        player.Click("Play", settle: 0);
        // Calls the handler again right after the click, as a double tap would; the main scene
        // must still load once.
        Player.Find<ConsentController>().PlayButtonClicked();
        player.Run(2);

        Assert.Equal([GameScenes.Consent, GameScenes.Main], loaded);
        // The default of -1 tells a refusal that was stored as 0 from a value never written.
        Assert.Equal(0, StoredSettings.GetInt("advertising_consent", -1));

        Start();
        player.Run(1);
        Assert.Equal([GameScenes.Main], loaded);
        Assert.Equal([GameScenes.Main], Scenes.Open.Select(scene => scene.Name));
    }

    [Theory]
    [InlineData("en_US", false)]
    [InlineData("ar_SA", true)]
    public void EachConsentSwitchEndsTheRowThatItsCaptionBegins(string locale, bool rightToLeft)
    {
        player.Host = player.Host with { Locale = () => locale };
        player.Recipes = GameScenes.WithConsentScene;
        Start();
        player.Run(0.5f);

        var rows = Scenes.FindAll<SwitchRow>().ToList();
        Assert.Equal(2, rows.Count);
        Assert.All(rows, row =>
        {
            var (caption, toggle) = (row.caption, row.toggle.Position.X);
            Assert.Equal(rightToLeft, caption.RightToLeft);
            Assert.Equal(rightToLeft ? TextAlignment.Right : TextAlignment.Left, caption.Alignment);
            // The switch is measured against both the row's middle and the caption, so the two
            // cannot simply share one side.
            Assert.Equal(rightToLeft, toggle < row.Object.Position.X);
            Assert.Equal(rightToLeft, toggle < caption.Object.Position.X);
        });
    }

    [Fact]
    public void TheLoaderHoldsASceneBackBehindTheLoadingScreen()
    {
        player.Recipes = [new("First", () => { }), new("Second", () => { })];
        Start();
        // No loading screen exists yet, so this call must log an error and not throw.
        LoadingScreen.SetVisible(true);
        Assert.Equal(["There is no instances of LoadingScreen in the scene"], player.Lines(LogLevel.Error));

        var root = new SceneObject("Loading");
        var cover = root.Child("Cover").Add(new CanvasGroup { Alpha = 0 });
        var switcher = root.Add(new CanvasGroupTransition { screens = [cover] });
        root.Add(new LoadingScreen { groupContainer = cover, groupTransition = switcher });
        LoadingScreen.SetVisible(true);
        root.Add(new SceneLoader()).LoadScene("Second");
        // At 0.45 seconds the cover is fully opaque and the scene still held back; by 0.65 it has
        // loaded.
        player.Run(0.45f);
        Assert.Equal(1, cover.Alpha);
        Assert.Empty(loaded);
        player.Run(0.2f);
        Assert.Equal(["Second"], loaded);
    }

    private void Start()
    {
        player.Start();
        // Clearing and subscribing after the launch leaves out the scene the app opens with, which
        // is why "First" is missing from the loader's list. Lists compared after a second start
        // rely on earlier handlers being gone by then.
        loaded.Clear();
        Scenes.Loaded += scene => loaded.Add(scene.Name);
    }
}
