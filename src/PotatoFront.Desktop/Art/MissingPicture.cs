using SkiaSharp;

namespace PotatoFront.Desktop.Art;

/// <summary>What a sprite key without a painter looks like: loud enough to be noticed in play.</summary>
internal static class MissingPicture
{
    public static void Paint(SKCanvas canvas, int width, int height)
    {
        var cell = Math.Max(4, Math.Min(width, height) / 4);
        using var magenta = new SKPaint { Color = new SKColor(255, 0, 255) };
        using var black = new SKPaint { Color = new SKColor(20, 20, 20) };
        for (var y = 0; y < height; y += cell)
        {
            for (var x = 0; x < width; x += cell)
            {
                canvas.DrawRect(x, y, cell, cell, ((x / cell) + (y / cell)) % 2 == 0 ? magenta : black);
            }
        }
    }
}
