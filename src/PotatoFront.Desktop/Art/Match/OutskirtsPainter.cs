using PotatoFront.Content;
using PotatoFront.CustomMaps;
using PotatoFront.Scenes;
using SkiaSharp;

namespace PotatoFront.Desktop.Art.Match;

/// <summary>
/// "outskirts/&lt;scene&gt;/&lt;i&gt;": piece i of the land around a map (see <see cref="MatchOutskirts"/>). Each
/// piece paints the whole surroundings in the map's own coordinates and keeps its own window of them, so the pieces
/// meet without a seam whatever size each is painted at.
/// </summary>
public sealed class OutskirtsPainter(GameContent content, MapPictures pictures) : ISpritePainter
{
    public bool CanPaint(string key) => Parse(key, out _, out _);

    // The pieces of one map are asked for one after another: its ground is painted once and laid under each.
    SKImage? tile;
    string? tileOf;

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        Parse(key, out var map, out var index);
        var (centre, size) = MatchOutskirts.Piece(index);
        var ppu = widthPx / size.X;
        canvas.Scale(1, heightPx / (size.Y * ppu));
        var topLeft = MapGroundPainter.ToPixels(centre + new System.Numerics.Vector2(-size.X, size.Y) / 2, ppu);
        canvas.Translate(-topLeft.X, -topLeft.Y);
        var window = SKRect.Create(topLeft.X, topLeft.Y, size.X * ppu, size.Y * ppu);
        canvas.ClipRect(window);
        if (tile is null || tileOf != map!.scene)
        {
            tile?.Dispose();
            tile = OutskirtsArt.GroundTile(map!);
            tileOf = map!.scene;
        }
        OutskirtsArt.Paint(canvas, ppu, map, tile, window);
    }

    bool Parse(string key, out MapDefinition? map, out int index)
    {
        map = null;
        index = -1;
        var parts = key.Split('/');
        if (parts.Length != 3 || parts[0] != "outskirts" || !int.TryParse(parts[2], out index)
            || index < 0 || index >= MatchOutskirts.Rings * MatchOutskirts.PiecesPerRing)
        {
            return false;
        }
        map = content.Map(parts[1]) ?? pictures.Find(parts[1]);
        return map != null;
    }
}
