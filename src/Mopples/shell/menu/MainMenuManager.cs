/*
 * Runs the main menu: it sends the player into a match behind the curtain, and swaps pages in
 * front of the home page. The currentOpenedScreen of GameStats tells which page is open; OpenPage
 * closes that one, shows the next and passes it OnPageClosed, which brings back the home page's
 * figures, sparkles and tab. LeaveFor is the shared way into a match, and has its action run while
 * SceneTransition covers the screen. Toast clicks end in the same page methods, after any match
 * has been left.
 */
namespace Mopples;

/// <summary>The main menu: starts matches, and opens its pages one at a time.</summary>
public sealed class MainMenuManager : Component, ICanvasShow
{
    public const string ScreenName = "MainMenu";

    public required AutoAdjustablePanel bestScore { get; init; }

    public required AutoAdjustablePanel coins { get; init; }

    public required CanvasGroupTransition mainMenuGroup { get; init; }

    public required ContinueStandardModeButton continueStandardButton { get; init; }

    public required SceneObject particleSystem { get; init; }

    public required CollectionManager collectionManager { get; init; }

    public required CosmeticScreenManager cosmeticsManager { get; init; }

    public required ChallengeScreenManager challengeScreenManager { get; init; }

    public required AchievementsManager achievementsManager { get; init; }

    public required LeaderboardPage leaderboard { get; init; }

    public required ScreenController screenController { get; init; }

    public required RewardAnimationManager rewardAnimation { get; init; }

    public required RewardAnimationConfig rewardConfig { get; init; }

    private static GameScreen CurrentScreen
    {
        get => GameStats.Instance.currentOpenedScreen;
        set => GameStats.Instance.currentOpenedScreen = value;
    }

    public void OnShow()
    {
        CurrentScreen = GameScreen.MainMenu;
        continueStandardButton.CheckVisibility();
        SFX.PlayBackgroundMusic(SFXNames.MENU_BACKGROUND);
        screenController.FadeIn();
    }

    /// <summary>
    /// The mode is set inside the action, so it changes only once the curtain covers the menu, and
    /// before StartGame runs.
    /// </summary>
    public void Play() => LeaveFor(() =>
    {
        GameStats.Instance.gameMode = GameMode.Standard;
        GameManager.instance!.StartGame(fromEndScreen: false);
    });

    public void ContinueStandard() => LeaveFor(() =>
    {
        GameManager.instance!.LoadPreviousStandardMatch();
        SFX.PlayBackgroundMusic(SFXNames.INGAME_BACKGROUND);
    });

    public void HowToPlayButtonClicked()
    {
        mainMenuGroup.ShowScreen(ScreenName);
        LeaveFor(GameManager.instance!.HowToPlayButtonClicked);
    }

    public void OnCollectionButtonClicked() => OpenPage(GameScreen.CollectionScreen, collectionManager.Show);

    public void OnCosmeticButtonClicked() => OpenPage(GameScreen.Cosmetics, cosmeticsManager.Show);

    public void OnChallengesButtonClicked() => OpenPage(GameScreen.Challenges, challengeScreenManager.Show);

    public void OnAchievementsButtonClicked() => OpenPage(GameScreen.Achievements, achievementsManager.Show);

    public void OpenLeaderboard() => OpenPage(GameScreen.Leaderboard, leaderboard.Show);

    public void OnHomeButtonClicked()
    {
        if (CurrentScreen == GameScreen.MainMenu)
            return;
        ClosePreviousScreen();
        // Set here as well, since ClosePreviousScreen leaves a screen without a case, such as
        // Settings, as it is.
        CurrentScreen = GameScreen.MainMenu;
        screenController.Shown(GameScreen.MainMenu);
    }

    public void ClosePreviousScreen()
    {
        // Relies on each page having recorded itself as the current screen when shown, as
        // LeaderboardPage.Show does. On the main menu or in a match no case fits and nothing
        // happens.
        switch (CurrentScreen)
        {
            case GameScreen.CollectionScreen:
                collectionManager.ForceClose();
                break;
            case GameScreen.Cosmetics:
                cosmeticsManager.OnBackButtonClicked();
                break;
            case GameScreen.Challenges:
                challengeScreenManager.OnBackButtonClicked();
                break;
            case GameScreen.Achievements:
                achievementsManager.OnBackButtonClicked();
                break;
            case GameScreen.Leaderboard:
                leaderboard.OnBackButtonClicked();
                break;
        }
    }

