using PotatoFront.Desktop.Art.Towers;
using SkiaSharp;

namespace PotatoFront.Icon;

/// <summary>The game's icon as PNG files, painted once per side so the small ones stay sharp.</summary>
public sealed class IconSet
{
    private readonly Dictionary<int, byte[]> pngs = new();

    public byte[] Png(int side)
    {
        if (!pngs.TryGetValue(side, out var png))
        {
            using var bitmap = GameIconPainter.Render(side);
            using var image = SKImage.FromBitmap(bitmap);
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            png = data.ToArray();
            pngs[side] = png;
        }

        return png;
    }
}
