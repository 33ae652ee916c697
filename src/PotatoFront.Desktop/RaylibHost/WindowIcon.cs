using System.Runtime.InteropServices;
using PotatoFront.Desktop.Art.Towers;
using PotatoFront.Desktop.Textures;
using Raylib_cs;

namespace PotatoFront.Desktop.RaylibHost;

/// <summary>Gives the open window the game's icon, for its title bar and the task switcher.</summary>
internal static unsafe class WindowIcon
{
    // The window manager takes the size nearest its need: a title bar 16 to 32 pixels, a task switcher up to 128.
    private static readonly int[] Sides = [16, 32, 48, 128];

    public static void Apply()
    {
        // A macOS window has no icon of its own: the Dock shows the app bundle's, and asking only logs an error.
        if (OperatingSystem.IsMacOS())
        {
            return;
        }

        var images = stackalloc Image[Sides.Length];
        var made = 0;
        try
        {
            for (; made < Sides.Length; made++)
            {
                using var bitmap = GameIconPainter.Render(Sides[made]);
                var rgba = Gpu.StraightRgba(bitmap);
                var data = (byte*)NativeMemory.Alloc((nuint)rgba.Length);
                rgba.CopyTo(new Span<byte>(data, rgba.Length));
                images[made] = new Image
                {
                    Data = data,
                    Width = Sides[made],
                    Height = Sides[made],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }

            // The window system copies the pixels, so they can go as soon as the call returns.
            Raylib.SetWindowIcons(images, made);
        }
        finally
        {
            for (var i = 0; i < made; i++)
            {
                NativeMemory.Free(images[i].Data);
            }
        }
    }
}
