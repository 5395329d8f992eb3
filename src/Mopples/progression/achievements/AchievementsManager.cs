/*
 * Keeps one row for each achievement of the catalogue, in the in-progress or the completed holder,
 * and shows the two holders as tabs. On waking it settles the requirement, score and claimed flag
 * of the achievements before it builds the rows, because the flag decides the holder. Opening the
 * page counts the scores again from the profile, then moves and sorts the rows and shows the first
 * tab. The claim pass is inherited; this class supplies its rows, the test for a claim and the
 * storing of what still waits.
 */
namespace Mopples;

public enum AchievementScreen
{
    InProgress,
    Completed,
}

/// <summary>The page of the achievements, which also counts play towards them while it is hidden.</summary>
public sealed partial class AchievementsManager : GoalTracker
{
    private readonly OrderedDictionary<AchievementType, List<AchievementUI>> organizedAchievements = [];
    private AchievementScreen currentShowingScreen;

    public Achievements achievementsSO { get; init; } = Catalogues.Achievements;

    public required Template<AchievementUI> achievementTemplate { get; init; }

    public required SceneObject inProgressAchievementsHolder { get; init; }

    public required SceneObject completedAchievementsHolder { get; init; }

    /// <summary>For each tab, what it shows while it has no rows.</summary>
    public required SceneObject[] emptyNotes { get; init; }

    /// <summary>The dot on the menu's button.</summary>
    public CanvasGroup? badgeCounter { get; set; }

    protected override NotificationType NoticeType => NotificationType.Achievement;

    protected override IEnumerable<AchievementUI> Rows => organizedAchievements.Values.SelectMany(rows => rows);

    public void Show(Action? onClose = null)
    {
        // A page that does not open leaves the badge, the scores and the rows untouched.
        if (!page.Open(onClose))
            return;
        UpdateBadgeCounter(false);
        foreach (var achievement in achievementsSO.achievements)
            achievement.currentScore = achievement.CountInProfile();
        ArrangeRows();
        ShowTab(AchievementScreen.InProgress);
        Present();
    }

    public void OnBackButtonClicked() => page.Close();

    public void OnInProgressButtonClicked() => SwitchTo(AchievementScreen.InProgress);

    public void OnCompletedButtonClicked() => SwitchTo(AchievementScreen.Completed);

    public bool CheckForAnyUnclaimedAchievements() => HasUnclaimedGoal;

    public void CheckForAnyAchievementComplete() => StartClaimPass();

    public void UpdateBadgeCounter() => UpdateBadgeCounter(HasUnclaimedGoal);

    public void UpdateBadgeCounter(bool shown) => badgeCounter?.Alpha = shown ? 1 : 0;

    /// <summary>Builds the rows afresh.</summary>
    public void InitAchievements()
    {
        // The pass works on the rows, so it has to stop before they are destroyed.
        StopClaimPass();
        inProgressAchievementsHolder.DestroyChildren();
        completedAchievementsHolder.DestroyChildren();
        organizedAchievements.Clear();
        foreach (var achievement in achievementsSO.achievements)
        {
            var row = achievementTemplate.Create(HolderOf(achievement));
            row.UpdateDetails(achievement);
            organizedAchievements.TryAdd(achievement.type, []);
            organizedAchievements[achievement.type].Add(row);
        }
    }

    protected override bool CanClaim(GoalUI row) =>
        row.Details is AchievementDetails { isClaimingAnimationPlayed: false } achievement && achievement.IsEarned();

    /// <summary>
    /// The stored list is rewritten whole from the flags, so a claimed achievement drops out by no
    /// longer passing the filter.
    /// </summary>
    protected override void StoreClaim(GoalUI row) => UnclaimedAchievements.Store(achievementsSO.achievements);

    protected override void OnWake()
    {
        Subscribe();
        foreach (var achievement in achievementsSO.achievements)
        {
            achievement.requirement = achievement.GetFixedRequirement() ?? achievement.requirement;
            achievement.currentScore = achievement.CountInProfile();
            // Completed and stored as waiting gives false, so it can still be claimed; completed
            // and not stored gives true; not completed gives false either way.
            achievement.isClaimingAnimationPlayed =
                achievement.IsCompleted && !UnclaimedAchievements.Contains(achievement);
        }

        InitAchievements();
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        UnclaimedAchievements.Store(achievementsSO.achievements);
    }

    private SceneObject HolderOf(GoalDetails goal) =>
        goal.isClaimingAnimationPlayed ? completedAchievementsHolder : inProgressAchievementsHolder;

    /// <summary>Moves the claimed rows to their tab, and those nearest to completion to the top of the other.</summary>
    private void ArrangeRows()
    {
        // Walks the dictionary and not the children of a holder, so changing parents does not
        // alter the sequence being walked.
        foreach (var row in Rows)
        {
            row.Details.ClampScore();
            row.Object.SetParent(HolderOf(row.Details), keepWorld: false);
        }

        // By the share done: 8 of 10 (0.8) goes above 30 of 50 (0.6), and equal shares keep their
        // order. The sort reads all the rows before it yields the first, so the loop below can
        // move them.
        var nearestFirst = inProgressAchievementsHolder.GetAllInChildren<AchievementUI>()
            .OrderByDescending(row => (float)row.Details.currentScore / row.Details.requirement);
        foreach (var (place, row) in nearestFirst.Index())
            row.Object.SiblingIndex = place;
    }

    private void SwitchTo(AchievementScreen tab)
    {
        // Show calls ShowTab directly, because the field may already hold the tab it wants and
        // this test would then skip it.
        if (tab != currentShowingScreen)
            ShowTab(tab);
    }

    private void ShowTab(AchievementScreen tab)
    {
        currentShowingScreen = tab;
        page.ShowTab((int)tab);
        // The enum's value indexes both the tabs and the notes, so their order must follow
        // AchievementScreen.
        emptyNotes[(int)tab].Active = page.tabs[(int)tab].List.Content.Children.Count == 0;
    }
}
