namespace Mopples;

/// <summary>A ring that fills clockwise from the top, with a bead at each end of the filled arc.</summary>
public sealed class CircularProgressBar : Component
{
    private const float FillTime = 0.5f;

    private Tween? sequence;
    private float _fillAmount;

    /// <summary>Raised by an animation that ran to its end, not by one that a newer replaced.</summary>
    public event Action? onFillAnimationComplete;

    public required Image fillImage { get; init; }

    /// <summary>Turned against the handler, so that it stays upright.</summary>
    public required SceneObject handleEdgeImage { get; init; }

    /// <summary>Carries the leading bead around the ring.</summary>
    public required SceneObject fillHandler { get; init; }

    public required SceneObject handleStart { get; init; }

    public required SceneObject handleEnd { get; init; }

    public float FillAmount
    {
        get => _fillAmount;
        set => UpdateUI(_fillAmount = value);
    }

    public void UpdateUI(float fill)
    {
        sequence?.Kill();
        fill = Maths.Clamp01(fill);
        handleStart.Active = handleEnd.Active = fill > 0;
        if (fill == 0)
            Show(0);
        sequence = this.TweenValue(() => fillImage.Fill, Show, fill, fill > 0 ? FillTime : 0)
            .OnComplete(() => onFillAnimationComplete?.Invoke());
    }

    public void Reset() => FillAmount = 0;

    protected override void OnWake() => UpdateUI(0);

    private void Show(float fill)
    {
        fillImage.Fill = fill;
        fillHandler.Angle = -360 * fill;
        handleEdgeImage.Angle = 360 * fill;
    }
}
