using PotatoFront.Content;
using PotatoFront.Desktop.Art.Match;
using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;

namespace PotatoFront.Desktop.Art.Editor;

/// <summary>
/// The map editor's cells, in the colours and scenery of the match's own ground: "editor/ground/THEME",
/// "editor/water/THEME" and "editor/path/THEME" (one cell of each), "editor/tree/THEME" and "editor/rock/THEME" (the
/// match's tree and rock), "editor/frame" (a cell's outline, tinted for the cursor or a fault) and "editor/bar" (a
/// plain bar, the route's segments).
/// </summary>
public sealed class EditorArtPainter : ISpritePainter
{
    const string Prefix = "editor/";

    /// <summary>The main menu's entry to the editor: a pencil over a grid, white with the other glyphs' soft shadow.</summary>
    const string Icon = "menu/icon-editor";

    static readonly HashSet<string> Kinds = ["ground", "water", "path", "tree", "rock"];

    public bool CanPaint(string key)
    {
        if (key is "editor/frame" or "editor/bar" or Icon) return true;
        var parts = key.Split('/');
        return parts.Length == 3 && parts[0] == "editor" && Kinds.Contains(parts[1]) && MapCatalog.Themes.Contains(parts[2]);
    }

    /// <summary>The frame keeps its corners and line width on a box of any shape: a cell, or a tool's button.</summary>
    public float SliceFraction(string key) => key == "editor/frame" ? 0.3f : 0f;

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var w = (float)widthPx;
        var h = (float)heightPx;
        if (key == Icon)
        {
            var s = Math.Min(w, h);
            canvas.Translate((w - s) / 2, (h - s) / 2);
            canvas.Scale(s, s);
            canvas.Save();
            canvas.Translate(0.02f, 0.035f);
            Glyph(canvas, new SKColor(0, 0, 0, 70));
            canvas.Restore();
            Glyph(canvas, SKColors.White);
            return;
        }
        if (key == "editor/bar")
        {
            using var bar = Fill(SKColors.White);
            canvas.DrawRoundRect(0, 0, w, h, h / 2, h / 2, bar);
            return;
        }
        if (key == "editor/frame")
        {
            var side = Math.Min(w, h);
            var line = Math.Max(2, side * 0.09f);
            using var frame = Stroke(SKColors.White, line);
            canvas.DrawRoundRect(line / 2, line / 2, w - line, h - line, side * 0.14f, side * 0.14f, frame);
            return;
        }
        var parts = key[Prefix.Length..].Split('/');
        var theme = GroundTheme.Of(parts[1]);
        var random = new Random(MapGroundPainter.Seed(key));
        switch (parts[0])
        {
            case "ground":
                Cell(canvas, w, h, theme.ground, theme.groundDark, theme.groundLight, random);
                break;
            case "water":
                Cell(canvas, w, h, theme.water, theme.waterDeep, Lighten(theme.water, 0.18f), random);
                break;
            case "path":
                Cell(canvas, w, h, theme.path, theme.pathEdge, theme.pathLight, random);
                break;
            case "tree":
                SceneryArt.Tree(canvas, new SKPoint(w / 2, h * 0.58f), w, parts[1], random);
                break;
            default:
                SceneryArt.Rock(canvas, new SKPoint(w / 2, h * 0.55f), w, parts[1]);
                break;
        }
    }

    static void Glyph(SKCanvas c, SKColor colour)
    {
        using var line = Stroke(colour, 0.07f);
        c.DrawRoundRect(0.1f, 0.22f, 0.62f, 0.62f, 0.06f, 0.06f, line);
        c.DrawLine(0.1f + 0.62f / 3, 0.22f, 0.1f + 0.62f / 3, 0.84f, line);
        c.DrawLine(0.1f + 0.62f * 2 / 3, 0.22f, 0.1f + 0.62f * 2 / 3, 0.84f, line);
        c.DrawLine(0.1f, 0.22f + 0.62f / 2, 0.72f, 0.22f + 0.62f / 2, line);
        using var pencil = Polygon(new SKPoint(0.5f, 0.62f), new SKPoint(0.82f, 0.1f), new SKPoint(0.94f, 0.18f),
            new SKPoint(0.62f, 0.7f), new SKPoint(0.47f, 0.76f));
        using var fill = Fill(colour);
        c.DrawPath(pencil, fill);
    }

    /// <summary>A square of one colour with a few flecks of its darker and lighter shades, and a faint grid line.</summary>
    static void Cell(SKCanvas c, float w, float h, SKColor colour, SKColor dark, SKColor light, Random random)
    {
        using var p = Fill(colour);
        c.DrawRect(0, 0, w, h, p);
        for (var i = 0; i < 6; i++)
        {
            p.Color = (i % 2 == 0 ? dark : light).WithAlpha(110);
            c.DrawCircle((float)random.NextDouble() * w, (float)random.NextDouble() * h, w * (0.03f + 0.03f * (float)random.NextDouble()), p);
        }
        using var edge = Stroke(new SKColor(0, 0, 0, 34), Math.Max(1, w * 0.025f));
        c.DrawRect(0, 0, w, h, edge);
    }
}
