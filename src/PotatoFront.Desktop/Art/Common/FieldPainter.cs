using SkiaSharp;

namespace PotatoFront.Desktop.Art.Common;

/// <summary>
/// "ui/field": the face of dropdowns, check boxes and text fields: one even colour inside a thin darker edge, with no
/// sheen, lip or shadow, so it sits flat beside the buttons and panels and the state tints show on it plainly.
/// </summary>
public sealed class FieldPainter : ISpritePainter
{
    public bool CanPaint(string key) => key == "ui/field";

    public float SliceFraction(string key) => 0.3f;

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var side = Math.Min(widthPx, heightPx);
        var inset = side * 0.03f;
        var body = new SKRect(inset, inset, widthPx - inset, heightPx - inset);
        var radius = side * 0.18f;
        using var face = Common.Paint.Fill(SKColors.White);
        canvas.DrawRoundRect(body, radius, radius, face);
        RoundedBox.Outline(canvas, body, radius, Math.Max(1f, side * 0.04f), new SKColor(0, 0, 0, 70));
    }
}
