/*
 * Turns the finger's horizontal place over the object into a number between Min and Max. Press and
 * drag both lead to Follow, which sets Value; the setter clamps, redraws the fill and raises
 * Changed last.
 */
namespace Mopples.Engine;

/// <summary>A value along the width of its object, shown by the fill of an image.</summary>
public sealed class Slider : Control, IPressHandler, IDragHandler
{
    public event Action<float>? Changed;

    public Image? FillImage { get; init; }

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public float Value
    {
        get;
        set
        {
            var previous = field;
            // Min must not exceed Max here, or Math.Clamp throws.
            field = Math.Clamp(value, Min, Max);
            ShowValue();
            if (field != previous)
                Changed?.Invoke(field);
        }
    }

    void IPressHandler.OnPress(Finger finger) => Follow(finger);

    void IDragHandler.OnDrag(Finger finger) => Follow(finger);

    protected override void OnWake() => ShowValue();

    private void ShowValue() => FillImage?.Fill = Maths.InverseLerp(Min, Max, Value);

    private void Follow(Finger finger)
    {
        if (!CanInteract)
            return;
        var rect = Object.Rect;
        // With a range of 0 to 10 and a rect from -50 to 50, x = 25 gives 0.75 and so 7.5.
        Value = float.Lerp(Min, Max, Maths.InverseLerp(rect.Min.X, rect.Max.X, finger.PositionIn(Object).X));
    }
}
