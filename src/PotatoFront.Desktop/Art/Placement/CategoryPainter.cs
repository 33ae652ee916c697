using PotatoFront.Content;
using PotatoFront.Localisation;
using PotatoFront.Placement;
using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;

namespace PotatoFront.Desktop.Art.Placement;

/// <summary>
/// "category/&lt;name&gt;" or "category/&lt;name&gt;/&lt;language&gt;": a roster filter button, a light pill with the
/// category's mark and a short name in the scene's language (the toast shown on a press gives the full one). The
/// whole look is one picture, so hiding the image hides the button; the image's colour tints it (green while chosen).
/// </summary>
public sealed class CategoryPainter : ISpritePainter
{
    const string Prefix = "category/";

    static readonly SKColor Ink = Hex("#23303F");

    readonly LanguageCatalog languages;

    public CategoryPainter(GameContent content) => languages = content.Localisation;

    public bool CanPaint(string key) => key.StartsWith(Prefix, StringComparison.Ordinal) && Parse(key) is not null;

    /// <summary>The category and the language of a key; null when the key names no category.</summary>
    static (CategoryItem.TType Kind, string Code)? Parse(string key)
    {
        var rest = key[Prefix.Length..];
        var slash = rest.IndexOf('/');
        var name = slash < 0 ? rest : rest[..slash];
        var code = slash < 0 ? "en" : rest[(slash + 1)..];
        if (!Enum.TryParse<CategoryItem.TType>(name, out var kind) || !Enum.IsDefined(kind) || name != kind.ToString()) return null;
        return (kind, code);
    }

