/*
 * Gathers stamps through Add until Draw sends them out as one atlas call over a single image of
 * the sprite, then empties the list and resets the widest width for the next round.
 */
using SkiaSharp;

namespace Mopples.Engine;

/// <summary>Draws many turned and tinted copies of one sprite in a single call.</summary>
internal sealed class StampBatch
{
    private readonly List<(Vector2 Position, float Width, float Angle, Color Color)> stamps = [];
    private readonly AtlasCall call = new();
    private float widest;

    /// <param name="position">In the painter's space, y upward.</param>
    public void Add(Vector2 position, float width, float angle, Color color)
    {
        stamps.Add((position, width, angle, color));
        widest = MathF.Max(widest, width);
    }

    public void Draw(Painter painter, Sprite sprite)
    {
        if (stamps.Count == 0)
            return;

        // One image serves every stamp, so it is asked for at the widest stamp's width in pixels.
        var (image, source) = sprite.ImageFor(widest * painter.Scale);
        foreach (var (position, width, angle, color) in stamps)
        {
            painter.Cost.Add(width * width * painter.Scale * painter.Scale);
            // Positions have y upward and the canvas has it downward, hence the negated angle and
            // y. The source's middle is the anchor, so a stamp turns about its centre.
            call.Add(source, SKRotationScaleMatrix.CreateDegrees(
                width / source.Width, -angle, position.X, -position.Y, source.Width / 2, source.Height / 2), Painter.ToSkia(color));
        }

        call.Draw(painter.Canvas, image, painter.Fill(Color.White));
        stamps.Clear();
        widest = 0;
    }
}
