namespace Mopples;

// The wave across the board and the two hints, which move the tile as a whole.
public sealed partial class Cell
{
    private const float HintBeat = 0.3f;
    private const float RippleScale = 2.5f;

    private Sequence? waveSequence;
    private Sequence? mergeHintSequence;
    private Sequence? doubleTapHintSequence;
    private RippleEffectController? rippleEffectInstance;

    public Template<RippleEffectController>? rippleEffectTemplate { get; init; }

    public void PlayWaveAnimation(float animationDuration, float scaleUpMultiplier, float scaleDownMultiplier)
    {
        // Cut short instead, a wave would hand its passing scale to the next one as the rest scale.
        waveSequence?.Complete();
        var rest = IsMonsterTile ? 1 : Object.Scale;
        waveSequence = Object.Sequence()
            .Append(Object.TweenScale(rest * scaleDownMultiplier, animationDuration))
            .Append(Object.TweenScale(rest * scaleUpMultiplier, animationDuration))
            .Append(Object.TweenScale(rest, animationDuration));
    }

    /// <summary>Nudges a creature towards its twin, twice every few seconds, until stopped.</summary>
    public void PlayMergeHintAnimation(Vector3 direction)
    {
        StopMergeHintAnimation();
        var rest = Object.LocalPosition;
        mergeHintSequence = Object.Sequence();
        for (var nudge = 0; nudge < 2; nudge++)
        {
            mergeHintSequence
                .Append(Object.TweenLocalPosition(direction / 3, HintBeat))
                .Append(Object.TweenLocalPosition(rest, HintBeat));
        }

        mergeHintSequence.AppendPause(3).Repeated();
    }

    public void StopMergeHintAnimation()
    {
        if (mergeHintSequence is not { IsActive: true })
            return;
        mergeHintSequence.Kill();
        Object.LocalPosition = Vector3.Zero;
    }

    public void PlayDoubleTapHintAnimation()
    {
        StopDoubleTapHintAnimation();
        if (rippleEffectTemplate is null)
            return;

        var ripple = rippleEffectInstance = rippleEffectTemplate.Spawn(Object);
        ripple.SetupForGameplay();
        ripple.Object.LocalScale *= RippleScale;
        doubleTapHintSequence = Object.Sequence()
            .AppendCall(() => ripple.Play(EffectColor))
            .Append(Object.TweenScale(1.2f, HintBeat))
            .Append(Object.TweenScale(1, HintBeat))
            .AppendPause(0.5f)
            .Repeated();
    }

    public void StopDoubleTapHintAnimation()
    {
        // A ripple goes back to its pool with the tile, and may be serving another tile by now.
        if (rippleEffectInstance?.Object.Parent == Object)
        {
            Object.Scale = 1;
            rippleEffectInstance.Object.Despawn();
        }

        doubleTapHintSequence?.Kill();
        (doubleTapHintSequence, rippleEffectInstance) = (null, null);
    }
}
