namespace Mopples;

/// <summary>A popup that drops into place while it fades in.</summary>
public class AnimatedPopup : Component
{
    private const float DropHeight = 5;
    private const float EntryTime = 0.3f;

    private Tween? previousTween;

    public required CanvasGroup canvasGroup { get; init; }

    public bool IsShowing => Object.Active && canvasGroup.Alpha > 0;

    public void Show(Action? onShow = null)
    {
        // Completing an entry that still runs brings the popup back to its rest place.
        previousTween?.Complete();
        var content = canvasGroup.Object;
        var rest = content.Position.Y;
        previousTween = content.TweenY(rest, EntryTime).From(rest + DropHeight).Eased(Ease.OutBack);
        canvasGroup.KillTweens();
        canvasGroup.TweenAlpha(1, EntryTime).From(0).OnComplete(onShow);
        Object.Active = true;
        canvasGroup.TakeInput(true);
    }

    public virtual void Hide()
    {
        Object.Active = false;
        canvasGroup.TakeInput(false);
    }
}
