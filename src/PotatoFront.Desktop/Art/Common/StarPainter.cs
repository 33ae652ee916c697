/*
 * Fills and outlines one star, sized from the shorter side of the picture so that it keeps its
 * shape on any canvas. Paint gets a single closed path from Star and draws it twice: the gradient
 * fill first, then the brown edge, whose inner half would otherwise be hidden.
 */
using SkiaSharp;

namespace PotatoFront.Desktop.Art.Common;

/// <summary>"ui/star": a golden five-pointed star for ratings and rewards.</summary>
public sealed class StarPainter : ISpritePainter
{
    public bool CanPaint(string key) => key == "ui/star";

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var side = Math.Min(widthPx, heightPx);
        // The centre sits a little low because a star reaches further up than down. With a side of
        // 100, the tip is at 54 - 47 = 7 and the two feet are at about 54 + 38 = 92.
        var centre = new SKPoint(widthPx / 2f, heightPx / 2f + side * 0.04f);
        using var path = Star(centre, side * 0.47f, side * 0.2f);
        using var gold = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(0, heightPx),
                [new SKColor(255, 236, 120), new SKColor(240, 170, 20)], SKShaderTileMode.Clamp),
        };
        using var edge = new SKPaint
        {
            Color = new SKColor(150, 90, 0),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(1f, side * 0.035f),
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, gold);
        canvas.DrawPath(path, edge);
    }

    private static SKPath Star(SKPoint centre, float outer, float inner)
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            // Corners lie 36 degrees apart, starting at -90, which is straight up as y grows
            // downwards.
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var point = new SKPoint(centre.X + radius * MathF.Cos(angle), centre.Y + radius * MathF.Sin(angle));
            if (i == 0)
            {
                builder.MoveTo(point);
            }
            else
            {
                builder.LineTo(point);
            }
        }

        builder.Close();
        return builder.Detach();
    }
}
