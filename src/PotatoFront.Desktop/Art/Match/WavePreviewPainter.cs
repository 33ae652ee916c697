using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;

namespace PotatoFront.Desktop.Art.Match;

/// <summary>The next-wave preview's marks: "preview/armour" (a steel shield) and "preview/fast" (a yellow bolt).</summary>
public sealed class WavePreviewPainter : ISpritePainter
{
    public bool CanPaint(string key) => key is "preview/armour" or "preview/fast";

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        float s = Math.Min(widthPx, heightPx);
        canvas.Translate((widthPx - s) / 2, (heightPx - s) / 2);
        using var disc = Fill(Hex("#161B24"));
        canvas.DrawCircle(s / 2, s / 2, s * 0.48f, disc);
        if (key == "preview/armour")
        {
            Shield(canvas, s);
        }
        else
        {
            Bolt(canvas, s);
        }
    }

    static void Shield(SKCanvas c, float s)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(s * 0.5f, s * 0.16f);
        b.LineTo(s * 0.78f, s * 0.26f);
        b.CubicTo(s * 0.78f, s * 0.55f, s * 0.68f, s * 0.74f, s * 0.5f, s * 0.86f);
        b.CubicTo(s * 0.32f, s * 0.74f, s * 0.22f, s * 0.55f, s * 0.22f, s * 0.26f);
        b.Close();
        using var shield = b.Detach();
        using var steel = Fill(SKColors.White);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, s * 0.16f), new SKPoint(0, s * 0.86f),
            [Hex("#E3E8EE"), Hex("#8C97A4")], SKShaderTileMode.Clamp);
        steel.Shader = shader;
        c.DrawPath(shield, steel);
        using var edge = Stroke(Hex("#F2F4F7"), s * 0.05f);
        c.DrawPath(shield, edge);
    }

    static void Bolt(SKCanvas c, float s)
    {
        using var bolt = Polygon(
            new SKPoint(s * 0.58f, s * 0.12f), new SKPoint(s * 0.26f, s * 0.56f), new SKPoint(s * 0.47f, s * 0.56f),
            new SKPoint(s * 0.4f, s * 0.88f), new SKPoint(s * 0.74f, s * 0.42f), new SKPoint(s * 0.53f, s * 0.42f));
        using var fill = Fill(Hex("#FFD23F"));
        c.DrawPath(bolt, fill);
        using var edge = Stroke(Hex("#B8860B"), s * 0.03f);
        c.DrawPath(bolt, edge);
    }
}
