using System.Buffers.Binary;
using System.Text;

namespace PotatoFront.Icon;

/// <summary>
/// A macOS .icns: the magic "icns" and the file's length, then one element per image, each a four-letter type,
/// its own length and a PNG. All numbers are big-endian.
/// </summary>
public static class IcnsWriter
{
    /// <summary>The PNG element types macOS reads, with the side in pixels each one holds.</summary>
    public static readonly (string Type, int Side)[] Types =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("icp6", 64), ("ic07", 128),
        ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    public static byte[] Write(IReadOnlyList<(string Type, byte[] Png)> images)
    {
        const int headerSize = 8;
        var total = headerSize;
        foreach (var (type, png) in images)
        {
            if (type.Length != 4 || Encoding.ASCII.GetByteCount(type) != 4)
            {
                throw new ArgumentException($"an .icns element type is four ASCII letters, not '{type}'", nameof(images));
            }

            total += headerSize + png.Length;
        }

        var file = new byte[total];
        var span = file.AsSpan();
        Encoding.ASCII.GetBytes("icns", span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)total);
        var offset = headerSize;
        foreach (var (type, png) in images)
        {
            Encoding.ASCII.GetBytes(type, span[offset..]);
            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(headerSize + png.Length));
            png.CopyTo(span[(offset + headerSize)..]);
            offset += headerSize + png.Length;
        }

        return file;
    }
}