    /// <summary>The short name in the language, and the font families its labels use; English in the sans-serif family.</summary>
    (string Name, string Families) Words(CategoryItem.TType kind, string code)
    {
        var english = CategoryNames.Short(kind);
        for (var i = 0; i < languages.Records.Count; i++)
        {
            if (languages.Records[i].code != code) continue;
            var translation = TranslationLookup.Find(languages.Tables[i].Text, english);
            return (string.IsNullOrEmpty(translation) ? english : translation, languages.Records[i].font);
        }
        return (english, "");
    }

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var (kindValue, code) = Parse(key)!.Value;
        var kind = kindValue.ToString();
        float w = widthPx, h = heightPx;
        var pill = new SKRect(1, 1, w - 1, h - 1);
        using var fill = Fill(SKColors.White);
        using var shade = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [SKColors.White, Hex("#DCE3EC")],
            SKShaderTileMode.Clamp);
        fill.Shader = shade;
        canvas.DrawRoundRect(pill, h / 2, h / 2, fill);
        using var rim = Stroke(Hex("#9AA8B8"), Math.Max(1, h * 0.04f));
        canvas.DrawRoundRect(pill, h / 2, h / 2, rim);

        // The name gets most of the pill: it has to read at two thirds of the reference size.
        var icon = h * 0.5f;
        var left = h * 0.24f;
        canvas.Save();
        canvas.Translate(left, (h - icon) / 2);
        Mark(canvas, kind, icon);
        canvas.Restore();

        var (name, families) = Words(kindValue, code);
        var start = left + icon + h * 0.14f;
        var room = w - start - h * 0.24f;
        PlacementPaint.Words(canvas, name, families, start, h / 2, RowSize(code, h * 0.44f, room), room, Ink);
    }

    /// <summary>
    /// One size for the whole filter row in a language: the largest every pill's name fits at, so one long name
    /// does not stand small beside its neighbours.
    /// </summary>
    float RowSize(string code, float size, float room)
    {
        foreach (var kind in Enum.GetValues<CategoryItem.TType>())
        {
            var (name, families) = Words(kind, code);
            size = Math.Min(size, PlacementPaint.FittedSize(name, families, size, room));
        }
        return size;
    }

    static void Mark(SKCanvas c, string kind, float s)
    {
        using var pen = Stroke(Ink, s * 0.12f);
        using var solid = Fill(Ink);
        switch (kind)
        {
            case "All":
                foreach (var (x, y) in new[] { (0.08f, 0.08f), (0.56f, 0.08f), (0.08f, 0.56f), (0.56f, 0.56f) })
                    c.DrawRoundRect(new SKRect(s * x, s * y, s * (x + 0.36f), s * (y + 0.36f)), s * 0.08f, s * 0.08f, solid);
                break;
            case "Defensive":
                using (var shield = Polygon(new SKPoint(s * 0.5f, 0), new SKPoint(s * 0.92f, s * 0.16f), new SKPoint(s * 0.84f, s * 0.62f),
                           new SKPoint(s * 0.5f, s), new SKPoint(s * 0.16f, s * 0.62f), new SKPoint(s * 0.08f, s * 0.16f)))
                    c.DrawPath(shield, solid);
                break;
            case "Passive":
                c.DrawCircle(s / 2, s / 2, s * 0.42f, pen);
                c.DrawCircle(s / 2, s / 2, s * 0.18f, solid);
                break;
            case "Land":
                using (var hill = Polygon(new SKPoint(0, s * 0.92f), new SKPoint(s * 0.38f, s * 0.12f), new SKPoint(s * 0.6f, s * 0.56f),
                           new SKPoint(s * 0.74f, s * 0.36f), new SKPoint(s, s * 0.92f)))
                    c.DrawPath(hill, solid);
                break;
            case "Naval":
                c.DrawLine(s * 0.5f, s * 0.22f, s * 0.5f, s * 0.9f, pen);
                c.DrawCircle(s * 0.5f, s * 0.12f, s * 0.1f, pen);
                c.DrawLine(s * 0.28f, s * 0.36f, s * 0.72f, s * 0.36f, pen);
                c.DrawArc(new SKRect(s * 0.12f, s * 0.42f, s * 0.88f, s * 0.92f), 10, 160, false, pen);
                break;
            case "LongRange":
                c.DrawCircle(s / 2, s / 2, s * 0.36f, pen);
                c.DrawLine(s * 0.5f, 0, s * 0.5f, s, pen);
                c.DrawLine(0, s * 0.5f, s, s * 0.5f, pen);
                break;
            case "HighDamage":
                var points = new SKPoint[14];
                for (var i = 0; i < points.Length; i++)
                {
                    var r = s * (i % 2 == 0 ? 0.5f : 0.24f);
                    var a = MathF.PI * 2 * i / points.Length;
                    points[i] = new SKPoint(s / 2 + r * MathF.Cos(a), s / 2 + r * MathF.Sin(a));
                }
                using (var star = Polygon(points)) c.DrawPath(star, solid);
                break;
            case "MultipleTarget":
                c.DrawCircle(s * 0.22f, s * 0.7f, s * 0.18f, solid);
                c.DrawCircle(s * 0.78f, s * 0.7f, s * 0.18f, solid);
                c.DrawCircle(s * 0.5f, s * 0.26f, s * 0.18f, solid);
                break;
            case "HighFireRate":
                using (var bolt = Polygon(new SKPoint(s * 0.62f, 0), new SKPoint(s * 0.16f, s * 0.58f), new SKPoint(s * 0.46f, s * 0.58f),
                           new SKPoint(s * 0.36f, s), new SKPoint(s * 0.84f, s * 0.4f), new SKPoint(s * 0.54f, s * 0.4f)))
                    c.DrawPath(bolt, solid);
                break;
            default:
                using (var tag = Polygon(new SKPoint(s * 0.06f, s * 0.06f), new SKPoint(s * 0.52f, s * 0.06f), new SKPoint(s * 0.94f, s * 0.48f),
                           new SKPoint(s * 0.48f, s * 0.94f), new SKPoint(s * 0.06f, s * 0.52f)))
                    c.DrawPath(tag, solid);
                using (var hole = Fill(SKColors.White)) c.DrawCircle(s * 0.26f, s * 0.26f, s * 0.08f, hole);
                break;
        }
    }
}
