using SkiaSharp;

namespace PotatoFront.Desktop;

/// <summary>Tells a drawn frame from a blank one: the smoke test's pass mark.</summary>
internal static class ScreenshotCheck
{
    public static (bool Ok, string Message) Check(string path)
    {
        if (!File.Exists(path))
        {
            return (false, $"{path}: no such file");
        }

        using var bitmap = DecodeWhole(path, out var problem);
        if (bitmap is null)
        {
            return (false, $"{path}: {problem}");
        }

        var colours = CountColours(bitmap, stopAt: 16);
        return colours > 1
            ? (true, $"{path}: {bitmap.Width}x{bitmap.Height}, {(colours >= 16 ? "16 or more" : colours)} colours")
            : (false, $"{path}: {bitmap.Width}x{bitmap.Height}, every pixel is the same colour");
    }

    /// <summary>
    /// The whole image, or null with the reason. A cut-off file still decodes, its missing rows filled in, so only a
    /// decoder that read to the end counts: a truncated file is not a screenshot.
    /// </summary>
    private static SKBitmap? DecodeWhole(string path, out string problem)
    {
        problem = "not a readable image";
        using var codec = SKCodec.Create(path);
        if (codec is null || codec.Info.Width == 0 || codec.Info.Height == 0)
        {
            return null;
        }

        var bitmap = new SKBitmap(codec.Info.WithColorType(SKColorType.Bgra8888).WithAlphaType(SKAlphaType.Premul));
        var result = codec.GetPixels(bitmap.Info, bitmap.GetPixels());
        if (result == SKCodecResult.Success)
        {
            return bitmap;
        }

        bitmap.Dispose();
        problem = result == SKCodecResult.IncompleteInput ? "the image is cut off (the file is incomplete)" : $"not a readable image ({result})";
        return null;
    }

    private static int CountColours(SKBitmap bitmap, int stopAt)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                // Add is true only for a new colour, so the limit is tested only when the count
                // has grown.
                if (seen.Add((uint)bitmap.GetPixel(x, y)) && seen.Count >= stopAt)
                {
                    return seen.Count;
                }
            }
        }

        return seen.Count;
    }
}
