namespace Mopples;

/// <summary>Counts play towards a list of goals, tells of each completion, and claims the rewards one by one.</summary>
public abstract class GoalTracker : Component
{
    private const float SecondsBetweenClaims = 4;

    private Routine? claimPass;

    public required GoalPage page { get; init; }

    public PointSystem pointSystem { get; init; } = Catalogues.Ladder;

    protected abstract NotificationType NoticeType { get; }

    /// <summary>In the order in which they are claimed.</summary>
    protected abstract IEnumerable<GoalUI> Rows { get; }

    protected bool HasUnclaimedGoal => Rows.Any(row => row.Details.AwaitsClaim);

    protected virtual bool CanClaim(GoalUI row) => row.Details.AwaitsClaim;

    /// <summary>Puts a claim into the stored settings.</summary>
    protected abstract void StoreClaim(GoalUI row);

    /// <summary>Fills the rows and the level bar, and then claims what is complete.</summary>
    protected void Present()
    {
        foreach (var row in Rows)
            row.PlayFillAnimation();
        page.DrawLevelBar();
        StartClaimPass();
    }

    protected void StartClaimPass()
    {
        StopClaimPass();
        claimPass = Run(ClaimPass([.. Rows]));
    }

    protected void StopClaimPass() => claimPass?.Stop();

    protected void Count(GoalUI row, int count)
    {
        var goal = row.Details;
        Counts.Add(ref goal.currentScore, count);
        if (!goal.AwaitsClaim || goal.isNotificationShown)
            return;
        NotificationUI.Instance?.Show(new NotificationData(row.Title, row.Description, NoticeType));
        goal.isNotificationShown = true;
    }

    private IEnumerable<Wait> ClaimPass(GoalUI[] rows)
    {
        var bar = page.pointSystemUI;
        var untilGiftsAreClaimed = Wait.While(() => bar.IsGiftPending);
        if (bar.IsGiftPending)
            yield return untilGiftsAreClaimed;

        foreach (var row in rows.Where(CanClaim))
        {
            Claim(row);
            yield return page.DrawLevelBar(from: row) ? untilGiftsAreClaimed : Wait.Seconds(SecondsBetweenClaims);
        }
    }

    // The claim and its points are on the disk together before the row shows the claim, so that no kill pays it twice
    // or loses it.
    private void Claim(GoalUI row)
    {
        var goal = row.Details;
        using (Storage.Hold())
        {
            goal.isClaimingAnimationPlayed = true;
            StoreClaim(row);
            pointSystem.UpdatePoints(goal.rewardPoints, save: true);
            Counts.Add(ref GameStats.Instance.pointsToAdd, goal.rewardPoints);
            GameStats.Save();
        }

        StoredSettings.Flush();
        row.PlayClaim();
    }
}
