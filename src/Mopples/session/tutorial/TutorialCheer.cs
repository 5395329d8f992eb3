namespace Mopples;

/// <summary>The word of praise between one stage and the next.</summary>
public sealed class TutorialCheer : Component
{
    public required CanvasGroup group { get; init; }

    public required LocalizedText words { get; init; }

    public required ParticleSystem stars { get; init; }

    public void Show()
    {
        words.UpdateText();
        this.Sequence()
            .AppendPause(0.25f)
            .AppendCall(stars.Play)
            .Append(words.Object.TweenScale(1, 0.4f).From(0.4f).Eased(Ease.OutBack))
            .Join(group.TweenAlpha(1, 0.2f))
            .AppendPause(1)
            .Append(group.TweenAlpha(0, 0.3f));
    }

    /// <summary>Stops the praise at once, so that it never stands over the end screen's own headline.</summary>
    public void Hide()
    {
        KillTweens();
        group.Alpha = 0;
    }
}
