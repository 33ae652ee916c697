using Raylib_cs;
using SkiaSharp;

namespace PotatoFront.Desktop.Backend;

/// <summary>Moves SkiaSharp paintings into Raylib textures.</summary>
internal static unsafe class Gpu
{
    /// <summary>Skia paints premultiplied; Raylib blends straight alpha, so edges would darken without this.</summary>
    public static byte[] StraightRgba(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[info.BytesSize];
        using var pixmap = bitmap.PeekPixels();
        fixed (byte* p = bytes)
        {
            pixmap.ReadPixels(info, (IntPtr)p, info.RowBytes, 0, 0);
        }

        return bytes;
    }

    public static Texture2D Upload(byte[] rgba, int width, int height)
    {
        fixed (byte* p = rgba)
        {
            var image = new Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    public static Texture2D Upload(SKBitmap bitmap) => Upload(StraightRgba(bitmap), bitmap.Width, bitmap.Height);

    public static Texture2D Blank(int width, int height) => Upload(new byte[width * height * 4], width, height);

    public static void Write(Texture2D texture, int x, int y, int width, int height, byte[] rgba)
    {
        fixed (byte* p = rgba)
        {
            Raylib.UpdateTextureRec(texture, new Rectangle(x, y, width, height), p);
        }
    }
}
