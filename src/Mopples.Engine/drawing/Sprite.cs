using System.Collections.Concurrent;
using SkiaSharp;

namespace Mopples.Engine;

/// <summary>A texture, or a part of one, ready to be shown.</summary>
/// <param name="region">In the texture's natural pixels, from its top left; all of it when left out.</param>
public sealed class Sprite(Texture texture, Rect? region = null)
{
    private static readonly ConcurrentDictionary<string, Sprite> loaded = [];
    private static Task? readingAhead;

    /// <summary>A white dot that fades out towards its rim.</summary>
    public static Sprite Glow { get; } = new(new Texture(64, 64, canvas =>
    {
        SKColor[] falloff = [.. ((byte[])[255, 215, 128, 40, 0]).Select(SKColors.White.WithAlpha)];
        using var shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 32, falloff, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, 64, 64, paint);
    }));

    public Texture Texture => texture;

    public Rect Region => region ?? new Rect(Vector2.Zero, new Vector2(texture.Width, texture.Height));

    /// <summary>The sprite of <c>data/art/NAME.svg</c>. Safe on any thread.</summary>
    public static Sprite Load(string name)
    {
        if (loaded.TryGetValue(name, out var sprite))
            return sprite;
        var path = Assets.PathOf($"art/{name}.svg");
        if (!File.Exists(path))
            throw new FileNotFoundException($"There is no art named \"{name}\".", path);
        return loaded.GetOrAdd(name, static (_, path) => new Sprite(Texture.FromSvg(path)), path);
    }

    /// <summary>
    /// Starts reading the pictures of all the art on a worker, these first, so that drawing or measuring a sprite
    /// seldom waits for its markup to be read. Once a process is enough: sprites are kept for its life.
    /// </summary>
    public static void ReadAhead(params IEnumerable<string> first)
    {
        var folder = Assets.PathOf("art");
        if (readingAhead is not null || !Directory.Exists(folder))
            return;
        var all = Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories)
            .Select(path => Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/'));
        readingAhead = Task.Run(() =>
        {
            foreach (var name in first.Concat(all))
            {
                // A sprite that cannot be read fails where it is used, as it would have without this.
                Texture.LetWaitingReadersFirst();
                try
                {
                    _ = Load(name).Texture.Width;
                }
                catch (Exception)
                {
                }
            }
        });
    }

    /// <summary>The trim of the sprite's image at this size, when the sprite is a whole picture that is worth trimming.</summary>
    internal ClearTrim? TrimFor(float pixelsAcross) => region is null ? texture.TrimFor(pixelsAcross) : null;

    /// <summary>An image in which the sprite is at least this many pixels wide, and its place in that image.</summary>
    internal (SKImage Image, SKRect Source) ImageFor(float pixelsAcross)
    {
        if (region is not { } part)
        {
            var whole = texture.ImageFor(pixelsAcross);
            return (whole, SKRect.Create(whole.Width, whole.Height));
        }

        var image = texture.ImageFor(pixelsAcross * texture.Width / part.Width);
        var scale = (float)image.Width / texture.Width;
        return (image, new SKRect(part.Min.X * scale, part.Min.Y * scale, part.Max.X * scale, part.Max.Y * scale));
    }
}
