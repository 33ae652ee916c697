using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;

namespace PotatoFront.Desktop.Art.Replays;

/// <summary>
/// The white glyphs of the replays: "menu/icon-replay" (a film strip rewound round a play mark) on the main menu,
/// and "replay/NAME" (play, pause, export, import, watch) on the replay screens. Unit square, soft shadow under.
/// </summary>
public sealed class ReplayIconPainter : ISpritePainter
{
    const string MenuKey = "menu/icon-replay";
    const string Prefix = "replay/";
    static readonly HashSet<string> Names = ["play", "pause", "export", "import", "watch"];

    public bool CanPaint(string key) =>
        key == MenuKey || (key.StartsWith(Prefix, StringComparison.Ordinal) && Names.Contains(key[Prefix.Length..]));

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var s = Math.Min(widthPx, heightPx);
        canvas.Translate((widthPx - s) / 2f, (heightPx - s) / 2f);
        canvas.Scale(s, s);
        var name = key == MenuKey ? "replay" : key[Prefix.Length..];
        using (var shadowFill = Fill(new SKColor(0, 0, 0, 70)))
        using (var shadowLine = Stroke(new SKColor(0, 0, 0, 70), 0.09f))
        {
            canvas.Save();
            canvas.Translate(0.02f, 0.035f);
            Glyph(canvas, name, shadowFill, shadowLine);
            canvas.Restore();
        }
        using var fill = Fill(SKColors.White);
        using var line = Stroke(SKColors.White, 0.09f);
        Glyph(canvas, name, fill, line);
    }

    static void Glyph(SKCanvas c, string name, SKPaint fill, SKPaint line)
    {
        switch (name)
        {
            case "replay": Replay(c, fill, line); break;
            case "play": Triangle(c, fill, 0.3f, 0.18f, 0.64f); break;
            case "pause":
                c.DrawRoundRect(new SKRect(0.26f, 0.2f, 0.42f, 0.8f), 0.04f, 0.04f, fill);
                c.DrawRoundRect(new SKRect(0.58f, 0.2f, 0.74f, 0.8f), 0.04f, 0.04f, fill);
                break;
            case "export": Tray(c, fill, line, up: true); break;
            case "import": Tray(c, fill, line, up: false); break;
            case "watch": Eye(c, fill, line); break;
        }
    }

    /// <summary>An arrow turning back on itself round a play mark: watching the match again.</summary>
    static void Replay(SKCanvas c, SKPaint fill, SKPaint line)
    {
        c.DrawArc(new SKRect(0.16f, 0.16f, 0.84f, 0.84f), -60, 300, false, line);
        // The arrow head at the open end of the ring, pointing along the turn.
        Shape(c, fill, new(0.58f, 0.08f), new(0.82f, 0.2f), new(0.6f, 0.36f));
        Triangle(c, fill, 0.42f, 0.34f, 0.32f);
    }

    static void Triangle(SKCanvas c, SKPaint fill, float left, float top, float height) =>
        Shape(c, fill, new(left, top), new(left + height * 0.9f, top + height / 2), new(left, top + height));

    static void Shape(SKCanvas c, SKPaint paint, params SKPoint[] points)
    {
        using var path = Polygon(points);
        c.DrawPath(path, paint);
    }

    /// <summary>An open tray with an arrow leaving it (export) or going into it (import).</summary>
    static void Tray(SKCanvas c, SKPaint fill, SKPaint line, bool up)
    {
        c.DrawLine(0.16f, 0.56f, 0.16f, 0.84f, line);
        c.DrawLine(0.16f, 0.84f, 0.84f, 0.84f, line);
        c.DrawLine(0.84f, 0.84f, 0.84f, 0.56f, line);
        c.DrawLine(0.5f, up ? 0.66f : 0.12f, 0.5f, up ? 0.22f : 0.56f, line);
        if (up) Shape(c, fill, new(0.3f, 0.34f), new(0.5f, 0.1f), new(0.7f, 0.34f));
        else Shape(c, fill, new(0.3f, 0.44f), new(0.5f, 0.68f), new(0.7f, 0.44f));
    }

    static void Eye(SKCanvas c, SKPaint fill, SKPaint line)
    {
        c.DrawOval(new SKRect(0.1f, 0.26f, 0.9f, 0.74f), line);
        c.DrawCircle(0.5f, 0.5f, 0.14f, fill);
    }
}
