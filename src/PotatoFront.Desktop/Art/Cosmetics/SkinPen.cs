using SkiaSharp;

namespace PotatoFront.Desktop.Art.Cosmetics;

/// <summary>
/// Draws over a ball in units of its radius: (0, 0) is the ball's centre, y grows downwards, the ball's top is
/// at y = -1. The skin pictures are 1.5 times the ball's picture, so the ball's radius is 0.3 of their side.
/// </summary>
internal sealed class SkinPen(SKCanvas canvas, float cx, float cy, float r)
{
    public SKCanvas Canvas => canvas;

    public float R => r;

    public SKPoint P(float x, float y) => new(cx + x * r, cy + y * r);

    public SKRect Box(float left, float top, float right, float bottom) => new(cx + left * r, cy + top * r, cx + right * r, cy + bottom * r);

    public SKPaint Outline(float width = 0.06f) => Common.Paint.Stroke(new SKColor(25, 25, 30), Math.Max(1f, width * r));

    public void Oval(SKColor colour, float left, float top, float right, float bottom, bool outline = true)
    {
        using var fill = Common.Paint.Fill(colour);
        canvas.DrawOval(Box(left, top, right, bottom), fill);
        if (!outline) return;
        using var edge = Outline();
        canvas.DrawOval(Box(left, top, right, bottom), edge);
    }

    public void Round(SKColor colour, float left, float top, float right, float bottom, float corner, bool outline = true)
    {
        using var fill = Common.Paint.Fill(colour);
        canvas.DrawRoundRect(Box(left, top, right, bottom), corner * r, corner * r, fill);
        if (!outline) return;
        using var edge = Outline();
        canvas.DrawRoundRect(Box(left, top, right, bottom), corner * r, corner * r, edge);
    }

    public void Shape(SKColor colour, bool outline, params (float x, float y)[] points)
    {
        var at = new SKPoint[points.Length];
        for (var i = 0; i < points.Length; i++) at[i] = P(points[i].x, points[i].y);
        using var path = Common.Paint.Polygon(at);
        Fill(path, colour, outline);
    }

    /// <summary>A closed shape whose sides bulge: each point is followed by the control point of the curve to the next.</summary>
    public void Curved(SKColor colour, bool outline, params (float x, float y)[] pointsAndControls)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(P(pointsAndControls[0].x, pointsAndControls[0].y));
        for (var i = 1; i + 1 < pointsAndControls.Length; i += 2)
        {
            builder.QuadTo(P(pointsAndControls[i].x, pointsAndControls[i].y), P(pointsAndControls[i + 1].x, pointsAndControls[i + 1].y));
        }
        builder.Close();
        using var path = builder.Detach();
        Fill(path, colour, outline);
    }

    public void Line(SKColor colour, float width, float x0, float y0, float x1, float y1)
    {
        using var paint = Common.Paint.Stroke(colour, Math.Max(1f, width * r));
        canvas.DrawLine(P(x0, y0), P(x1, y1), paint);
    }

    public void Dot(SKColor colour, float x, float y, float radius, bool outline = false)
    {
        using var fill = Common.Paint.Fill(colour);
        canvas.DrawCircle(P(x, y), radius * r, fill);
        if (!outline) return;
        using var edge = Outline(0.04f);
        canvas.DrawCircle(P(x, y), radius * r, edge);
    }

    /// <summary>A soft highlight that makes a flat shape read as cloth or metal.</summary>
    public void Sheen(float left, float top, float right, float bottom, byte alpha = 70)
    {
        using var paint = Towers.Shapes.Vertical(Box(left, top, right, bottom), new SKColor(255, 255, 255, alpha), new SKColor(255, 255, 255, 0));
        canvas.DrawOval(Box(left, top, right, bottom), paint);
    }

    private void Fill(SKPath path, SKColor colour, bool outline)
    {
        using var fill = Common.Paint.Fill(colour);
        canvas.DrawPath(path, fill);
        if (!outline) return;
        using var edge = Outline();
        canvas.DrawPath(path, edge);
    }
}
