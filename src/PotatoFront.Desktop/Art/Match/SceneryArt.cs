using PotatoFront.Content;
using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;
using static PotatoFront.Desktop.Art.Match.MatchPaint;

namespace PotatoFront.Desktop.Art.Match;

/// <summary>Trees and rocks of each ground: leafy trees, autumn trees, snowy pines, cacti.</summary>
internal static class SceneryArt
{
    public static void Paint(SKCanvas c, float ppu, MapDefinition map, Random random)
    {
        for (var row = 0; row < MapDefinition.Rows; row++)
        {
            for (var col = 0; col < MapDefinition.Columns; col++)
            {
                var centre = MapGroundPainter.ToPixels(MapDefinition.CellCentre(col, row), ppu);
                var at = new SKPoint(centre.X + (float)(random.NextDouble() - 0.5) * ppu * 0.3f,
                    centre.Y + (float)(random.NextDouble() - 0.5) * ppu * 0.3f);
                if (map[col, row] == MapCell.Tree)
                {
                    Tree(c, at, ppu, map.theme, random);
                }
                else if (map[col, row] == MapCell.Rock)
                {
                    Rock(c, at, ppu, map.theme);
                }
            }
        }
    }

    public static void Tree(SKCanvas c, SKPoint at, float ppu, string theme, Random random)
    {
        SoftShadow(c, at.X + ppu * 0.08f, at.Y + ppu * 0.28f, ppu * 0.36f, ppu * 0.14f);
        if (StorySceneryArt.Owns(theme))
        {
            StorySceneryArt.Tree(c, at, ppu, theme, random);
            return;
        }
        switch (theme)
        {
            case "desert":
                Cactus(c, at, ppu);
                return;
            case "snow":
                Pine(c, at, ppu);
                return;
        }
        using var p = Fill(Hex("#6B4A2F"));
        c.DrawRect(at.X - ppu * 0.05f, at.Y, ppu * 0.1f, ppu * 0.28f, p);
        var (dark, mid, light) = theme == "autumn"
            ? random.Next(2) == 0 ? (Hex("#B4472A"), Hex("#D9692F"), Hex("#F0A04B")) : (Hex("#B07A1E"), Hex("#D9A62F"), Hex("#F2CF63"))
            : (Hex("#2E7D32"), Hex("#43A047"), Hex("#7CC576"));
        p.Color = dark;
        c.DrawCircle(at.X, at.Y - ppu * 0.12f, ppu * 0.34f, p);
        p.Color = mid;
        c.DrawCircle(at.X - ppu * 0.05f, at.Y - ppu * 0.17f, ppu * 0.28f, p);
        p.Color = light;
        c.DrawCircle(at.X - ppu * 0.12f, at.Y - ppu * 0.26f, ppu * 0.11f, p);
    }

    static void Cactus(SKCanvas c, SKPoint at, float ppu)
    {
        using var p = Fill(Hex("#4E8F3A"));
        c.DrawRoundRect(new SKRect(at.X - ppu * 0.09f, at.Y - ppu * 0.38f, at.X + ppu * 0.09f, at.Y + ppu * 0.3f), ppu * 0.09f, ppu * 0.09f, p);
        c.DrawRoundRect(new SKRect(at.X - ppu * 0.28f, at.Y - ppu * 0.18f, at.X - ppu * 0.14f, at.Y + ppu * 0.05f), ppu * 0.07f, ppu * 0.07f, p);
        c.DrawRoundRect(new SKRect(at.X + ppu * 0.14f, at.Y - ppu * 0.28f, at.X + ppu * 0.28f, at.Y - ppu * 0.02f), ppu * 0.07f, ppu * 0.07f, p);
        c.DrawRect(at.X - ppu * 0.2f, at.Y, ppu * 0.12f, ppu * 0.07f, p);
        c.DrawRect(at.X + ppu * 0.08f, at.Y - ppu * 0.09f, ppu * 0.12f, ppu * 0.07f, p);
        p.Color = Hex("#6DB352");
        c.DrawRoundRect(new SKRect(at.X - ppu * 0.05f, at.Y - ppu * 0.34f, at.X - ppu * 0.01f, at.Y + ppu * 0.25f), ppu * 0.02f, ppu * 0.02f, p);
    }

    static void Pine(SKCanvas c, SKPoint at, float ppu)
    {
        using var p = Fill(Hex("#6B4A2F"));
        c.DrawRect(at.X - ppu * 0.04f, at.Y + ppu * 0.2f, ppu * 0.08f, ppu * 0.1f, p);
        for (var i = 0; i < 3; i++)
        {
            var top = at.Y - ppu * (0.5f - i * 0.2f);
            var half = ppu * (0.16f + i * 0.08f);
            using var tier = Polygon(new SKPoint(at.X, top), new SKPoint(at.X + half, top + ppu * 0.3f), new SKPoint(at.X - half, top + ppu * 0.3f));
            p.Color = Hex("#2F6B4F");
            c.DrawPath(tier, p);
            p.Color = new SKColor(255, 255, 255, 220);
            c.DrawOval(at.X, top + ppu * 0.08f, half * 0.35f, ppu * 0.05f, p);
        }
    }

    public static void Rock(SKCanvas c, SKPoint at, float ppu, string theme)
    {
        if (StorySceneryArt.Owns(theme))
        {
            StorySceneryArt.Rock(c, at, ppu, theme);
            return;
        }
        SoftShadow(c, at.X + ppu * 0.05f, at.Y + ppu * 0.14f, ppu * 0.3f, ppu * 0.1f);
        using var rock = Polygon(
            new SKPoint(at.X - ppu * 0.3f, at.Y + ppu * 0.12f),
            new SKPoint(at.X - ppu * 0.22f, at.Y - ppu * 0.1f),
            new SKPoint(at.X - ppu * 0.02f, at.Y - ppu * 0.2f),
            new SKPoint(at.X + ppu * 0.2f, at.Y - ppu * 0.12f),
            new SKPoint(at.X + ppu * 0.3f, at.Y + ppu * 0.12f));
        using var p = Fill(theme == "desert" ? Hex("#A9825A") : Hex("#8D939B"));
        c.DrawPath(rock, p);
        p.Color = theme == "desert" ? Hex("#C9A47A") : Hex("#B4BAC2");
        c.DrawOval(at.X - ppu * 0.06f, at.Y - ppu * 0.08f, ppu * 0.12f, ppu * 0.05f, p);
        if (theme == "snow")
        {
            p.Color = SKColors.White;
            c.DrawOval(at.X - ppu * 0.02f, at.Y - ppu * 0.15f, ppu * 0.16f, ppu * 0.05f, p);
        }
    }
}
