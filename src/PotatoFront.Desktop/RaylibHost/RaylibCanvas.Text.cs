using System.Numerics;
using PotatoFront.Desktop.Text;
using Raylib_cs;

namespace PotatoFront.Desktop.RaylibHost;

internal enum TextVAlign
{
    Top,
    Middle,
    Bottom,
}

internal sealed partial class RaylibCanvas
{
    /// <summary>A label placed in its box by alignment; wrapped at the box width when asked.</summary>
    public void Label(Rectangle rectBl, string text, TextStyle style, TextVAlign vAlign, Color colour)
    {
        if (text.Length == 0 || style.SizePx < 1 || colour.A == 0)
        {
            return;
        }

        var box = TopLeft(rectBl);
        if (texts is null)
        {
            BuiltInLabel(box, text, style, vAlign, colour);
            return;
        }

        var painted = texts.Get(text, style, frame);
        var x = box.X + Along(style.Align, box.Width - painted.BlockWidth) - TextPainter.Padding;
        var y = box.Y + Down(vAlign, box.Height - painted.BlockHeight) - TextPainter.Padding;
        // Whole pixels keep the painted glyphs exactly as Skia drew them.
        Raylib.DrawTexture(painted.Texture, (int)MathF.Round(x), (int)MathF.Round(y), colour);
    }

    /// <summary>In the pixel font, line by line as <see cref="PixelTextLayout"/> sized it, so it fits the same box.</summary>
    private void BuiltInLabel(Rectangle box, string text, TextStyle style, TextVAlign vAlign, Color colour)
    {
        var font = Raylib.GetFontDefault();
        var spacing = RaylibPixelFont.Spacing(style.SizePx);
        var lines = pixelFont.Lines(text, style.SizePx, style.WrapWidthPx);
        var lineHeight = style.SizePx * PixelTextLayout.LineHeight;
        var y = box.Y + Down(vAlign, box.Height - lines.Count * lineHeight) + (lineHeight - style.SizePx) / 2;
        foreach (var line in lines)
        {
            var x = box.X + Along(style.Align, box.Width - pixelFont.LineWidth(line, style.SizePx));
            Raylib.DrawTextEx(font, line, new Vector2(x, y), style.SizePx, spacing, colour);
            y += lineHeight;
        }
    }

    private static float Along(TextHAlign align, float spare) => align switch
    {
        TextHAlign.Center => spare / 2,
        TextHAlign.Right => spare,
        _ => 0,
    };

    private static float Down(TextVAlign align, float spare) => align switch
    {
        TextVAlign.Middle => spare / 2,
        TextVAlign.Bottom => spare,
        _ => 0,
    };
}
