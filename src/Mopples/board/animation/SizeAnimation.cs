namespace Pavona.Animations;

/// <summary>A change of scale that can be played back and forth once it has been started.</summary>
public sealed class SizeAnimation : BaseTweenAnimation
{
    private (SceneObject Target, Vector3 From, Vector3 To)? span;

    public float factor { get; init; } = 1;

    public Ease ease { get; init; }

    public override void Start(SceneObject target) => Start(target, target.LocalScale * factor);

    public void Start(SceneObject target, Vector3 scale)
    {
        span = (target, target.LocalScale, scale);
        PlayForward();
    }

    public void PlayForward() => ScaleTo(span?.To);

    public void PlayBackward() => ScaleTo(span?.From);

    private void ScaleTo(Vector3? scale)
    {
        Kill();
        if (scale is { } end)
            tween = span?.Target.TweenScale(end, time).Eased(ease);
    }
}
