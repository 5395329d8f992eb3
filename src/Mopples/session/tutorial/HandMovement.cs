/*
 * Plays a looping demonstration of a drag, a tap or a double tap with a hand sprite. Move, Tap and
 * DoubleTap each begin with Reset, so only one demonstration runs at a time. A drag uses two
 * sequences: the loop calls PlayPass at intervals, and each pass is a sequence of its own that
 * carries the ghost piece. Stopping kills the sequences and disposes of the ghost or the ripple
 * effect.
 */
namespace Mopples;

/// <summary>The gloved hand that shows a move over and over, until it is stopped.</summary>
public sealed class HandMovement : Component
{
    private const float Beat = 0.3f;
    private const float DragTime = 2;
    private const float GhostAlpha = 0.4f;
    private const float PressedScale = 0.8f;
    private const float RippleSize = 1.3f;

    /// <summary>
    /// The pass now playing or last played. The loop does not contain it, so StopMove has to end
    /// both.
    /// </summary>
    private Sequence? moveSequence;
    private Sequence? moveLoopSequence;
    private Sequence? tapSequence;
    private Piece? shadowPiece;
    private RippleEffectController? rippleEffectInstance;

    public required SpriteView handRenderer { get; init; }

    /// <summary>Stands at the tip of the pointing finger.</summary>
    public required SceneObject handTransform { get; init; }

    public required Template<RippleEffectController> rippleEffectTemplate { get; init; }

    /// <summary>Shows a drag. The ghost is the hand's from now on, and ends with the demonstration.</summary>
    /// <param name="lift">How far above the finger such a piece rides, so that copying the hand makes the move.</param>
    public void Move(SceneObject start, Vector3 end, Piece ghost, float lift)
    {
        Reset();
        shadowPiece = ghost;
        ghost.HideShadow();
        ghost.ShouldDrag = false;
        ghost.Object.Require<HitBox>().Enabled = false;
        foreach (var cell in ghost.cells)
        {
            cell.DisableTrailParticle();
            cell.DisableForDragging();
        }

        // FadeGhost activates the ghost, so switching it off has to come after. It then stays
        // hidden until the first pass fades it in.
        FadeGhost(0, duration: 0);
        ghost.Object.Active = false;
        ghost.Object.SetParent(handTransform, keepWorld: false);
        ghost.Object.SiblingIndex = 0;

        // Read once, so each pass starts where the piece stood when the demonstration began.
        var home = start.Position;
        // A pass takes 2.6 seconds: 0.3 to appear, 2 to drag and 0.3 to vanish. The pause of 4 has
        // to stay longer than that, or a new pass would start during the old one.
        moveLoopSequence = this.Sequence()
            .AppendPause(1)
            .AppendCall(() => PlayPass(home, end, Vector3.UnitY * lift))
            .AppendPause(4)
            .Repeated();
    }

    /// <summary>
    /// A round lasts 5.2 seconds: 1 of waiting, four beats of 0.3 and 3 of rest.
    /// </summary>
    public void Tap(Vector3 position) => tapSequence = BeginTapping(position)
        .AppendPause(1)
        .AppendCall(Ripple)
        .Append(handRenderer.TweenAlpha(1, Beat))
        .Append(handTransform.TweenScale(PressedScale, Beat))
        .Append(handTransform.TweenScale(1, Beat))
        .Append(handRenderer.TweenAlpha(0, Beat))
        .AppendPause(3)
        .Repeated();

    /// <summary>
    /// The press is joined to the fade-in here, so the second ripple follows the first after two
    /// beats, 0.6 seconds.
    /// </summary>
    public void DoubleTap(Vector3 position) => tapSequence = BeginTapping(position)
        .AppendPause(2)
        .AppendCall(Ripple)
        .Append(handRenderer.TweenAlpha(1, Beat))
        .Join(handTransform.TweenScale(PressedScale, Beat))
        .Append(handTransform.TweenScale(1, Beat))
        .AppendCall(Ripple)
        .AppendPause(0.4f)
        .Append(handTransform.TweenScale(PressedScale, Beat))
        .Append(handTransform.TweenScale(1, Beat))
        .Append(handRenderer.TweenAlpha(0, 0.2f))
        .AppendPause(1)
        .Repeated();

    public void StopMove()
    {
        Withdraw(moveSequence);
        moveLoopSequence?.Kill();
        if (shadowPiece.Exists())
            shadowPiece.Destroy(immediately: true);
        shadowPiece = null;
    }

    public void StopTap()
    {
        // The sequence has to end before the effect is dropped, because its Ripple calls use that
        // instance unchecked.
        Withdraw(tapSequence);
        rippleEffectInstance?.Object.Destroy();
        rippleEffectInstance = null;
    }

    public void Reset()
    {
        StopMove();
        StopTap();
    }

    protected override void OnWake() => handRenderer.Alpha = 0;

    private void PlayPass(Vector3 start, Vector3 end, Vector3 lift)
    {
        // The last pass left the hand at the target and the ghost raised by the lift, so both are
        // put back first.
        handTransform.Position = start;
        shadowPiece!.Object.LocalPosition = Vector3.Zero;
        // The finger stops short by the lift while the ghost rises by it, so the ghost lands on
        // the target. With the target at y = 500 and a lift of 100, the finger ends at 400 and the
        // ghost at 500.
        moveSequence = this.Sequence()
            .Append(handRenderer.TweenAlpha(1, Beat).From(0))
            .AppendCall(() => FadeGhost(GhostAlpha, Beat))
            .Append(handTransform.TweenPosition(end - lift, DragTime).Eased(Ease.InOutSine))
            .Join(shadowPiece.Object.TweenLocalPosition(lift, Beat))
            .AppendCall(() => FadeGhost(0, Beat))
            .Append(handRenderer.TweenAlpha(0, Beat));
    }

    private void FadeGhost(float alpha, float duration)
    {
        shadowPiece!.Object.Active = true;
        foreach (var cell in shadowPiece.cells)
            cell.Fadeout(duration, alpha);
    }

    private Sequence BeginTapping(Vector3 position)
    {
        Reset();
        rippleEffectInstance = rippleEffectTemplate.Create(Object);
        rippleEffectInstance.Object.SiblingIndex = 0;
        rippleEffectInstance.Object.Scale = RippleSize;
        rippleEffectInstance.Object.Position = handTransform.Position = position;
        return this.Sequence();
    }

    private void Ripple() => rippleEffectInstance!.Play(Color.White);

    private void Withdraw(Sequence? demonstration)
    {
        // An idle hand is left alone. One stopped in mid-gesture is faded and scaled back within
        // 0.3 seconds, before a new demonstration, which waits at least 1 second, shows it again.
        if (demonstration is not { IsActive: true })
            return;
        demonstration.Kill();
        handRenderer.TweenAlpha(0, Beat);
        handTransform.TweenScale(1, Beat);
    }
}
