using SkiaSharp;

namespace Mopples.Engine;

/// <summary>Draws many turned and tinted copies of one sprite in a single call.</summary>
internal sealed class StampBatch
{
    private readonly List<(Vector2 Position, float Width, float Angle, Color Color)> stamps = [];

    // Skia takes whole arrays, so there is a set for each power of two, padded with empty stamps.
    private readonly Dictionary<int, (SKRect[], SKRotationScaleMatrix[], SKColor[])> buffers = [];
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

        var size = (int)BitOperations.RoundUpToPowerOf2((uint)stamps.Count);
        if (!buffers.TryGetValue(size, out var buffer))
            buffers[size] = buffer = (new SKRect[size], new SKRotationScaleMatrix[size], new SKColor[size]);
        var (sources, transforms, colors) = buffer;

        var (image, source) = sprite.ImageFor(widest * painter.Scale);
        for (var i = 0; i < stamps.Count; i++)
        {
            var (position, width, angle, color) = stamps[i];
            sources[i] = source;
            colors[i] = Painter.ToSkia(color);
            painter.Cost.Add(width * width * painter.Scale * painter.Scale);
            transforms[i] = SKRotationScaleMatrix.CreateDegrees(
                width / source.Width, -angle, position.X, -position.Y, source.Width / 2, source.Height / 2);
        }

        sources.AsSpan(stamps.Count).Clear();
        transforms.AsSpan(stamps.Count).Clear();
        painter.Canvas.DrawAtlas(
            image, sources, transforms, colors, SKBlendMode.Modulate, Painter.Smooth, painter.Fill(Color.White));
        stamps.Clear();
        widest = 0;
    }
}
