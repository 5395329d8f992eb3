/*
 * Recolours a block's sprites from the colours recorded at its first Init, so that brightness is
 * worked out from the rest look and repeated calls do not add up. A tile that was not a creature
 * then has no recorded colours, and the brightness methods do nothing for it. Fades change only
 * the alpha of the live sprites.
 */
namespace Pavona;

// The colours of the sprites on a creature's block, and the glow behind it.
public sealed partial class CellAnimation
{
    private static readonly Color unplayableTint = new(0.5f, 0.5f, 0.5f, 0.5f);

    private Color[] allElementsDefaultColor = [];

    public IReadOnlyList<SpriteView> allElements { get; init; } = [];

    public SpriteView? glowRenderer { get; init; }

    public void SetUnplayable()
    {
        foreach (var element in allElements)
            element.Color = unplayableTint;
    }

    /// <summary>
    /// An amount of 0 gives back the recorded colours, alpha included, which undoes the tint of
    /// SetUnplayable.
    /// </summary>
    public void SetPlayable() => MakeBrighterForMerge(0);

    public void MakeElementsBrighter(float duration, bool instant = false) => Brighten(1, duration, instant);

    public void ResetBrightness(float duration, bool instant = false) => Brighten(0, duration, instant);

    /// <param name="targetValue">From 0 for the elements' own colours to 1 for white.</param>
    public void MakeBrighterForMerge(float targetValue)
    {
        for (var i = 0; i < allElementsDefaultColor.Length; i++)
            allElements[i].Color = Brightened(i, targetValue);
    }

    public void FadeOut(float duration, float targetValue = 0)
    {
        foreach (var element in allElements)
            Fade(element, targetValue, duration);
    }

    public void FadeIn(float duration)
    {
        // Starts from clear whatever the alpha was, and ends at 1 rather than at the recorded
        // alpha.
        foreach (var element in allElements)
            Fade(element, 1, duration).From(0);
    }

    public void FadeinGlow(Color color, float duration)
    {
        if (glowRenderer is null)
            return;
        (glowRenderer.Object.Scale, glowRenderer.Color) = (2, color);
        Fade(glowRenderer, 1, duration).From(0);
    }

    public void FadeoutGlow(float duration)
    {
        if (glowRenderer is not null)
            Fade(glowRenderer, 0, duration);
    }

    /// <summary>
    /// A channel of 0.2 at an amount of 0.5 becomes 0.6.
    /// </summary>
    private Color Brightened(int element, float amount) =>
        Color.Lerp(allElementsDefaultColor[element], Color.White, amount);

    private void Brighten(float amount, float duration, bool instant)
    {
        if (instant)
        {
            MakeBrighterForMerge(amount);
            return;
        }

        for (var i = 0; i < allElementsDefaultColor.Length; i++)
        {
            // The closures need a sprite of their own: the loop's i is shared between them and has
            // moved on by the time a tween runs.
            var element = allElements[i];
            this.TweenValue(() => element.Color, color => element.Color = color, Brightened(i, amount), duration);
        }
    }

    // Owned here rather than by the sprite, so that StopTweens ends them all at once.
    private Motion<float> Fade(SpriteView sprite, float alpha, float duration) =>
        this.TweenValue(() => sprite.Alpha, value => sprite.Alpha = value, alpha, duration);
}
