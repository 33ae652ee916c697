using SkiaSharp;

namespace PotatoFront.Desktop.Art.Common;

/// <summary>"ui/button": a raised, glossy rounded button; white so the image colour shows through.</summary>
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

        // A darker lip under the face makes the button read as pressable.
        RoundedBox.Fill(canvas, body, radius, new SKColor(150, 150, 158), new SKColor(120, 120, 128));
        var face = body;
        face.Bottom -= side * 0.06f;
        RoundedBox.Fill(canvas, face, radius, new SKColor(255, 255, 255), new SKColor(214, 214, 222));

        var gloss = face;
        gloss.Inflate(-side * 0.05f, 0);
        gloss.Top += side * 0.035f;
        gloss.Bottom = face.MidY;
        RoundedBox.Fill(canvas, gloss, radius * 0.8f, new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 0));
        RoundedBox.Outline(canvas, body, radius, Math.Max(1f, side * 0.012f), new SKColor(0, 0, 0, 70));
    }
}
