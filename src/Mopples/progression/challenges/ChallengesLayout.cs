/*
 * Builds the challenge page: two tabs, each with a list and a timer above it, and the managers
 * that run them. The page comes first, because its tabs supply the holders and bodies to which the
 * timers and managers are attached. The clicks are wired last, when the screen manager that
 * handles them exists.
 */
namespace Mopples;

public static class ChallengesLayout
{
    /// <summary>
    /// Also given to the page as the inset of its lists, so that the rows start below the timer.
    /// </summary>
    private const float TimerHeight = 100;

    /// <summary>
    /// One template serves both lists, so a change to the row shows in the daily and the weekly tab
    /// alike.
    /// </summary>
    private static readonly Template<ChallengeUI> row = GoalRowLayout.Template<ChallengeUI>(height: 300);

    public static ChallengeScreenManager Build()
    {
        var page = GoalPageLayout.Build(
            GameScreen.Challenges, TextsEnum.GOALS, [TextsEnum.DAILY, TextsEnum.WEEKLY], listInset: TimerHeight);
        // The order comes from the titles given above and has to match ChallengeScreen, whose
        // values select the tab.
        var (daily, weekly) = (page.tabs[0], page.tabs[1]);
        var (dailyTimer, weeklyTimer) = (AddTimer(daily.Body), AddTimer(weekly.Body));
        var screen = page.Object.Add(new ChallengeScreenManager
        {
            page = page,
            dailyChallengeManager = daily.Body.Add(new DailyChallengeManager
            {
                page = page,
                challengesSO = Catalogues.DailyChallenges,
                challengeTemplate = row,
                challengesHolder = daily.List.Content,
                timerGroup = dailyTimer.Group,
                timerText = dailyTimer.Text,
            }),
            weeklyChallengeManager = weekly.Body.Add(new WeeklyChallengeManager
            {
                page = page,
                challengesSO = Catalogues.WeeklyChallenges,
                challengeTemplate = row,
                challengesHolder = weekly.List.Content,
                timerGroup = weeklyTimer.Group,
                timerText = weeklyTimer.Text,
            }),
        });
        page.backButton.Clicked += screen.OnBackButtonClicked;
        daily.Button.Clicked += screen.OnDailyChallengeClicked;
        weekly.Button.Clicked += screen.OnWeeklyChallengeClicked;
        AddDebugButton(daily.Body, screen.ResetDailyChallenges);
        AddDebugButton(weekly.Body, screen.ResetWeeklyChallenges);
        return screen;
    }

    private static (CanvasGroup Group, ZuTextMesh Text) AddTimer(SceneObject body)
    {
        // The offset is 58 units down from the top and scales with TimerHeight, but the box's
        // height of 76 is fixed and has to be adjusted by hand.
        var timer = body.Child("Timer").AnchoredTo(Anchor.Top).At(0, -TimerHeight * 0.58f).Sized(400, 76);
        timer.Box(Theme.Well);
        timer.Child("Clock").Placed(52, 38).Sized(52, 52).Icon(Icons.Clock, Theme.Muted);
        var text = timer.Child("Time").Stretched(84, 0, 28, 0).Text(TextStyle.Number with { Size = 42 });
        return (timer.Group(), text);
    }

    private static void AddDebugButton(SceneObject body, Action redraw)
    {
        // Only debug builds get the button, as it replaces the set at once and with it the
        // progress made.
        if (App.Host.IsDebugBuild)
            body.Child("Redraw").Placed(Screen.Width - 90, TimerHeight / 2).IconButton(Icons.Replay, redraw);
    }
}
