using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;

namespace PotatoFront.Desktop.Art.Menus;

/// <summary>
/// The menus' other pictures: "menu/coin", the round music switch "menu/music-on" and "menu/music-off", and
/// "menu/vignette", a darkening towards the edges of the screen.
/// </summary>
public sealed class MenuArtPainter : ISpritePainter
{
    public bool CanPaint(string key) => key is "menu/coin" or "menu/music-on" or "menu/music-off" or "menu/vignette";

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        if (key == "menu/vignette")
        {
            Vignette(canvas, widthPx, heightPx);
            return;
        }
        var s = Math.Min(widthPx, heightPx);
        canvas.Translate((widthPx - s) / 2f, (heightPx - s) / 2f);
        canvas.Scale(s, s);
        if (key == "menu/coin") Coin(canvas);
        else Music(canvas, key == "menu/music-on");
    }

    static void Vignette(SKCanvas canvas, int w, int h)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), Math.Max(w, h) * 0.5f,
                [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(4, 8, 16, 150)], [0f, 0.45f, 1f],
                SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, w, h, paint);
    }

    static void Coin(SKCanvas c)
    {
        using var rim = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0.05f), new SKPoint(0, 0.95f),
                [Hex("#FFE680"), Hex("#D99A12")], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(0.5f, 0.5f, 0.45f, rim);
        using var face = Fill(Hex("#F7C431"));
        c.DrawCircle(0.5f, 0.5f, 0.35f, face);
        using var edge = Stroke(Hex("#A86F08"), 0.035f);
        c.DrawCircle(0.5f, 0.5f, 0.45f, edge);
        c.DrawCircle(0.5f, 0.5f, 0.35f, edge);
        // A potato stamped on the face.
        using var stamp = Fill(Hex("#C98A10"));
        c.DrawOval(new SKRect(0.32f, 0.36f, 0.68f, 0.64f), stamp);
        using var eye = Fill(Hex("#F7C431"));
        c.DrawCircle(0.43f, 0.46f, 0.03f, eye);
        c.DrawCircle(0.56f, 0.52f, 0.03f, eye);
        using var shine = Fill(new SKColor(255, 255, 255, 110));
        c.DrawOval(new SKRect(0.26f, 0.14f, 0.5f, 0.26f), shine);
    }

    static void Music(SKCanvas c, bool on)
    {
        using var disc = Fill(on ? Hex("#1E88E5") : Hex("#6B7480"));
        c.DrawCircle(0.5f, 0.5f, 0.47f, disc);
        using var ring = Stroke(new SKColor(255, 255, 255, 90), 0.03f);
        c.DrawCircle(0.5f, 0.5f, 0.44f, ring);
        using var note = Fill(SKColors.White);
        c.DrawOval(new SKRect(0.26f, 0.58f, 0.44f, 0.72f), note);
        c.DrawOval(new SKRect(0.54f, 0.52f, 0.72f, 0.66f), note);
        c.DrawRect(new SKRect(0.4f, 0.26f, 0.44f, 0.66f), note);
        c.DrawRect(new SKRect(0.68f, 0.2f, 0.72f, 0.6f), note);
        using var path = Polygon(new SKPoint(0.4f, 0.26f), new SKPoint(0.72f, 0.2f), new SKPoint(0.72f, 0.3f), new SKPoint(0.4f, 0.36f));
        c.DrawPath(path, note);
        if (!on)
        {
            using var slash = Stroke(Hex("#E53935"), 0.09f);
            c.DrawLine(0.2f, 0.2f, 0.8f, 0.8f, slash);
        }
    }
}
