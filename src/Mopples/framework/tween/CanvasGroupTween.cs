/*
 * Fades a canvas group from its alpha at construction to targetAlpha, with progress clamped so
 * that a back ease stays between the two.
 */
namespace Mopples;

public sealed class CanvasGroupTween(CanvasGroup group) : BaseTween(group)
{
    private readonly float currentAlpha = group.Alpha;

    public enum CanvasGroupTweenType
    {
        Alpha,
    }

    public CanvasGroupTweenType canvasGroupTweenType => CanvasGroupTweenType.Alpha;

    public float targetAlpha { get; init; }

    public override void UpdateTween(float t) => group.Alpha = GlissenUtils.LerpClamped(currentAlpha, targetAlpha, t);
}
