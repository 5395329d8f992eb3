namespace Mopples;

/// <summary>The card that introduces a newly met creature, in the place of the best score.</summary>
public sealed class MonsterUnlockAnimation : Component
{
    public const string UnlockTrigger = "Unlock";
    public const string ReverseTrigger = "Reverse";

    private const float FlightTime = 0.8f;
    private const float ShowTime = 3;

    public required CanvasGroup canvasGroup { get; init; }

    /// <summary>The face of the card, which is its button.</summary>
    public required Image btnTransform { get; init; }

    public required SceneObject monsterTarget { get; init; }

    public required LocalizedText monsterNameLocalizedText { get; init; }

    /// <summary>Widens the card with its title, which moves the seat.</summary>
    public required CaptionPill titleFit { get; init; }

    public required Image fadedBackground { get; init; }

    public Image[] particles { get; init; } = [];

    /// <summary>What the card covers.</summary>
    public required CanvasGroup scorePanel { get; init; }

    public required Animator animator { get; init; }

    /// <param name="copy">A tile of the creature, which flies onto the card from where it stands.</param>
    public void Play(Cell copy)
    {
        var (scheme, body) = (copy.monster!.scheme, copy.Object);
        var color = scheme.placeholderTileColor;
        canvasGroup.TakeInput(true);
        foreach (var image in particles.Append(btnTransform))
            image.Color = color;
        fadedBackground.Color = color.WithAlpha(0.4f);
        monsterNameLocalizedText.UpdateText(LocalizationManager.Text(TextsEnum.MEET, scheme.name));
        titleFit.Fit();

        body.SetParent(monsterTarget);
        copy.EnableTrailRenderer(color, 0.44f, 1, disableAfter: FlightTime);
        body.TweenScale(body.LocalScale, 0.4f).Delayed(0.6f);
        this.Sequence()
            .Append(body.TweenPosition(monsterTarget.Position, FlightTime).Eased(Ease.InOutCubic))
            .Join(body.TweenScale(body.LocalScale * 2, 0.4f).Delayed(0.2f))
            .OnComplete(() => Open(body));
    }

    /// <summary>Takes the card away at once, wherever its sequence stands.</summary>
    public void Close()
    {
        KillTweens();
        scorePanel.KillTweens();
        canvasGroup.KillTweens();
        (scorePanel.Alpha, canvasGroup.Alpha) = (1, 0);
        canvasGroup.TakeInput(false);
    }

    protected override void OnWake() => Close();

    private static void Nod(SceneObject body, float degrees)
    {
        body.TweenAngle(degrees, 0.2f);
        body.TweenAngle(0, 0.2f).Delayed(0.3f);
    }

    private void Open(SceneObject body)
    {
        scorePanel.TweenAlpha(0, 0.3f);
        canvasGroup.TweenAlpha(1, 0.15f);
        animator.SetTrigger(UnlockTrigger);
        Nod(body, 10);
        After(ShowTime, () =>
        {
            animator.SetTrigger(ReverseTrigger);
            Nod(body, -10);
            scorePanel.TweenAlpha(1, 0.2f).Delayed(0.3f);
            canvasGroup.TakeInput(false);
        });
    }
}
