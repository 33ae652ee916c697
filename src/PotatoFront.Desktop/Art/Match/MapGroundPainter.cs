using System.Numerics;
using PotatoFront.Content;
using PotatoFront.CustomMaps;
using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;
using static PotatoFront.Desktop.Art.Match.MatchPaint;

namespace PotatoFront.Desktop.Art.Match;

/// <summary>
/// "map/&lt;scene&gt;/&lt;x&gt;,&lt;y&gt;": one piece of a map's ground (the map is painted in 3 x 2 pieces so
/// each stays sharp): the land of its theme, water with a shore, the path the rockets fly, trees and rocks.
/// "map/&lt;scene&gt;/preview" is the whole map in one small picture, for the map selection.
/// </summary>
public sealed class MapGroundPainter(GameContent content, MapPictures pictures) : ISpritePainter
{
    const int PiecesX = 3;
    const int PiecesY = 2;

    public bool CanPaint(string key) => Parse(key, out _, out _, out _);

    // The pieces of one map are asked for one after another: the whole ground is painted once at their joint size
    // and each piece is a slice of it, instead of each piece painting the whole map again to keep its own part.
    SKImage? whole;
    (string Scene, int W, int H) wholeOf;
    int slicesLeft;

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        Parse(key, out var map, out var x, out var y);
        if (x < 0)
        {
            canvas.Scale(1, heightPx * MapDefinition.Columns / (float)(widthPx * MapDefinition.Rows));
            PaintWhole(canvas, widthPx / (float)MapDefinition.Columns, map!);
            return;
        }
        var ground = Whole(map!, widthPx * PiecesX, heightPx * PiecesY);
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        canvas.DrawImage(ground, SKRect.Create(x * widthPx, y * heightPx, widthPx, heightPx), SKRect.Create(0, 0, widthPx, heightPx), SKSamplingOptions.Default, copy);
        if (--slicesLeft <= 0)
        {
            Forget();
        }
    }

    SKImage Whole(MapDefinition map, int widthPx, int heightPx)
    {
        if (whole is not null && wholeOf == (map.scene, widthPx, heightPx))
        {
            return whole;
        }
        Forget();
        using var bitmap = new SKBitmap(new SKImageInfo(widthPx, heightPx, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            PaintPieces(canvas, map, widthPx, heightPx);
        }
        bitmap.SetImmutable();
        whole = SKImage.FromBitmap(bitmap);
        wholeOf = (map.scene, widthPx, heightPx);
        slicesLeft = PiecesX * PiecesY;
        return whole;
    }

    void Forget()
    {
        whole?.Dispose();
        whole = null;
        slicesLeft = 0;
    }

    /// <summary>All pieces side by side, each scaled as a piece of its own would be.</summary>
    static void PaintPieces(SKCanvas canvas, MapDefinition map, int widthPx, int heightPx)
    {
        var ppu = widthPx / (float)MapDefinition.Columns;
        var ppuY = heightPx / (float)MapDefinition.Rows;
        canvas.Save();
        canvas.Scale(1, ppuY / ppu);
        PaintWhole(canvas, ppu, map);
        canvas.Restore();
    }

    bool Parse(string key, out MapDefinition? map, out int x, out int y)
    {
        map = null;
        x = y = 0;
        if (!key.StartsWith("map/", StringComparison.Ordinal))
        {
            return false;
        }
        var parts = key.Split('/');
        if (parts.Length != 3)
        {
            return false;
        }
        var piece = parts[2].Split(',');
        if (parts[2] == "preview")
        {
            x = y = -1;
        }
        else if (piece.Length != 2 || !int.TryParse(piece[0], out x) || !int.TryParse(piece[1], out y))
        {
            return false;
        }
        map = content.Map(parts[1]) ?? pictures.Find(parts[1]);
        return map != null && (x == -1 || (x is >= 0 and < PiecesX && y is >= 0 and < PiecesY));
    }

    /// <summary>The whole map at ppu pixels per world unit, the top-left corner at the origin.</summary>
    public static void PaintWhole(SKCanvas c, float ppu, MapDefinition map)
    {
        var theme = GroundTheme.Of(map.theme);
        var w = MapDefinition.Columns * ppu;
        var h = MapDefinition.Rows * ppu;
        var random = new Random(Seed(map.scene));
        using (var ground = Fill(theme.ground))
        {
            c.DrawRect(0, 0, w, h, ground);
        }
        GroundTexture.Paint(c, random, w, h, ppu, theme);
        StorySceneryArt.Ground(c, ppu, map, random);
        WaterArt.Paint(c, ppu, map, theme);
        PathArt.Paint(c, ppu, map, theme);
        SceneryArt.Paint(c, ppu, map, random);
        using var vignette = Fill(SKColors.Black);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h / 2), w * 0.62f,
            [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 60)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
        vignette.Shader = shader;
        c.DrawRect(0, 0, w, h, vignette);
    }

    public static int Seed(string text)
    {
        var x = 17;
        foreach (var ch in text)
        {
            x = unchecked(x * 31 + ch);
        }
        return x & 0x7fffffff;
    }

    public static SKPoint ToPixels(Vector2 world, float ppu) =>
        new((world.X + MapDefinition.Columns / 2f) * ppu, (MapDefinition.Rows / 2f - world.Y) * ppu);
}
