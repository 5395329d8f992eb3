namespace Mopples;

public static class ImageFunctions
{
    /// <summary>The sprite's own texture if the sprite is as wide as it, or else a copy of the sprite's pixels.</summary>
    public static Texture TextureFromSprite(Sprite sprite)
    {
        var region = sprite.Region;
        if (region.Width == sprite.Texture.Width)
            return sprite.Texture;

        var (width, height) = ((int)region.Width, (int)region.Height);
        var pixels = sprite.Texture.ReadPixels((int)region.Min.X, (int)region.Min.Y, width, height);
        return Texture.FromPixels(width, height, pixels);
    }
}
