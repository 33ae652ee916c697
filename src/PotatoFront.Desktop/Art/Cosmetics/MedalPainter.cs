using PotatoFront.Content;
using PotatoFront.Desktop.Art.Towers;
using PotatoFront.Progression;
using SkiaSharp;

namespace PotatoFront.Desktop.Art.Cosmetics;

/// <summary>"achievement/NAME": a gold medal on a ribbon, carrying the flag of the countryball it is about, or a star.</summary>
public sealed class MedalPainter(GameContent content) : ISpritePainter
{
    private const string Prefix = "achievement/";

    public bool CanPaint(string key) => key.StartsWith(Prefix, StringComparison.Ordinal) && content.AchievementCatalog.ByName(key[Prefix.Length..]) is not null;

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var info = content.AchievementCatalog.ByName(key[Prefix.Length..])!;
        var side = Math.Min(widthPx, heightPx);
        var s = side / 100f;
        var centre = new SKPoint(widthPx / 2f, heightPx / 2f + 8 * s);
        Ribbon(canvas, centre, s, content.AchievementCatalog.IndexOf(info));
        using (var rim = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, centre.Y - 38 * s), new SKPoint(0, centre.Y + 38 * s),
                [new SKColor(255, 226, 110), new SKColor(206, 142, 22)], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawCircle(centre, 38 * s, rim);
        }
        using var edge = Common.Paint.Stroke(new SKColor(130, 84, 10), Math.Max(1f, 2.4f * s));
        canvas.DrawCircle(centre, 38 * s, edge);
        var inner = 29 * s;
        var record = info.flag.Length == 0 ? null : content.Countryball(info.flag);
        canvas.Save();
        using (var builder = new SKPathBuilder())
        {
            builder.AddCircle(centre.X, centre.Y, inner);
            using var clip = builder.Detach();
            canvas.ClipPath(clip, antialias: true);
        }
        var box = new SKRect(centre.X - inner, centre.Y - inner, centre.X + inner, centre.Y + inner);
        if (record is not null) FlagArtist.Paint(canvas, record.flag, box);
        else Star(canvas, centre, inner);
        using (var gloss = Shapes.Vertical(box, new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0)))
        {
            canvas.DrawOval(new SKRect(box.Left, box.Top, box.Right, box.MidY), gloss);
        }
        canvas.Restore();
        canvas.DrawCircle(centre, inner, edge);
    }

    private static void Ribbon(SKCanvas canvas, SKPoint centre, float s, int index)
    {
        SKColor[] colours = [new(200, 40, 50), new(40, 90, 180), new(30, 140, 80), new(120, 60, 160)];
        var colour = colours[index % colours.Length];
        using var left = Common.Paint.Polygon(new SKPoint(centre.X - 26 * s, centre.Y - 52 * s), new SKPoint(centre.X - 6 * s, centre.Y - 52 * s),
            new SKPoint(centre.X + 8 * s, centre.Y - 20 * s), new SKPoint(centre.X - 12 * s, centre.Y - 20 * s));
        using var right = Common.Paint.Polygon(new SKPoint(centre.X + 26 * s, centre.Y - 52 * s), new SKPoint(centre.X + 6 * s, centre.Y - 52 * s),
            new SKPoint(centre.X - 8 * s, centre.Y - 20 * s), new SKPoint(centre.X + 12 * s, centre.Y - 20 * s));
        using var fill = Common.Paint.Fill(colour);
        using var dark = Common.Paint.Fill(Common.Paint.Darken(colour, 0.3f));
        canvas.DrawPath(left, fill);
        canvas.DrawPath(right, dark);
    }

    private static void Star(SKCanvas canvas, SKPoint centre, float inner)
    {
        using var back = Common.Paint.Fill(new SKColor(36, 60, 110));
        canvas.DrawCircle(centre, inner, back);
        using var star = Shapes.StarPath(centre, inner * 0.78f, inner * 0.34f);
        using var gold = Common.Paint.Fill(new SKColor(255, 214, 80));
        canvas.DrawPath(star, gold);
    }
}
