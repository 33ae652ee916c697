using System.Buffers.Binary;
using System.Text;
using PotatoFront.Icon;
using SkiaSharp;
using Xunit;

namespace PotatoFront.Tests.Release;

/// <summary>The icon files the release is packed with, read back as each platform reads them.</summary>
[Collection("Console")]
public sealed class IconFilesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pf-icon-").FullName;

    public IconFilesTests() => IconExport.Write(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_linux_size_is_a_png_of_that_size_with_the_picture_in_the_middle()
    {
        foreach (var side in IconExport.LinuxSides)
        {
            var path = Path.Combine(folder, "hicolor", $"{side}x{side}", "apps", "potato-front.png");
            AssertIcon(File.ReadAllBytes(path), side, path);
        }
    }

    [Fact]
    public void The_ico_lists_every_windows_size_and_each_entry_decodes_at_its_size()
    {
        var file = File.ReadAllBytes(Path.Combine(folder, "potato-front.ico"));
        var span = file.AsSpan();
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(span));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(span[2..]));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[4..]);

        var sides = new List<int>();
        var end = 6 + 16 * count;
        for (var i = 0; i < count; i++)
        {
            var entry = span.Slice(6 + 16 * i, 16);
            var side = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(entry[0], entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            // Images follow one another after the directory, none overlapping, none past the end.
            Assert.Equal(end, offset);
            end = offset + length;
            Assert.True(end <= file.Length, $"entry {i} runs past the end of the file");
            AssertIcon(file.AsSpan(offset, length).ToArray(), side, $".ico entry {i}");
            sides.Add(side);
        }

        Assert.Equal(file.Length, end);
        Assert.Equal(IconExport.WindowsSides, sides);
    }

    [Fact]
    public void The_icns_holds_every_mac_size_from_16_to_1024_and_each_element_decodes()
    {
        var file = File.ReadAllBytes(Path.Combine(folder, "potato-front.icns"));
        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4)));

        var found = new List<(string, int)>();
        for (var at = 8; at < file.Length;)
        {
            var type = Encoding.ASCII.GetString(file, at, 4);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 4));
            Assert.InRange(length, 9, file.Length - at);
            using var bitmap = SKBitmap.Decode(file.AsSpan(at + 8, length - 8).ToArray());
            Assert.NotNull(bitmap);
            found.Add((type, bitmap.Width));
            AssertIcon(file.AsSpan(at + 8, length - 8).ToArray(), bitmap.Width, $".icns element {type}");
            at += length;
        }

        Assert.Equal(IcnsWriter.Types, found);
        Assert.Contains(("ic10", 1024), found);
        Assert.Contains(("icp4", 16), found);
    }

    [Fact]
    public void An_ico_image_larger_than_256_pixels_is_refused()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => IcoWriter.Write([(512, [1, 2, 3])]));
        Assert.Contains("not 512", error.Message);
    }

    [Fact]
    public void The_tool_without_a_folder_says_how_to_call_it()
    {
        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(2, RunTool([]));
            Assert.Equal(2, RunTool(["--out"]));
        }
        finally
        {
            Console.SetError(previous);
        }

        Assert.Contains("--out DIR", error.ToString());
    }

    private static int RunTool(string[] args) =>
        (int)typeof(IconExport).Assembly.EntryPoint!.Invoke(null, [args])!;

    /// <summary>A square PNG of the side, opaque in the middle (the ball) and clear in the corner (the tile's round).</summary>
    private static void AssertIcon(byte[] png, int side, string what)
    {
        Assert.True(png.AsSpan(1, 3).SequenceEqual("PNG"u8), $"{what} is not a PNG");
        using var bitmap = SKBitmap.Decode(png);
        Assert.True(bitmap is not null, $"{what} does not decode");
        Assert.Equal((side, side), (bitmap.Width, bitmap.Height));
        Assert.Equal(255, bitmap.GetPixel(side * 44 / 100, side * 40 / 100).Alpha);
        Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
    }
}
