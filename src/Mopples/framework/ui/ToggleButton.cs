namespace Mopples;

/// <summary>An on/off switch whose knob slides across while its two faces fade into each other.</summary>
public sealed class ToggleButton : Component
{
    private bool isToggleOn;
    private ImageTween? onImageTween;
    private ImageTween? offImageTween;
    private RectTransformTween? knobRtTween;

    /// <summary>Raised whenever the state is set, even to the value it had.</summary>
    public event Action<bool>? ToggleButtonStateChangeEvent;

    public required Button button { get; init; }

    public required Image onImage { get; init; }

    public required Image offImage { get; init; }

    public required SceneObject knobRt { get; init; }

    public float knobMoveWidth { get; init; } = 100;

    public bool IsOn => isToggleOn;

    /// <summary>Whether on holds the knob at the left, as for a language written right to left. Moves it now.</summary>
    public bool RightToLeft
    {
        get;
        set
        {
            field = value;
            knobRtTween?.AbortTween();
            knobRt.AnchoredPosition = KnobPlace;
        }
    }

    public void Init(bool isOn)
    {
        SetToggleState(isOn, isImmediate: true);
        button.Clicked -= ButtonClick;
        button.Clicked += ButtonClick;
    }

    public void ButtonClick() => SetToggleState(!isToggleOn, isImmediate: false);

    public void SetInteractable(bool interactable) => button.Interactable = interactable;

    public void SetToggleState(bool isOn, bool isImmediate)
    {
        isToggleOn = isOn;
        ToggleButtonStateChangeEvent?.Invoke(isOn);
        onImageTween?.AbortTween();
        offImageTween?.AbortTween();
        knobRtTween?.AbortTween();

        // A listener may have set the state back, and the switch shows the state that stands.
        var onAlpha = isToggleOn ? 1f : 0;
        if (isImmediate)
            (onImage.Alpha, offImage.Alpha, knobRt.AnchoredPosition) = (onAlpha, 1 - onAlpha, KnobPlace);
        else
            Slide(onAlpha, KnobPlace);
    }

    private Vector2 KnobPlace => new((RightToLeft ? -1 : 1) * knobMoveWidth * (isToggleOn ? 0.5f : -0.5f), 0);

    protected override void OnDestroy() => button.Clicked -= ButtonClick;

    private void Slide(float onAlpha, Vector2 knob)
    {
        const float Time = Glissen.ShortAnimTime;
        const Glissen.EaseType Curve = Glissen.EaseType.EaseInOut;
        onImageTween = onImage.GlissColorAlpha(onAlpha, Time, Curve, onComplete: () => onImageTween = null);
        offImageTween = offImage.GlissColorAlpha(1 - onAlpha, Time, Curve, onComplete: () => offImageTween = null);
        knobRtTween = knobRt.GlissRtMove(knob, Time, Curve, onComplete: () => knobRtTween = null);
    }
}
