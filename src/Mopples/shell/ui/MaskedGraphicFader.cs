namespace Pavona.UI;

/// <summary>Fades one graphic from wherever it is, switching at once whether it takes the pointer.</summary>
public sealed class MaskedGraphicFader : Component
{
    private Tween? fade;

    public Graphic? graphic { get; set; }

    public float fadeDuration { get; init; } = 0.5f;

    public bool Visible => graphic?.Alpha > 0;

    public void FadeIn(bool immediately) => Fade(to: 1, immediately);

    public void FadeOut(bool immediately, Action? onFadeOutComplete = null) =>
        Fade(to: 0, immediately)?.OnComplete(onFadeOutComplete);

    /// <summary>Takes the graphic on its own object.</summary>
    public void Reset() => graphic = Object.Get<Graphic>();

    private Tween? Fade(float to, bool immediately)
    {
        fade?.Kill();
        graphic?.CatchesPointer = to > 0;
        return fade = graphic?.TweenAlpha(to, immediately ? 0 : fadeDuration);
    }
}
