namespace Mopples;

public sealed class TextTween(Label label, TextTween.TextTweenType textTweenType) : BaseTween(label)
{
    private readonly Color currentColor = label.Color;

    public enum TextTweenType
    {
        Color,
        Number,
        FontSize,
    }

    public Color targetColor { get; init; }

    /// <summary>The number shown, or the font size.</summary>
    public int currentNumber { get; init; }

    public int targetNumber { get; init; }

    /// <summary>Whether the font size is only an upper limit, below which the label may shrink to fit.</summary>
    public bool isResizeEnabled { get; init; }

    public override void UpdateTween(float t)
    {
        var number = GlissenUtils.LerpWhole(currentNumber, targetNumber, t);
        switch (textTweenType)
        {
            case TextTweenType.Color:
                label.Color = Color.Lerp(currentColor, targetColor, t);
                break;
            case TextTweenType.Number:
                label.Text = $"{number}";
                break;
            case TextTweenType.FontSize:
                (label.FontSize, label.AutoSize) = (number, isResizeEnabled);
                break;
        }
    }
}
