/*
 * Moves, turns or scales a scene object in its local space, with UpdateTween blending from the
 * values held at construction to the target that matches the type.
 */
namespace Mopples;

public sealed class TransformTween(SceneObject transform, TransformTween.TransformTweenType transformTween)
    : BaseTween(transform)
{
    private readonly Quaternion currentRot = transform.LocalRotation;

    /// <summary>
    /// One field serves as the start for both Position and Scale. For Rotation it holds the
    /// position, which UpdateTween then ignores.
    /// </summary>
    private readonly Vector3 currentVector3 =
        transformTween == TransformTweenType.Scale ? transform.LocalScale : transform.LocalPosition;

    public enum TransformTweenType
    {
        Position,
        Rotation,
        Scale,
    }

    public Vector3 targetVector3 { get; init; }

    public Quaternion targetRot { get; init; }

    public override void UpdateTween(float t)
    {
        if (transformTween == TransformTweenType.Position)
            transform.LocalPosition = Vector3.Lerp(currentVector3, targetVector3, t);
        else if (transformTween == TransformTweenType.Rotation)
            transform.LocalRotation = Quaternion.Lerp(currentRot, targetRot, t);
        else
            transform.LocalScale = Vector3.Lerp(currentVector3, targetVector3, t);
    }
}
