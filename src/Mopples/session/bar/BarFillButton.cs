namespace Mopples;

/// <summary>The button that fills the bar at once. It wears the colour of the waiting creature.</summary>
public sealed class BarFillButton : Component
{
    private const float TintTime = 0.5f;

    public required Button btn { get; init; }

    public required Image panel { get; init; }

    public Image[] dynamicImages { get; init; } = [];

    public bool Active
    {
        get => btn.Object.Active;
        set
        {
            if (value && !Active)
                Object.TweenScale(1, 0.25f).From(0).Eased(Ease.OutBack);
            btn.Object.Active = panel.Object.Active = value;
        }
    }

    public void UpdateColor(Color color)
    {
        foreach (var image in dynamicImages)
            image.TweenColor(color, TintTime);
        panel.TweenColor(color.ScaleSaturation(1 / 1.5f).WithAlpha(1), TintTime);
    }
}
