using SkiaSharp;

namespace PotatoFront.Desktop.Art.Placement;

/// <summary>Drawing helpers of the roster, selection and level pictures.</summary>
internal static class PlacementPaint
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

    public static SKPath Polygon(params SKPoint[] points)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++) b.LineTo(points[i]);
        b.Close();
        return b.Detach();
    }

    /// <summary>A glossy round button filling a square of side s, with a soft shadow under it.</summary>
    public static void RoundButton(SKCanvas c, float s, SKColor colour)
    {
        using var shadow = Fill(new SKColor(0, 0, 0, 70));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.03f);
        shadow.MaskFilter = blur;
        c.DrawCircle(s / 2, s * 0.52f, s * 0.45f, shadow);
        using var body = Fill(colour);
        using var shine = SKShader.CreateLinearGradient(new SKPoint(0, s * 0.05f), new SKPoint(0, s * 0.95f),
            [Lighten(colour, 0.25f), colour, Darken(colour, 0.2f)], SKShaderTileMode.Clamp);
        body.Shader = shine;
        c.DrawCircle(s / 2, s / 2, s * 0.44f, body);
        using var rim = Stroke(Darken(colour, 0.35f), s * 0.025f);
        c.DrawCircle(s / 2, s / 2, s * 0.44f, rim);
    }

    public static SKColor Lighten(SKColor c, float t) =>
        new((byte)(c.Red + (255 - c.Red) * t), (byte)(c.Green + (255 - c.Green) * t), (byte)(c.Blue + (255 - c.Blue) * t), c.Alpha);

    public static SKColor Darken(SKColor c, float t) =>
        new((byte)(c.Red * (1 - t)), (byte)(c.Green * (1 - t)), (byte)(c.Blue * (1 - t)), c.Alpha);

    public static SKTypeface BoldFace() =>
        SKFontManager.Default.MatchFamily("sans-serif", SKFontStyle.Bold) ?? SKTypeface.Default;
}
