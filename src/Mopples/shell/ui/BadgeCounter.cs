namespace Mopples;

/// <summary>The dot on a button that tells of something new, with or without a number.</summary>
public sealed class BadgeCounter : Component
{
    public required ZuTextMesh text { private get; init; }

    public required CanvasGroup group { private get; init; }

    public CanvasGroup Group => group;

    public int Value
    {
        get;
        set
        {
            field = value;
            text.text = $"{value}";
        }
    }
}
