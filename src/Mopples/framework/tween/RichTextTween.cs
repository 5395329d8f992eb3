/*
 * Fades a text's colour, or writes a whole number into it, between a start and a target; the type
 * given at construction picks which, and UpdateTween applies the blend for t.
 */
namespace Mopples;

public sealed class RichTextTween(ZuTextMesh text, RichTextTween.RichTextTweenType textTweenType) : BaseTween(text)
{
    /// <summary>
    /// Read once at construction, so later colour changes don't move the start.
    /// </summary>
    private readonly Color currentColor = text.color;

    public enum RichTextTweenType
    {
        Color,
        Number,
    }

    public Color targetColor { get; init; }

    public int currentNumber { get; init; }

    public int targetNumber { get; init; }

    public override void UpdateTween(float t)
    {
        if (textTweenType == RichTextTweenType.Color)
            text.color = Color.Lerp(currentColor, targetColor, t);
        else
            text.text = $"{GlissenUtils.LerpWhole(currentNumber, targetNumber, t)}";
    }
}
