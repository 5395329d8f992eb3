namespace Mopples;

/// <summary>Shrinks a clicked button until this is disabled: for a button that closes its own screen.</summary>
public sealed class ButtonSizeAnimation : Component
{
    private Vector3 initialSize = Vector3.One;
    private bool initialSizeStored;

    /// <summary>The button on the same object unless set.</summary>
    public Button button { get => field ??= Object.Require<Button>(); init; }

    // Looked up now: when the object is destroyed the button may be gone before this is disabled.
    protected override void OnWake() => _ = button;

    protected override void OnStart()
    {
        StoreInitialSize();
        button.Clicked += Shrink;
    }

    protected override void OnDisable()
    {
        StoreInitialSize();
        button.Object.KillTweens();
        button.Object.LocalScale = initialSize;
    }

    private void Shrink()
    {
        // An earlier listener of the same click may have closed the screen, and nothing would restore the size.
        if (!IsRunning)
            return;

        button.Object.TweenScale(
            initialSize * AnimationConstant.BUTTON_SIZE_ANIM_FACTOR, AnimationConstant.BUTTON_SIZE_ANIM_TIME);
    }

    private void StoreInitialSize()
    {
        if (!initialSizeStored)
            initialSize = button.Object.LocalScale;
        initialSizeStored = true;
    }
}
