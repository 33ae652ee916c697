/*
 * Decodes an image file and passes it when it holds at least two different colours; a missing,
 * unreadable or single-coloured one fails with a message saying which.
 */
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

        using var bitmap = SKBitmap.Decode(path);
        if (bitmap is null || bitmap.Width == 0 || bitmap.Height == 0)
        {
            return (false, $"{path}: not a readable image");
        }

        // Two colours settle the verdict; counting on to 16 only serves the message, and stopping
        // there spares scanning the rest of a detailed frame.
        var colours = CountColours(bitmap, stopAt: 16);
        return colours > 1
            ? (true, $"{path}: {bitmap.Width}x{bitmap.Height}, {(colours >= 16 ? "16 or more" : colours)} colours")
            : (false, $"{path}: {bitmap.Width}x{bitmap.Height}, every pixel is the same colour");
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
