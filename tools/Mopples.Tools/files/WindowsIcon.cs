/*
 * Encodes the drawing as PNG at each size, fills one buffer with the file header and directory,
 * then writes it and the PNGs in directory order, which the offsets rely on.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Mopples.Tools;

/// <summary>The icon of a Windows program: a directory of PNG pictures of one drawing, one for each size.</summary>
public static class WindowsIcon
{
    private const int HeaderSize = 6;
    private const int EntrySize = 16;

    private static readonly int[] sizes = [16, 24, 32, 48, 64, 256];

    public static void Write(Texture drawing, Stream output)
    {
        var pictures = sizes.Select(size =>
        {
            using var image = drawing.Bake(size);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            return (Size: size, Png: png.ToArray());
        }).ToList();

        var header = new byte[HeaderSize + EntrySize * pictures.Count];
        // The two bytes before this stay zero, as the format reserves them; 1 marks an icon rather
        // than a cursor.
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)pictures.Count);
        // Offsets count from the start of the file. With six sizes the first picture lies at 6 +
        // 16 * 6 = 102; if it takes 300 bytes, the second lies at 402.
        var offset = header.Length;
        for (var i = 0; i < pictures.Count; i++)
        {
            var entry = header.AsSpan(HeaderSize + EntrySize * i);

            // A side of 256 is written as 0, since one byte holds it.
            entry[0] = entry[1] = (byte)pictures[i].Size;
            // One colour plane, then 32 bits per pixel.
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], pictures[i].Png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            offset += pictures[i].Png.Length;
        }

        output.Write(header);
        foreach (var picture in pictures)
            output.Write(picture.Png);
    }
}
