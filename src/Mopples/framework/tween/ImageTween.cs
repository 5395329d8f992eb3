/*
 * Animates an image's colour or its fill, whichever the type passed at construction selects. Both
 * start values are captured, but only the selected property is written, so one tween of each type
 * can run together.
 */
namespace Mopples;

public sealed class ImageTween(Image image, ImageTween.ImageTweenType imageTweenType) : BaseTween(image)
{
    private readonly Color currentColor = image.Color;
    private readonly float currentFill = image.Fill;

    public enum ImageTweenType
    {
        Color,
        Fill,
    }

    public Color targetColor { get; init; }

    public float targetFill { get; init; }

    public override void UpdateTween(float t)
    {
        if (imageTweenType == ImageTweenType.Color)
            image.Color = Color.Lerp(currentColor, targetColor, t);
        else
            image.Fill = GlissenUtils.LerpClamped(currentFill, targetFill, t);
    }
}
