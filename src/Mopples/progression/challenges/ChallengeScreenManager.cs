/*
 * Joins the daily and the weekly list in one page with two tabs and one badge. Opening the page
 * clears the badge and shows the daily tab; a click on the other tab changes the page and then
 * tells that tab's manager to present its rows. The drawing, counting and claiming stay in the two
 * managers, to which the calls are passed on.
 */
namespace Mopples;

public enum ChallengeScreen
{
    Daily,
    Weekly,
}

/// <summary>The page of the daily and the weekly challenges.</summary>
public sealed class ChallengeScreenManager : Component
{
    private ChallengeScreen currentShowingScreen;

    public required GoalPage page { get; init; }

    public required DailyChallengeManager dailyChallengeManager { get; init; }

    public required WeeklyChallengeManager weeklyChallengeManager { get; init; }

    /// <summary>The dot on the menu's button.</summary>
    public BadgeCounter? badgeCounter { get; set; }

    public void Show(Action? onClose = null)
    {
        if (!page.Open(onClose))
            return;
        UpdateBadgeCounter(false);
        ShowTab(ChallengeScreen.Daily);
    }

    public void OnBackButtonClicked() => page.Close();

    public void OnDailyChallengeClicked() => SwitchTo(ChallengeScreen.Daily);

    public void OnWeeklyChallengeClicked() => SwitchTo(ChallengeScreen.Weekly);

    public void ResetDailyChallenges() => dailyChallengeManager.Reset();

    public void ResetWeeklyChallenges() => weeklyChallengeManager.Reset();

    /// <summary>
    /// One waiting goal in either list is enough, whichever tab is showing.
    /// </summary>
    public bool CheckForAnyUnclaimedGoals() =>
        dailyChallengeManager.CheckForAnyUnclaimedChallenges()
        || weeklyChallengeManager.CheckForAnyUnclaimedChallenges();

    public void UpdateBadgeCounter() => UpdateBadgeCounter(CheckForAnyUnclaimedGoals());

    public void UpdateBadgeCounter(bool shown) => badgeCounter?.Group.Alpha = shown ? 1 : 0;

    private void SwitchTo(ChallengeScreen tab)
    {
        // A click on the tab already showing must not present its rows again.
        if (tab != currentShowingScreen)
            ShowTab(tab);
    }

    private void ShowTab(ChallengeScreen tab)
    {
        currentShowingScreen = tab;
        // The enum's value is the index of the tab, so ChallengeScreen must keep the order in
        // which the page was built.
        page.ShowTab((int)tab);
        ChallengeManager list = tab == ChallengeScreen.Daily ? dailyChallengeManager : weeklyChallengeManager;
        list.Show();
    }
}
