/*
 * SmoothChangePosition is meant for repeated calls, one step a frame, while the Set methods start
 * a tween or jump at once. Position and scale keep separate tween handles, so replacing one leaves
 * the other running. DragStart gives up the position tween, which would otherwise pull against a
 * carried piece.
 */
namespace Pavona;

/// <summary>Moves and scales a piece between the tray, the finger and the board.</summary>
public sealed class PieceAnimations : Component
{
    public const float POSITION_TWEEN_TIME = 0.15f;

    private Tween? positionTween;
    private Tween? scaleTween;

    /// <summary>How stiffly a carried piece follows the finger.</summary>
    public float smoothMoveDamp { get; init; } = 5;

    public Ease positionEase { get; init; } = Ease.OutCubic;

    public float scaleTweenTime { get; init; } = 1;

    public Ease scaleEase { get; init; } = Ease.OutBack;

    public float GetPositionTweenTime() => POSITION_TWEEN_TIME;

    /// <summary>One frame's step towards a world position.</summary>
    public void SmoothChangePosition(Vector3 newPosition, float multiplier = 1) => Object.Position =
        Vector3.Lerp(Object.Position, newPosition, Maths.Damping(smoothMoveDamp * multiplier, Clock.Delta));

    public void ChangePosition(Vector3 newPosition) => Object.Position = newPosition;

    /// <summary>
    /// This tween is not kept in positionTween, so DragStart does not stop it.
    /// </summary>
    public void SetChildPosition(SceneObject child, Vector3 position, Action<SceneObject>? callback = null) =>
        child.TweenPosition(position, POSITION_TWEEN_TIME).Eased(positionEase)
            .OnComplete(() => callback?.Invoke(child));

    public void SetLocalPosition(Vector3 position, bool immediately = false)
    {
        // Jumps to the end of the earlier move, so a new tween starts from that target.
        positionTween?.Complete();
        if (immediately)
            Object.LocalPosition = position;
        else
            positionTween = Object.TweenLocalPosition(position, POSITION_TWEEN_TIME).Eased(positionEase);
    }

    public void DragStart()
    {
        // Kill, unlike Complete, leaves the piece where it is at that moment.
        positionTween?.Kill();
        positionTween = null;
    }

    public void SetScale(Vector3 scale, bool immediately = false)
    {
        // The next tween grows or shrinks from the size reached so far.
        scaleTween?.Kill();
        if (immediately)
            Object.LocalScale = scale;
        else
            scaleTween = Object.TweenScale(scale, scaleTweenTime).Eased(scaleEase);
    }
}
