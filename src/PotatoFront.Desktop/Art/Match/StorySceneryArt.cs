using PotatoFront.Content;
using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;
using static PotatoFront.Desktop.Art.Match.MatchPaint;

namespace PotatoFront.Desktop.Art.Match;

/// <summary>
/// The grounds of the rocket factory's island: volcanic rock with glowing cracks, charred trees and smoking
/// boulders; and the factory floor with its steel plates, hazard stripes, crates and barrels.
/// </summary>
internal static class StorySceneryArt
{
    public static bool Owns(string theme) => theme is "volcanic" or "factory";

    /// <summary>What lies on the ground itself, under the water and the path.</summary>
    public static void Ground(SKCanvas c, float ppu, MapDefinition map, Random random)
    {
        if (map.theme == "volcanic")
        {
            Cracks(c, ppu, random);
        }
        else if (map.theme == "factory")
        {
            Plates(c, ppu);
        }
    }

    static void Cracks(SKCanvas c, float ppu, Random random)
    {
        using var glow = Stroke(Hex("#FF6A1A").WithAlpha(150), ppu * 0.09f);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ppu * 0.07f);
        glow.MaskFilter = blur;
        using var core = Stroke(Hex("#FFC24A"), ppu * 0.03f);
        for (var i = 0; i < 14; i++)
        {
            var x = (float)random.NextDouble() * MapDefinition.Columns * ppu;
            var y = (float)random.NextDouble() * MapDefinition.Rows * ppu;
            using var builder = new SKPathBuilder();
            builder.MoveTo(x, y);
            for (var k = 0; k < 4; k++)
            {
                x += ((float)random.NextDouble() - 0.3f) * ppu * 0.9f;
                y += ((float)random.NextDouble() - 0.5f) * ppu * 0.9f;
                builder.LineTo(x, y);
            }
            using var crack = builder.Detach();
            c.DrawPath(crack, glow);
            c.DrawPath(crack, core);
        }
    }

    static void Plates(SKCanvas c, float ppu)
    {
        var w = MapDefinition.Columns * ppu;
        var h = MapDefinition.Rows * ppu;
        using var seam = Stroke(new SKColor(40, 44, 50, 70), Math.Max(1, ppu * 0.025f));
        for (var x = 0f; x <= w; x += ppu * 2)
        {
            c.DrawLine(x, 0, x, h, seam);
        }
        for (var y = 0f; y <= h; y += ppu * 2)
        {
            c.DrawLine(0, y, w, y, seam);
        }
        using var rivet = Fill(new SKColor(60, 64, 70, 110));
        for (var x = ppu * 0.2f; x < w; x += ppu * 2)
        {
            for (var y = ppu * 0.2f; y < h; y += ppu * 2)
            {
                c.DrawCircle(x, y, ppu * 0.04f, rivet);
                c.DrawCircle(x + ppu * 1.6f, y + ppu * 1.6f, ppu * 0.04f, rivet);
            }
        }
        // Hazard stripes along the top and bottom edges of the floor.
        using var yellow = Fill(Hex("#E8B92E"));
        using var black = Fill(Hex("#2B2B2B"));
        foreach (var top in new[] { 0f, h - ppu * 0.22f })
        {
            c.DrawRect(0, top, w, ppu * 0.22f, yellow);
            for (var x = -ppu; x < w; x += ppu * 0.5f)
            {
                using var stripe = Polygon(new SKPoint(x, top + ppu * 0.22f), new SKPoint(x + ppu * 0.22f, top),
                    new SKPoint(x + ppu * 0.44f, top), new SKPoint(x + ppu * 0.22f, top + ppu * 0.22f));
                c.DrawPath(stripe, black);
            }
        }
    }

    /// <summary>A charred tree on volcanic ground, a stack of crates on the factory floor.</summary>
    public static void Tree(SKCanvas c, SKPoint at, float ppu, string theme, Random random)
    {
        if (theme == "volcanic")
        {
            using var wood = Stroke(Hex("#2A2022"), ppu * 0.09f);
            wood.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(at.X, at.Y + ppu * 0.3f, at.X, at.Y - ppu * 0.32f, wood);
            wood.StrokeWidth = ppu * 0.05f;
            c.DrawLine(at.X, at.Y - ppu * 0.05f, at.X - ppu * 0.22f, at.Y - ppu * 0.25f, wood);
            c.DrawLine(at.X, at.Y - ppu * 0.15f, at.X + ppu * 0.2f, at.Y - ppu * 0.32f, wood);
            using var ember = Fill(Hex("#FF8A2A"));
            c.DrawCircle(at.X - ppu * 0.22f, at.Y - ppu * 0.25f, ppu * 0.035f, ember);
            c.DrawCircle(at.X + ppu * 0.2f, at.Y - ppu * 0.32f, ppu * 0.03f, ember);
            return;
        }
        var tone = random.Next(2) == 0 ? Hex("#A8753E") : Hex("#8E6236");
        Crate(c, new SKRect(at.X - ppu * 0.34f, at.Y - ppu * 0.05f, at.X + ppu * 0.02f, at.Y + ppu * 0.3f), tone);
        Crate(c, new SKRect(at.X - ppu * 0.02f, at.Y - ppu * 0.05f, at.X + ppu * 0.34f, at.Y + ppu * 0.3f), Darken(tone, 0.08f));
        Crate(c, new SKRect(at.X - ppu * 0.18f, at.Y - ppu * 0.4f, at.X + ppu * 0.18f, at.Y - ppu * 0.05f), Lighten(tone, 0.08f));
    }

    static void Crate(SKCanvas c, SKRect box, SKColor tone)
    {
        using var p = Fill(tone);
        c.DrawRect(box, p);
        using var edge = Stroke(Darken(tone, 0.3f), box.Width * 0.08f);
        c.DrawRect(box, edge);
        c.DrawLine(box.Left, box.Top, box.Right, box.Bottom, edge);
    }

    /// <summary>A smoking boulder of basalt, or an oil barrel with its hazard band.</summary>
    public static void Rock(SKCanvas c, SKPoint at, float ppu, string theme)
    {
        SoftShadow(c, at.X + ppu * 0.05f, at.Y + ppu * 0.16f, ppu * 0.3f, ppu * 0.1f);
        if (theme == "volcanic")
        {
            using var rock = Polygon(
                new SKPoint(at.X - ppu * 0.3f, at.Y + ppu * 0.14f), new SKPoint(at.X - ppu * 0.18f, at.Y - ppu * 0.14f),
                new SKPoint(at.X + ppu * 0.06f, at.Y - ppu * 0.22f), new SKPoint(at.X + ppu * 0.28f, at.Y + ppu * 0.14f));
            using var p = Fill(Hex("#2E2729"));
            c.DrawPath(rock, p);
            using var glow = Stroke(Hex("#FF7A22"), ppu * 0.03f);
            c.DrawLine(at.X - ppu * 0.1f, at.Y - ppu * 0.1f, at.X + ppu * 0.05f, at.Y + ppu * 0.1f, glow);
            using var smoke = Fill(new SKColor(200, 200, 205, 70));
            c.DrawCircle(at.X + ppu * 0.05f, at.Y - ppu * 0.36f, ppu * 0.1f, smoke);
            c.DrawCircle(at.X + ppu * 0.14f, at.Y - ppu * 0.5f, ppu * 0.08f, smoke);
            return;
        }
        var barrel = new SKRect(at.X - ppu * 0.18f, at.Y - ppu * 0.3f, at.X + ppu * 0.18f, at.Y + ppu * 0.22f);
        using var body = Fill(Hex("#B23A2E"));
        c.DrawRoundRect(barrel, ppu * 0.05f, ppu * 0.05f, body);
        using var band = Fill(Hex("#E8B92E"));
        c.DrawRect(barrel.Left, at.Y - ppu * 0.08f, barrel.Width, ppu * 0.08f, band);
        using var lid = Fill(Hex("#7E2820"));
        c.DrawOval(at.X, barrel.Top, ppu * 0.18f, ppu * 0.05f, lid);
    }
}
