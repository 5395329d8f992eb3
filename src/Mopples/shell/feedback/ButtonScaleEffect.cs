namespace Mopples;

/// <summary>Sinks the button on its object a little while it is held.</summary>
public sealed class ButtonScaleEffect : Component, IPressHandler
{
    private const float SCALE_AMOUNT = 0.95f;
    private const float ANIMATION_DURATION = 0.3f;

    private Button btn = null!;
    private Tween? tween;
    private bool isSunk;

    void IPressHandler.OnPress(Finger finger)
    {
        if (btn.CanInteract)
            Animate(sink: true);
    }

    // Also when the button has stopped being interactable under the finger: it must not stay sunk.
    void IPressHandler.OnRelease(Finger finger)
    {
        if (isSunk)
            Animate(sink: false);
    }

    protected override void OnWake() => btn = Object.Require<Button>();

    protected override void OnDisable()
    {
        if (isSunk)
            Animate(sink: false);
    }

    private void Animate(bool sink)
    {
        isSunk = sink;
        tween?.Kill();
        tween = Object.TweenScale(sink ? SCALE_AMOUNT : 1, ANIMATION_DURATION).From(sink ? 1 : SCALE_AMOUNT);
    }
}
