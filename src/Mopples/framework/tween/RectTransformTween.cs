/*
 * Animates one layout property of a scene object: anchored position, rotation, scale or size. The
 * type passed at construction decides which start value is captured and which property UpdateTween
 * writes. Position, scale and size share the Vector2 fields, while rotation has its own pair.
 */
namespace Mopples;

public sealed class RectTransformTween(
    SceneObject rect, RectTransformTween.RectTransformTweenType rectTransformTweenType) : BaseTween(rect)
{
    private readonly Quaternion currentRot = rect.LocalRotation;

    /// <summary>
    /// The last case also catches Rotation, whose captured position is interpolated but not
    /// applied.
    /// </summary>
    private readonly Vector2 currentVector2 = rectTransformTweenType switch
    {
        RectTransformTweenType.Scale => rect.LocalScale.XY(),
        RectTransformTweenType.Size => rect.Size,
        _ => rect.AnchoredPosition,
    };

    public enum RectTransformTweenType
    {
        Position,
        Rotation,
        Scale,
        Size,
    }

    public Vector2 targetVector2 { get; init; }

    public Quaternion targetRot { get; init; }

    /// <summary>
    /// Leaves the other properties alone, so tweens of different types can share one object.
    /// </summary>
    public override void UpdateTween(float t)
    {
        var value = Vector2.Lerp(currentVector2, targetVector2, t);
        switch (rectTransformTweenType)
        {
            case RectTransformTweenType.Position:
                rect.AnchoredPosition = value;
                break;
            case RectTransformTweenType.Rotation:
                rect.LocalRotation = Quaternion.Lerp(currentRot, targetRot, t);
                break;
            case RectTransformTweenType.Scale:
                rect.LocalScale = value.WithZ(0);
                break;
            case RectTransformTweenType.Size:
                rect.Size = value;
                break;
        }
    }
}
