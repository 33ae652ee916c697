/*
 * Holds the drawing helpers shared by the flag, prop and shot painters. Some methods build a paint
 * or path and return it, and the caller must dispose it; the others draw straight to the canvas
 * and dispose what they create. Colour helpers convert or shade values without touching the
 * canvas.
 */
using SkiaSharp;

namespace PotatoFront.Desktop.Art.Towers;

/// <summary>The few drawing moves the countryball and shot pictures are made of.</summary>
internal static class Shapes
{
    /// <summary>
    /// Channels are floats from 0 to 1 and are clamped first, because casting a value outside the
    /// byte range wouldn't give a usable colour. The cast drops the fraction, so 0.5 becomes 127.
    /// </summary>
    public static SKColor Sk(PotatoFront.Platform.Color c) =>
        new((byte)(Math.Clamp(c.r, 0, 1) * 255), (byte)(Math.Clamp(c.g, 0, 1) * 255), (byte)(Math.Clamp(c.b, 0, 1) * 255), (byte)(Math.Clamp(c.a, 0, 1) * 255));

    public static SKPaint Solid(SKColor colour) => Common.Paint.Fill(colour);

    public static SKPaint Stroke(SKColor colour, float width) => Common.Paint.Stroke(colour, width);

    /// <summary>
    /// Only the box's top and bottom set the gradient. Clamp holds the end colours above and below
    /// it.
    /// </summary>
    public static SKPaint Vertical(SKRect box, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), [top, bottom], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// The radius has a floor of 0.5 so that a tiny or zero-size sprite still gets a valid
    /// gradient.
    /// </summary>
    public static SKPaint Radial(SKPoint centre, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, Math.Max(0.5f, radius), [inner, outer], SKShaderTileMode.Clamp),
    };

    public static void Fill(SKCanvas canvas, SKRect box, SKColor colour)
    {
        using var paint = Solid(colour);
        canvas.DrawRect(box, paint);
    }

    public static void Circle(SKCanvas canvas, SKPoint centre, float radius, SKColor colour)
    {
        using var paint = Solid(colour);
        canvas.DrawCircle(centre, radius, paint);
    }

    public static void Line(SKCanvas canvas, SKPoint a, SKPoint b, float width, SKColor colour)
    {
        using var paint = Stroke(colour, width);
        // Flat caps end the line exactly at its two points, whatever cap the shared stroke paint
        // has.
        paint.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawLine(a, b, paint);
    }

    public static SKPath PolygonPath(params SKPoint[] points) => Common.Paint.Polygon(points);

    public static void Polygon(SKCanvas canvas, SKColor colour, params SKPoint[] points)
    {
        using var path = PolygonPath(points);
        using var paint = Solid(colour);
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Corners alternate between the outer and inner radius, starting straight up when turn is 0.
    /// Five points give ten corners, 36 degrees apart.
    /// </summary>
    public static SKPath StarPath(SKPoint centre, float outer, float inner, int points = 5, float turn = 0)
    {
        var corners = new SKPoint[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = -MathF.PI / 2 + turn + i * MathF.PI / points;
            corners[i] = new SKPoint(centre.X + radius * MathF.Cos(angle), centre.Y + radius * MathF.Sin(angle));
        }

        return PolygonPath(corners);
    }

    public static void Star(SKCanvas canvas, SKPoint centre, float radius, SKColor colour)
    {
        using var path = StarPath(centre, radius, radius * 0.4f);
        using var paint = Solid(colour);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A rounded box with a vertical shade and a dark rim: the body of most props and weapons.</summary>
    public static void Part(SKCanvas canvas, SKRect box, float corner, SKColor top, SKColor bottom, SKColor rim, float rimWidth)
    {
        using var fill = Vertical(box, top, bottom);
        canvas.DrawRoundRect(box, corner, corner, fill);
        // The rim is centred on the box edge, so half its width falls outside the box.
        using var edge = Stroke(rim, rimWidth);
        canvas.DrawRoundRect(box, corner, corner, edge);
    }

    /// <summary>
    /// The factor is the share of brightness kept: 200 at 0.7 gives 140. Keep it between 0 and 1 so
    /// the result fits a byte.
    /// </summary>
    public static SKColor Darker(SKColor c, float f) =>
        new((byte)(c.Red * f), (byte)(c.Green * f), (byte)(c.Blue * f), c.Alpha);

    /// <summary>
    /// The factor is the share of the way to white: 150 at 0.2 gives 171.
    /// </summary>
    public static SKColor Lighter(SKColor c, float f) =>
        new((byte)(c.Red + (255 - c.Red) * f), (byte)(c.Green + (255 - c.Green) * f), (byte)(c.Blue + (255 - c.Blue) * f), c.Alpha);
}
