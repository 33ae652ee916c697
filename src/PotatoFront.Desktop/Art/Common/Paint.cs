using SkiaSharp;

namespace PotatoFront.Desktop.Art.Common;

/// <summary>The paints, paths and colour shifts every painter is made of.</summary>
internal static class Paint
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>Lightens towards white (amount above 0) or darkens towards black (below 0).</summary>
    public static SKColor Shade(SKColor c, float amount)
    {
        byte Mix(byte v) => (byte)Math.Clamp(amount >= 0 ? v + (255 - v) * amount : v * (1 + amount), 0, 255);
        return new SKColor(Mix(c.Red), Mix(c.Green), Mix(c.Blue), c.Alpha);
    }

    public static SKColor Lighten(SKColor c, float t) => Shade(c, t);

    public static SKColor Darken(SKColor c, float t) => Shade(c, -t);

    /// <summary>A closed path through the points.</summary>
    public static SKPath Polygon(params SKPoint[] points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++) builder.LineTo(points[i]);
        builder.Close();
        return builder.Detach();
    }
}
