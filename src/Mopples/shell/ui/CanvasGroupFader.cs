namespace Pavona.UI;

/// <summary>Fades a group all the way in or out, switching its input at once.</summary>
public sealed class CanvasGroupFader : Component
{
    private Tween? fade;

    public CanvasGroup? group { get; set; }

    public float fadeDuration { get; init; } = 0.5f;

    public bool Visible => group?.Alpha > 0;

    /// <summary>A fade-out that is still playing gets its callback first.</summary>
    public void FadeIn(bool immediately)
    {
        fade?.Finish();
        Fade(from: 0, to: 1, immediately);
    }

    public void FadeOut(bool immediately, Action? onFadeOutComplete = null)
    {
        fade?.Kill();
        Fade(from: 1, to: 0, immediately)?.OnComplete(onFadeOutComplete);
    }

    /// <summary>Takes the group on its own object.</summary>
    public void Reset() => group = Object.Get<CanvasGroup>();

    private Tween? Fade(float from, float to, bool immediately)
    {
        group?.TakeInput(to > 0);
        return fade = group?.TweenAlpha(to, immediately ? 0 : fadeDuration).From(from);
    }
}
