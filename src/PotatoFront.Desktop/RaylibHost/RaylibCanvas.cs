using System.Numerics;
using PotatoFront.Desktop.Art;
using PotatoFront.Desktop.Text;
using Raylib_cs;

namespace PotatoFront.Desktop.RaylibHost;

/// <summary>
/// The drawing primitives over Raylib. Callers speak in screen pixels with the origin at the bottom
/// left and angles counter-clockwise; this class is the one place that flips to Raylib's top-left.
/// </summary>
internal sealed partial class RaylibCanvas : IDisposable
{
    /// <summary>Corner size of panels and buttons at the 1080-pixel reference height.</summary>
    private const float ReferenceCornerPx = 36f;

    private readonly SpriteAtlas atlas;
    private readonly TextTextureCache? texts;
    private readonly PixelTextLayout pixelFont;
    private readonly ClipStack clips = new();
    private long frame;

    /// <param name="texts">Null when the system has no font: labels are then drawn in <paramref name="pixelFont"/>.</param>
    public RaylibCanvas(SpriteAtlas atlas, TextTextureCache? texts, PixelTextLayout pixelFont)
    {
        this.atlas = atlas;
        this.texts = texts;
        this.pixelFont = pixelFont;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void BeginFrame(Color background)
    {
        frame++;
        Width = Raylib.GetScreenWidth();
        Height = Raylib.GetScreenHeight();
        Raylib.ClearBackground(background);
    }

    public void EndFrame()
    {
        clips.Reset();
        texts?.Sweep(frame);
    }

    public void Sprite(string key, Vector2 centre, Vector2 size, float rotationCcw, Color tint, bool flipX, bool flipY, float aspect = 0)
    {
        var w = MathF.Abs(size.X);
        var h = MathF.Abs(size.Y);
        if (w < 0.5f || h < 0.5f || tint.A == 0 || OffScreen(centre, MathF.Sqrt(w * w + h * h) / 2))
        {
            return;
        }

        var region = atlas.Get(key, aspect > 0 ? aspect : QuantisedAspect(w / h), MathF.Max(w, h));
        var source = region.Source;
        if (flipX)
        {
            source.Width = -source.Width;
        }

        if (flipY)
        {
            source.Height = -source.Height;
        }

        var dest = new Rectangle(centre.X, Height - centre.Y, w, h);
        Raylib.DrawTexturePro(region.Texture, source, dest, new Vector2(w / 2, h / 2), -rotationCcw, tint);
    }

    /// <summary>
    /// Wholly outside the window at any rotation: not drawn, and so not painted either; the land far around a map
    /// is painted only once a window is wide or tall enough to show it.
    /// </summary>
    private bool OffScreen(Vector2 centre, float radius) =>
        centre.X + radius < 0 || centre.X - radius > Width || centre.Y + radius < 0 || centre.Y - radius > Height;

    /// <summary>A box of the interface: a sprite stretched (or nine-sliced) over it, or a flat colour.</summary>
    public void Box(Rectangle rectBl, string? key, Color colour)
    {
        if (rectBl.Width <= 0 || rectBl.Height <= 0 || colour.A == 0)
        {
            return;
        }

        var dest = TopLeft(rectBl);
        if (key is null)
        {
            Raylib.DrawRectangleRec(dest, colour);
            return;
        }

        var slice = atlas.SliceFraction(key);
        if (slice > 0)
        {
            NinePatch(key, slice, dest, colour);
            return;
        }

        var region = atlas.Get(key, QuantisedAspect(dest.Width / dest.Height), MathF.Max(dest.Width, dest.Height));
        Raylib.DrawTexturePro(region.Texture, region.Source, dest, Vector2.Zero, 0, colour);
    }

    /// <summary>A box turned <paramref name="degreesCcw"/> about the screen point <paramref name="pivot"/>.</summary>
    public void RotatedBox(Rectangle rectBl, Vector2 pivot, float degreesCcw, string? key, Color colour)
    {
        // Raylib turns about an origin given from the box's top-left corner.
        var origin = new Vector2(pivot.X - rectBl.X, rectBl.Y + rectBl.Height - pivot.Y);
        var dest = new Rectangle(pivot.X, Height - pivot.Y, rectBl.Width, rectBl.Height);
        if (key is null)
        {
            Raylib.DrawRectanglePro(dest, origin, -degreesCcw, colour);
            return;
        }

        var region = atlas.Get(key, QuantisedAspect(rectBl.Width / rectBl.Height), MathF.Max(rectBl.Width, rectBl.Height));
        Raylib.DrawTexturePro(region.Texture, region.Source, dest, origin, -degreesCcw, colour);
    }

    public void PushClip(Rectangle rectBl) => clips.Push(TopLeft(rectBl));

    public void PopClip() => clips.Pop();

    public void Line(Vector2 a, Vector2 b, float width, Color colour) =>
        Raylib.DrawLineEx(Flip(a), Flip(b), width, colour);

    public void Circle(Vector2 centre, float radius, float thickness, Color colour)
    {
        if (thickness <= 0 || thickness >= radius)
        {
            Raylib.DrawCircleV(Flip(centre), radius, colour);
            return;
        }

        var segments = Math.Clamp((int)(radius / 2), 24, 128);
        Raylib.DrawRing(Flip(centre), radius - thickness, radius, 0, 360, segments, colour);
    }

    public Rectangle TopLeft(Rectangle rectBl) =>
        new(rectBl.X, Height - (rectBl.Y + rectBl.Height), rectBl.Width, rectBl.Height);

    public Vector2 Flip(Vector2 p) => new(p.X, Height - p.Y);

    private void NinePatch(string key, float slice, Rectangle dest, Color colour)
    {
        var scale = Height / 1080f;
        var corner = MathF.Min(ReferenceCornerPx * scale, MathF.Min(dest.Width, dest.Height) / 2);
        // Painted so that its border is the corner size on screen: corners stay crisp and unstretched.
        var side = Math.Clamp((int)MathF.Ceiling(corner / slice / 8) * 8, 16, 512);
        var region = atlas.Get(key, side, side);
        // On whole pixels, with the corners at most half the box: a middle band of a fraction of a pixel is not
        // drawn at all, and the backdrop showed through it as a dark seam across the box.
        var x = MathF.Round(dest.X);
        var y = MathF.Round(dest.Y);
        dest = new Rectangle(x, y, MathF.Round(dest.X + dest.Width) - x, MathF.Round(dest.Y + dest.Height) - y);
        var border = Math.Min((int)(side * slice), (int)(MathF.Min(dest.Width, dest.Height) / 2));
        var info = new NPatchInfo
        {
            Source = region.Source,
            Left = border,
            Top = border,
            Right = border,
            Bottom = border,
            Layout = NPatchLayout.NinePatch,
        };
        Raylib.DrawTextureNPatch(region.Texture, info, dest, Vector2.Zero, 0, colour);
    }

    // Sprites stretched to a new shape repaint only when the shape changes by about a tenth.
    private static float QuantisedAspect(float aspect) =>
        MathF.Pow(2, MathF.Round(MathF.Log2(Math.Clamp(aspect, 1f / 64, 64f)) * 8) / 8);

    public void Dispose()
    {
        texts?.Dispose();
        atlas.Dispose();
    }
}
