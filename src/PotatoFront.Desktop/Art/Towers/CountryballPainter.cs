/*
 * Paints a ball in layers from back to front: shadow, flag, shading, gloss, rim and eyes. The flag
 * and shading are clipped to the ball's circle, and the clip is lifted before the rest. The layers
 * take their place from the same centre and radius, so the parts keep their proportions at any
 * size. The record comes from the content by the name after the key's prefix, and a name without a
 * record gives a plain grey ball.
 */
using PotatoFront.Content;
using SkiaSharp;

namespace PotatoFront.Desktop.Art.Towers;

/// <summary>"ball/REFER": a glossy ball painted with the country's flag, with two eyes.</summary>
public sealed class CountryballPainter(GameContent content) : ISpritePainter
{
    public bool CanPaint(string key) => key.StartsWith(TowerArt.BallPrefix, StringComparison.Ordinal);

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        var side = Math.Min(widthPx, heightPx);
        var centre = new SKPoint(widthPx / 2f, heightPx / 2f);
        // Leaves a margin for what lies outside the ball: at side 100 the radius is 45, the rim
        // reaches 46.75 from the centre and the shadow 47.25 below it before its blur.
        var radius = side * 0.45f;
        var record = content.Countryball(key[TowerArt.BallPrefix.Length..]);
        var ball = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);

        DropShadow(canvas, centre, radius);
        // The flag is painted over the ball's whole bounding square, and the clip cuts it round.
        // The Restore has to come before the rim, whose outer half lies outside this circle and
        // would be cut off.
        canvas.Save();
        using (var clip = new SKPathBuilder())
        {
            clip.AddCircle(centre.X, centre.Y, radius);
            using var path = clip.Detach();
            canvas.ClipPath(path, antialias: true);
        }

        if (record is null)
        {
            Shapes.Fill(canvas, ball, new SKColor(170, 170, 170));
        }
        else
        {
            FlagArtist.Paint(canvas, record.flag, ball);
        }

        Shade(canvas, centre, radius);
        canvas.Restore();
        Gloss(canvas, centre, radius);
        // The minimum width takes over below a side of about 43 pixels, so the rim stays visible
        // on small pictures.
        using var rim = Shapes.Stroke(new SKColor(25, 25, 30), Math.Max(1.5f, side * 0.035f));
        canvas.DrawCircle(centre, radius, rim);
        Eyes(canvas, centre, radius, side);
    }

    /// <summary>
    /// The oval runs from 0.78 to 1.05 of the radius below the centre, and the ball drawn later
    /// covers most of it.
    /// </summary>
    internal static void DropShadow(SKCanvas canvas, SKPoint centre, float radius)
    {
        using var shadow = new SKPaint
        {
            Color = new SKColor(0, 0, 0, 70),
            IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.06f),
        };
        canvas.DrawOval(new SKRect(centre.X - radius * 0.8f, centre.Y + radius * 0.78f, centre.X + radius * 0.8f, centre.Y + radius * 1.05f), shadow);
    }

    // Darkens the lower right so the flat flag reads as a sphere.
    internal static void Shade(SKCanvas canvas, SKPoint centre, float radius)
    {
        // The light sits up and to the left, 0.53 radius from the centre. The farthest point of
        // the ball is therefore 1.53 radius away, just inside the gradient's 1.55, so the
        // darkening grows right up to the lower right edge.
        var light = new SKPoint(centre.X - radius * 0.35f, centre.Y - radius * 0.4f);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                light, radius * 1.55f,
                [new SKColor(255, 255, 255, 30), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 110)],
                [0f, 0.45f, 1f],
                SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(centre, radius, paint);
    }

    internal static void Gloss(SKCanvas canvas, SKPoint centre, float radius)
    {
        var spot = new SKRect(centre.X - radius * 0.62f, centre.Y - radius * 0.78f, centre.X + radius * 0.1f, centre.Y - radius * 0.3f);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, spot.Top), new SKPoint(0, spot.Bottom),
                [new SKColor(255, 255, 255, 170), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp),
        };
        // The spot is tilted about its own middle. The Restore keeps that turn from reaching the
        // rim and eyes drawn afterwards.
        canvas.Save();
        canvas.RotateDegrees(-25, spot.MidX, spot.MidY);
        canvas.DrawOval(spot, paint);
        canvas.Restore();
    }

    internal static void Eyes(SKCanvas canvas, SKPoint centre, float radius, int side)
    {
        using var white = Shapes.Solid(SKColors.White);
        using var rim = Shapes.Stroke(new SKColor(20, 20, 25), Math.Max(1f, side * 0.025f));
        using var pupil = Shapes.Solid(new SKColor(20, 20, 25));
        // The offsets are fractions of the radius and average 0.04, so the pair sits slightly
        // right of centre. The pupils are shifted right and down within each eye.
        foreach (var dx in new[] { -0.2f, 0.28f })
        {
            var eye = new SKRect(
                centre.X + radius * (dx - 0.13f), centre.Y - radius * 0.3f,
                centre.X + radius * (dx + 0.13f), centre.Y + radius * 0.08f);
            canvas.DrawOval(eye, white);
            canvas.DrawOval(eye, rim);
            canvas.DrawCircle(eye.MidX + radius * 0.035f, eye.MidY + radius * 0.03f, radius * 0.06f, pupil);
        }
    }
}
