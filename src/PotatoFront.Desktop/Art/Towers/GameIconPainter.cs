using PotatoFront.Desktop.Art.Common;
using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;

namespace PotatoFront.Desktop.Art.Towers;

/// <summary>
/// "icon/game": the game's icon, Poland's countryball hugging a potato on a rounded tile of sky and grass.
/// The window, the desktop menus and the release archives all show this one picture, at sizes from 16 to
/// 1024 pixels, so the shapes are bold and the small details drop out below 48 pixels.
/// </summary>
public sealed class GameIconPainter : ISpritePainter
{
    public const string Key = "icon/game";

    public bool CanPaint(string key) => key == Key;

    /// <summary>The icon alone in a square bitmap of the given side, for the window and the icon files.</summary>
    public static SKBitmap Render(int side)
    {
        var bitmap = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        new GameIconPainter().Paint(canvas, Key, side, side);
        return bitmap;
    }

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        float s = Math.Min(widthPx, heightPx);
        canvas.Save();
        canvas.Translate((widthPx - s) / 2, (heightPx - s) / 2);
        var detailed = s >= 48;
        Tile(canvas, s, detailed);
        Ball(canvas, s, detailed);
        Potato(canvas, s, detailed);
        canvas.Restore();
    }

    private static void Tile(SKCanvas canvas, float s, bool detailed)
    {
        var margin = s * 0.05f;
        var tile = new SKRect(margin, margin, s - margin, s - margin);
        var corner = s * 0.2f;
        if (detailed)
        {
            RoundedBox.Shadow(canvas, tile, corner, s * 0.02f);
        }

        canvas.Save();
        using (var round = new SKRoundRect(tile, corner))
        {
            canvas.ClipRoundRect(round, antialias: true);
        }

        RoundedBox.Fill(canvas, tile, 0, Hex("#7EC8F2"), Hex("#CDEBFA"));
        using (var hill = new SKPathBuilder())
        {
            hill.MoveTo(tile.Left, s * 0.74f);
            hill.QuadTo(s * 0.5f, s * 0.6f, tile.Right, s * 0.72f);
            hill.LineTo(tile.Right, tile.Bottom);
            hill.LineTo(tile.Left, tile.Bottom);
            hill.Close();
            using var path = hill.Detach();
            using var grass = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, s * 0.62f), new SKPoint(0, tile.Bottom), [Hex("#7CC35A"), Hex("#3F8E35")], SKShaderTileMode.Clamp),
            };
            canvas.DrawPath(path, grass);
        }

        canvas.Restore();
        using var rim = Stroke(new SKColor(20, 40, 60, 150), Math.Max(1f, s * 0.018f));
        canvas.DrawRoundRect(tile, corner, corner, rim);
    }

    private static void Ball(SKCanvas canvas, float s, bool detailed)
    {
        var centre = new SKPoint(s * 0.44f, s * 0.46f);
        var radius = s * 0.3f;
        var ball = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        if (detailed)
        {
            CountryballPainter.DropShadow(canvas, centre, radius);
        }

        canvas.Save();
        using (var clip = new SKPathBuilder())
        {
            clip.AddCircle(centre.X, centre.Y, radius);
            using var path = clip.Detach();
            canvas.ClipPath(path, antialias: true);
        }

        // Poland, the countryball every player starts with: white over red.
        Shapes.Fill(canvas, new SKRect(ball.Left, ball.Top, ball.Right, centre.Y + 0.5f), SKColors.White);
        Shapes.Fill(canvas, new SKRect(ball.Left, centre.Y, ball.Right, ball.Bottom), Hex("#DC143C"));
        CountryballPainter.Shade(canvas, centre, radius);
        canvas.Restore();
        if (detailed)
        {
            CountryballPainter.Gloss(canvas, centre, radius);
        }

        using var rim = Stroke(new SKColor(25, 25, 30), Math.Max(1f, s * 0.022f));
        canvas.DrawCircle(centre, radius, rim);
        CountryballPainter.Eyes(canvas, centre, radius, (int)(radius / 0.45f));
    }

    private static void Potato(SKCanvas canvas, float s, bool detailed)
    {
        canvas.Save();
        canvas.RotateDegrees(-28, s * 0.66f, s * 0.7f);
        var body = new SKRect(s * 0.47f, s * 0.58f, s * 0.87f, s * 0.82f);
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(body.Left + body.Width * 0.38f, body.Top + body.Height * 0.3f), body.Width * 0.62f,
                [Hex("#F0C585"), Hex("#C8934F"), Hex("#9C6A30")], [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
        })
        {
            // A potato is never a perfect oval: one end fuller than the other.
            using var lumpy = LumpyOval(body);
            canvas.DrawPath(lumpy, fill);
            using var outline = Stroke(Hex("#5E3E18"), Math.Max(1f, s * 0.022f));
            canvas.DrawPath(lumpy, outline);
        }

        if (detailed)
        {
            using var eye = Fill(Hex("#7A5226"));
            foreach (var (x, y, r) in new[] { (0.25f, 0.42f, 0.035f), (0.5f, 0.3f, 0.028f), (0.7f, 0.58f, 0.032f), (0.42f, 0.7f, 0.025f) })
            {
                canvas.DrawCircle(body.Left + body.Width * x, body.Top + body.Height * y, s * r * 0.5f, eye);
            }

            using var shine = Fill(new SKColor(255, 255, 255, 90));
            canvas.DrawOval(body.Left + body.Width * 0.32f, body.Top + body.Height * 0.26f, body.Width * 0.14f, body.Height * 0.08f, shine);
        }

        canvas.Restore();
    }

    private static SKPath LumpyOval(SKRect b)
    {
        using var builder = new SKPathBuilder();
        float X(float t) => b.Left + b.Width * t;
        float Y(float t) => b.Top + b.Height * t;
        builder.MoveTo(X(0.02f), Y(0.5f));
        builder.CubicTo(X(0.0f), Y(0.12f), X(0.42f), Y(-0.04f), X(0.6f), Y(0.06f));
        builder.CubicTo(X(0.82f), Y(0.0f), X(1.02f), Y(0.24f), X(0.99f), Y(0.52f));
        builder.CubicTo(X(0.98f), Y(0.86f), X(0.7f), Y(1.02f), X(0.45f), Y(0.96f));
        builder.CubicTo(X(0.18f), Y(1.0f), X(0.04f), Y(0.82f), X(0.02f), Y(0.5f));
        builder.Close();
        return builder.Detach();
    }
}
