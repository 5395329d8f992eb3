namespace Mopples;

/// <summary>Fades the group on its object in each time that object is shown.</summary>
public sealed class FadeInOnEnable : Component
{
    private const float Duration = 0.25f;

    protected override void OnEnable()
    {
        var group = Object.Require<CanvasGroup>();
        group.KillTweens();
        group.TweenAlpha(1, Duration).From(0).InRealTime();
    }
}
