using Raylib_cs;
using SkiaSharp;

namespace PotatoFront.Desktop.Textures;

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
            return Upload(p, width, height);
        }
    }

    static Texture2D Upload(byte* rgba, int width, int height)
    {
        var image = new Image
        {
            Data = rgba,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public static Texture2D Upload(SKBitmap bitmap) => Upload(StraightRgba(bitmap), bitmap.Width, bitmap.Height);

    /// <summary>
    /// An empty page. Its zeroes live outside the managed heap and only for the upload: a 2048-pixel page would
    /// otherwise be 16 MiB of large-object heap kept until a full collection.
    /// </summary>
    public static Texture2D Blank(int width, int height)
    {
        var size = (nuint)width * (nuint)height * 4;
        var zeroes = (byte*)System.Runtime.InteropServices.NativeMemory.AllocZeroed(size);
        try
        {
            return Upload(zeroes, width, height);
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(zeroes);
        }
    }

    /// <summary>Copies a picture's rows into a page being put together in memory, at (x, y).</summary>
    public static void CopyInto(Span<byte> page, int pageSize, int x, int y, ReadOnlySpan<byte> rgba, int width, int height)
    {
        var row = width * 4;
        for (var line = 0; line < height; line++)
        {
            rgba.Slice(line * row, row).CopyTo(page.Slice((((y + line) * pageSize) + x) * 4, row));
        }
    }

    public static Texture2D Upload(Span<byte> rgba, int width, int height)
    {
        fixed (byte* p = rgba)
        {
            return Upload(p, width, height);
        }
    }

    /// <summary>Writes straight colours already made into part of a texture.</summary>
    public static void Write(Texture2D texture, int x, int y, byte[] rgba, int width, int height)
    {
        fixed (byte* p = rgba)
        {
            Raylib.UpdateTextureRec(texture, new Rectangle(x, y, width, height), p);
        }
    }

    /// <summary>Writes a painted picture into part of a texture, through a pooled buffer of straight colours.</summary>
    public static void Write(Texture2D texture, int x, int y, SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = System.Buffers.ArrayPool<byte>.Shared.Rent(info.BytesSize);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            fixed (byte* p = rgba)
            {
                pixmap.ReadPixels(info, (IntPtr)p, info.RowBytes, 0, 0);
                Raylib.UpdateTextureRec(texture, new Rectangle(x, y, bitmap.Width, bitmap.Height), p);
            }
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(rgba);
        }
    }
}
