/*
 * Blends a sprite's colour or its size from a start to a target, as the type given at construction
 * picks; UpdateTween writes the one chosen and leaves the other alone.
 */
namespace Mopples;

public sealed class SpriteRendererTween(
    SpriteView sprite, SpriteRendererTween.SpriteRendererTweenType spriteRendererTweenType) : BaseTween(sprite)
{
    /// <summary>
    /// Both starts are read at construction, whichever type is chosen.
    /// </summary>
    private readonly Color currentColor = sprite.Color;
    private readonly Vector2 currentSize = sprite.Size;

    public enum SpriteRendererTweenType
    {
        Color,
        Size,
    }

    public Color targetColor { get; init; }

    public Vector2 targetSize { get; init; }

    public override void UpdateTween(float t)
    {
        if (spriteRendererTweenType == SpriteRendererTweenType.Color)
            sprite.Color = Color.Lerp(currentColor, targetColor, t);
        else
            sprite.Size = Vector2.Lerp(currentSize, targetSize, t);
    }
}
