namespace Mopples;

/// <summary>The label that carries a gain into the level bar.</summary>
public sealed class PointSystemScoreAnimation : Component
{
    public required CanvasGroup group { get; init; }

    public required ZuTextMesh text { get; init; }

    public int Value { set => text.text = $"+{value}"; }

    /// <summary>Flies between two points of the world and is then destroyed.</summary>
    public void Fly(Vector3 from, Vector3 to)
    {
        (Object.Position, group.Alpha) = (from, 0);
        this.Sequence()
            .Insert(0, group.TweenAlpha(1, 0.2f))
            .Insert(0, Object.TweenPosition(to, 0.8f))
            .Insert(0, Object.TweenScale(1.1f, 0.4f))
            .Insert(0.3f, group.TweenAlpha(0, 0.2f))
            .Insert(0.4f, Object.TweenScale(0.8f, 0.4f))
            .OnComplete(Object.Destroy);
    }
}
