using System.Buffers.Binary;

namespace PotatoFront.Icon;

/// <summary>
/// A Windows .ico holding PNG images: a six-byte header, one sixteen-byte entry per image, then the images.
/// Windows has read PNG entries at every size since Vista.
/// </summary>
public static class IcoWriter
{
    public static byte[] Write(IReadOnlyList<(int Side, byte[] Png)> images)
    {
        const int headerSize = 6, entrySize = 16;
        var total = headerSize + entrySize * images.Count;
        foreach (var (_, png) in images)
        {
            total += png.Length;
        }

        var file = new byte[total];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        var offset = headerSize + entrySize * images.Count;
        for (var i = 0; i < images.Count; i++)
        {
            var (side, png) = images[i];
            if (side is < 1 or > 256)
            {
                throw new ArgumentOutOfRangeException(nameof(images), $"an .ico image is 1 to 256 pixels wide, not {side}");
            }

            var entry = span.Slice(headerSize + entrySize * i, entrySize);
            // 256 does not fit in the byte, and is written as 0.
            entry[0] = (byte)(side == 256 ? 0 : side);
            entry[1] = (byte)(side == 256 ? 0 : side);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }

        return file;
    }
}
