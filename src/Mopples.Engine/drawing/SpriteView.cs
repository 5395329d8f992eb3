using SkiaSharp;

namespace Mopples.Engine;

/// <summary>A sprite in the world, centred on its object and stretched to a size of its own.</summary>
public sealed class SpriteView(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    public Vector2 Size { get; set; } = Vector2.One;

    internal override bool HasContent => Sprite is not null;

    internal override int? RetainedState => HashCode.Combine(Sprite, Size);

    internal override string CostKind => Sprite == Sprite.Glow ? "glow" : "sprite";

    internal override void Draw(Painter painter) =>
        painter.DrawSprite(Sprite!, SKRect.Create(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y), Color);
}