    /// <summary>Leaves whatever is open for the page that the toast tells of.</summary>
    public void OnNotificationClicked(NotificationData data)
    {
        if (SceneTransition.IsFalling || GameStats.IsTutorial || CurrentScreen == GameScreen.Settings)
            return;

        // A page may be open over a match, which is the current screen again once the page has closed.
        ClosePreviousScreen();

        // A match that is lost but not yet paid for must reach its end screen.
        if (CurrentScreen == GameScreen.Gameplay && GameStats.Instance.gameState != GameState.Active)
            return;
        // A move still playing out is finished first, unseen, and stored whole.
        var game = GameManager.instance!;
        game.SettleMove(() =>
        {
            // Read again here, not before SettleMove, so that the screen counts as it is once the
            // move has ended. From the plain menu the match step is skipped and the page opens
            // directly.
            if (CurrentScreen is GameScreen.Gameplay or GameScreen.GameOver or GameScreen.BestScoreScreen)
                game.BackToMenu();

            if (data.type == NotificationType.Challenge)
                OnChallengesButtonClicked();
            else
                OnAchievementsButtonClicked();
        });
    }

    public void OnValueChanged()
    {
        // Stops coins in flight first, as they could go on changing the counter that is set here
        // to the true total.
        rewardAnimation.Stop();
        bestScore.Value = GameStats.Instance.bestScore;
        coins.Value = UserDataManager.Coins;
    }

    public void UpdateStats()
    {
        OnValueChanged();
        bestScore.Object.Active = true;
    }

    /// <summary>Flies in the coins that were paid since the menu was last seen.</summary>
    public void CheckForRewardAnimation()
    {
        var stats = GameStats.Instance;
        if (stats.coinsToAdd <= 0)
            return;

        // Some may have been spent since, and the counter must not start below zero.
        var reward = Math.Min(stats.coinsToAdd, UserDataManager.Coins);
        // Cleared before playing, so that the same coins are not flown in again at the next
        // Refresh. With 120 owed and 80 left, the reward is 80 and the increment 10.
        stats.coinsToAdd = 0;
        if (reward > 0)
            rewardAnimation.PlayCoinAnimation(rewardConfig with { coinsToAdd = reward, increment = reward / 8 });
    }

    /// <summary>
    /// The panel stays hidden until UpdateStats has filled it.
    /// </summary>
    protected override void OnWake() => bestScore.Object.Active = false;

    protected override void OnEnable()
    {
        Refresh();
        GameStats.OnValuesChangedSignal += OnValueChanged;
    }

    /// <summary>
    /// Held from start to destruction, unlike the values signal, because a toast can be clicked
    /// during a match, when the menu may be disabled.
    /// </summary>
    protected override void OnStart() => NotificationUI.OnClick += OnNotificationClicked;

    protected override void OnDisable()
    {
        particleSystem.Active = false;
        GameStats.OnValuesChangedSignal -= OnValueChanged;
    }

    protected override void OnDestroy() => NotificationUI.OnClick -= OnNotificationClicked;

    private void Refresh()
    {
        // Must come before CheckForRewardAnimation: it stops the reward animation, and would cut
        // off one just begun.
        UpdateStats();
        particleSystem.Active = true;
        CheckForRewardAnimation();
        achievementsManager.UpdateBadgeCounter();
        challengeScreenManager.UpdateBadgeCounter();
    }

    private void LeaveFor(Action enterMatch)
    {
        particleSystem.Active = false;
        SceneTransition.MenuToGameplay(() =>
        {
            // The match is entered first and the tab bar hidden second, both unseen behind the
            // curtain. OnShow brings the bar back.
            enterMatch();
            screenController.FadeOut();
        });
    }

    private void OpenPage(GameScreen page, Action<Action> show)
    {
        if (CurrentScreen == page)
            return;
        ClosePreviousScreen();
        // Comes after ClosePreviousScreen, since closing a page such as the leaderboard runs
        // OnPageClosed, whose Refresh switches the sparkles on.
        particleSystem.Active = false;
        show(OnPageClosed);

        // The collection opens from the home page's own button, so the tabs stay as they are.
        if (page != GameScreen.CollectionScreen)
            screenController.Shown(page);
    }

    private void OnPageClosed()
    {
        CurrentScreen = GameScreen.MainMenu;
        Refresh();
        screenController.Shown(GameScreen.MainMenu);
    }
}
