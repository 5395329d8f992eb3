/*
 * Shows one goal and animates its progress and its claim. Show binds the details and must come
 * first, since the other methods read them. UpdateUI changes only the count, and the row displays
 * it at the next PlayFillAnimation. PlayClaim ends in Completed, which runs the animator, while
 * OnEnable restores the tick of a goal claimed before.
 */
namespace Mopples;

/// <summary>The row of one achievement or challenge. <see cref="GoalRowLayout"/> sets its parts.</summary>
public abstract class GoalUI : Component
{
    /// <summary>
    /// These strings name both the triggers sent here and the clips in GoalRowLayout, so the two
    /// must match. COMPLETED jumps to the end, COMPLETE plays the change.
    /// </summary>
    public const string COMPLETED = "Completed";
    public const string COMPLETE = "Complete";

    public LocalizedText titleText { get; init; } = null!;

    public LocalizedText descriptionText { get; init; } = null!;

    public Image slider { get; init; } = null!;

    public ZuTextMesh rewardText { get; init; } = null!;

    public ZuTextMesh sliderText { get; init; } = null!;

    public Image glowImage { get; init; } = null!;

    /// <summary>The row's body.</summary>
    public SceneObject holder { get; init; } = null!;

    public SceneObject completedIcon { get; init; } = null!;

    public Animator animator { get; init; } = null!;

    /// <summary>The round plate at the left, on which a row pictures what it counts.</summary>
    public Image emblem { get; init; } = null!;

    public GoalDetails Details { get; private set; } = null!;

    public string Title { get; private set; } = "";

    public string Description { get; private set; } = "";

    public SceneObject GetCenter => holder;

    public void UpdateUI(int count)
    {
        Counts.Add(ref Details.currentScore, count);
        Details.ClampScore();
    }

    public virtual void PlayFillAnimation()
    {
        ShowNumbers();
        slider.KillTweens();
        // With a requirement of 20, a rise from 5 to 10 fills from 0.25 to 0.5. The previous score
        // then catches up, so a repeated call does not replay the gain.
        slider.TweenFill(ShareOf(Details.currentScore), 1).From(ShareOf(Details.previousScore));
        Details.previousScore = Details.currentScore;
    }

    /// <summary>Swells while its points fly to the level bar, and is then ticked off.</summary>
    public void PlayClaim() => this.Sequence()
        .AppendPause(0.5f)
        .Append(holder.TweenScale(1.01f, 0.2f))
        .Join(glowImage.TweenAlpha(1, 0.2f))
        .AppendPause(2)
        .Append(holder.TweenScale(1, 0.2f))
        .OnComplete(() => Completed(instant: false));

    public void Completed(bool instant)
    {
        animator.SetTrigger(instant ? COMPLETED : COMPLETE);
        if (!instant)
            After(0.2f, () => SFX.Play(SFXNames.CHALLENGE_BAR_COMPLETED));
    }

    protected void Show(GoalDetails details, string title, string description)
    {
        (Details, Title, Description) = (details, title, description);
        titleText.UpdateText(title);
        descriptionText.UpdateText(description);
        descriptionText.Object.Active = description != title;
        details.ClampScore();
        ShowNumbers();
        // Called by hand because the row may have been enabled before it had details, when
        // OnEnable finds nothing to do.
        OnEnable();
    }

    protected override void OnEnable()
    {
        if (Details is { isClaimingAnimationPlayed: true })
            Completed(instant: true);
    }

    protected override void OnDisable()
    {
        // A claim cut short leaves the body partly swollen, hence the reset. The tick is not lost:
        // GoalTracker marks the goal before PlayClaim, so the next OnEnable shows it.
        KillTweens();
        holder.Scale = 1;
    }

    // Remote values may change the reward after the row has been built.
    private void ShowNumbers()
    {
        rewardText.text = $"+{Details.rewardPoints}";
        sliderText.text = $"{Details.currentScore}/{Details.requirement}";
    }

    private float ShareOf(int count) => Maths.InverseLerp(0, Details.requirement, count);
}
