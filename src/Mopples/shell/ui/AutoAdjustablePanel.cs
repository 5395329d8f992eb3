namespace Mopples;

/// <summary>A number, with an optional prefix and icon, in a layout group that follows its width.</summary>
public sealed class AutoAdjustablePanel : Component
{
    private int _value;

    public required ZuTextMesh text { get; init; }

    public required LayoutGroup group { get; init; }

    /// <summary>Stands before the number, despite its name.</summary>
    public string suffix { get; init; } = "";

    public Image? icon { get; init; }

    public int Value
    {
        get => _value;
        set
        {
            _value = value;
            text.text = $"{suffix}{value}";
            UpdateLayout();
        }
    }

    public void UpdateColor(Color color)
    {
        text.color = color;
        icon?.Color = color;
    }

    public void UpdateLayout() => group.Rebuild();

    protected override void OnEnable() => UpdateLayout();
}
