/*
 * Bakes and encodes the drawing once for each table row, then writes an icns container: a file
 * header, followed by a header and PNG bytes per picture.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Mopples.Tools;

/// <summary>The icon of a macOS application bundle: PNG pictures of one drawing, each under its size's type.</summary>
public static class AppleIcon
{
    private static readonly (string Type, int Size)[] pictures =
    [
        ("ic11", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512),
        ("ic10", 1024),
    ];

    public static void Write(Texture drawing, Stream output)
    {
        var entries = pictures.Select(picture =>
        {
            using var image = drawing.Bake(picture.Size);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            return (picture.Type, Png: png.ToArray());
        }).ToList();

        // Each length counts its own 8-byte header, so PNGs of 100 and 200 bytes make entries of
        // 108 and 208 and a file of 324.
        WriteHeader("icns", 8 + entries.Sum(entry => 8 + entry.Png.Length));
        foreach (var (type, png) in entries)
        {
            WriteHeader(type, 8 + png.Length);
            output.Write(png);
        }

        void WriteHeader(string type, int length)
        {
            // A type must be four ASCII characters, to fill the half before the length.
            Span<byte> header = stackalloc byte[8];
            System.Text.Encoding.ASCII.GetBytes(type, header);
            BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
            output.Write(header);
        }
    }
}
