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
    })
    {
        // Its fall-off is smooth enough that a screen-wide glow drawn from this bake differs by a level or two from one
        // drawn from a bake of its own width, which takes some 20 ms and 4 MB.
        Sharpest = 256,
    });

    public Texture Texture => texture;

    /// <summary>
    /// How many times its pixels the sprite is drawn. A sprite of several pictures of light keeps their sum at a share,
    /// so that where it passes white the bake still holds it, to be tinted and faded as each picture would have been.
    /// </summary>
    internal float Gain { get; private init; } = 1;

    private bool IsWhole => region is null;

    public Rect Region => region ?? new Rect(Vector2.Zero, new Vector2(texture.Width, texture.Height));

    /// <summary>The picture turned over from left to right, made once. Only a whole picture can be.</summary>
    public Sprite Mirrored => field ??= IsWhole
        ? new Sprite(texture.Mirrored()) { Gain = Gain }
        : throw new InvalidOperationException("Only a whole picture can be turned over.");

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

    /// <summary>
    /// One sprite for whole pictures that add light and are always placed, turned, tinted and faded together, so that a
    /// frame draws their pixels once instead of once each: each after the first is centred on it, at the given share
    /// of its width. A picture that does not turn with the first must look the same at any angle.
    /// </summary>
    public static Sprite Adding(Sprite first, params (Sprite Sprite, float Share)[] more)
    {
        if (!first.IsWhole || more.Any(layer => !layer.Sprite.IsWhole))
            throw new ArgumentException("Only whole pictures can be added together.");

        var (width, height) = (first.Texture.Width, first.Texture.Height);
        var texture = new Texture(width, height, canvas =>
        {
            // A matrix works on colours before they are premultiplied, so this scales their alpha alone.
            using var share = SKColorFilter.CreateColorMatrix([
                1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1f / (more.Length + 1), 0]);
            using var paint = new SKPaint { ColorFilter = share };
            canvas.DrawPicture(first.Texture.Picture, paint);
            paint.BlendMode = SKBlendMode.Plus;
            foreach (var (sprite, fraction) in more)
            {
                var (natural, across) = (sprite.Texture, width * fraction);
                var down = across * natural.Height / natural.Width;
                var place = SKMatrix.CreateScaleTranslation(
                    across / natural.Width, down / natural.Height, (width - across) / 2, (height - down) / 2);
                canvas.DrawPicture(sprite.Texture.Picture, in place, paint);
            }
        });
        return new Sprite(texture) { Gain = more.Length + 1 };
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
