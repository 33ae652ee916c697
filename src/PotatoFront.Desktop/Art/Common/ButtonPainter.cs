using SkiaSharp;

namespace PotatoFront.Desktop.Art.Common;

/// <summary>
/// "ui/button": a flat rounded button in the panels' style, with a thin darker lip under its face so it reads as
/// pressable; white so the image colour shows through, and the state tints show plainly on its even face.
/// </summary>
public sealed class ButtonPainter : ISpritePainter
{
    public bool CanPaint(string key) => key == "ui/button";

    public float SliceFraction(string key) => 0.36f;

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var side = Math.Min(widthPx, heightPx);
        var body = RoundedBox.Body(widthPx, heightPx, side * 0.07f);
        var radius = side * 0.2f;
        RoundedBox.Shadow(canvas, body, radius, side * 0.03f);
        RoundedBox.Fill(canvas, body, radius, new SKColor(168, 168, 176), new SKColor(150, 150, 158));
        var face = body;
        face.Bottom -= side * 0.05f;
        RoundedBox.Fill(canvas, face, radius, new SKColor(255, 255, 255), new SKColor(238, 238, 242));
        RoundedBox.Outline(canvas, body, radius, Math.Max(1f, side * 0.012f), new SKColor(0, 0, 0, 55));
    }
}
