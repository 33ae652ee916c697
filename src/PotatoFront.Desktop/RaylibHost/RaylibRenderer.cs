using System.Numerics;
using PotatoFront.Desktop.Text;
using PotatoFront.Platform;
using Raylib_cs;
using Rect = PotatoFront.Platform.Rect;

namespace PotatoFront.Desktop.RaylibHost;

/// <summary>The engine's drawing calls, one frame between BeginDrawing and EndDrawing.</summary>
internal sealed class RaylibRenderer : IRenderer
{
    private readonly RaylibCanvas canvas;
    private string? capturePath;

    public RaylibRenderer(RaylibCanvas canvas) => this.canvas = canvas;

    /// <summary>Set when the last screenshot asked for could not be written.</summary>
    public bool CaptureFailed { get; private set; }

    /// <summary>Writes the next frame drawn to a PNG file.</summary>
    public void CaptureNextFrame(string path) => capturePath = path;

    public void BeginFrame(PotatoFront.Platform.Color background)
    {
        Raylib.BeginDrawing();
        canvas.BeginFrame(background.ToRaylib());
    }

    public void DrawSprite(Sprite sprite, Vector2 center, Vector2 size, float rotation, PotatoFront.Platform.Color tint, bool flipX, bool flipY) =>
        canvas.Sprite(sprite.key, center, size, rotation, tint.ToRaylib(), flipX, flipY, sprite.width / (float)Math.Max(1, sprite.height));

    public void DrawLine(Vector2 a, Vector2 b, float width, PotatoFront.Platform.Color color) =>
        canvas.Line(a, b, width, color.ToRaylib());

    public void DrawCircle(Vector2 center, float radius, PotatoFront.Platform.Color color) =>
        canvas.Circle(center, radius, 0, color.ToRaylib());

    public void DrawRing(Vector2 center, float radius, float thickness, PotatoFront.Platform.Color color) =>
        canvas.Circle(center, radius, thickness, color.ToRaylib());

    public void DrawImage(in ImageDraw image)
    {
        Image(image, image.color.ToRaylib());
        // A tint above 1 (a widget under the pointer) cannot lift a texture by multiplying: the excess is added
        // on top, so pictures brighten as plain coloured faces do.
        var c = image.color;
        if (c.r <= 1f && c.g <= 1f && c.b <= 1f) return;
        Raylib.BeginBlendMode(BlendMode.Additive);
        Image(image, new PotatoFront.Platform.Color(Math.Max(0, c.r - 1), Math.Max(0, c.g - 1), Math.Max(0, c.b - 1), c.a).ToRaylib());
        Raylib.EndBlendMode();
    }

    private void Image(in ImageDraw image, Raylib_cs.Color colour)
    {
        var rect = image.sprite is not null && image.preserveAspect ? Fit(image.rect, image.sprite) : image.rect;
        var key = image.sprite?.key;
        if (image.rotation != 0)
        {
            canvas.RotatedBox(Box(rect), image.pivot, image.rotation, key, colour);
        }
        else if (image.type == ImageType.Filled)
        {
            // Filled images start at the left, the bottom, or the bottom going clockwise.
            var kind = image.fillMethod switch
            {
                FillMethod.Horizontal => FillKind.Horizontal,
                FillMethod.Vertical => FillKind.Vertical,
                _ => FillKind.Radial,
            };
            canvas.FilledBox(Box(rect), key, colour, image.fillAmount, kind, fromEnd: false, startDeg: -90, clockwise: true);
        }
        else
        {
            canvas.Box(Box(rect), key, colour);
        }
    }

    public void DrawText(in TextDraw text)
    {
        var (h, v) = Split(text.alignment);
        var style = new TextStyle(
            text.font ?? "",
            (int)MathF.Round(text.size),
            text.style is FontStyle.Bold or FontStyle.BoldAndItalic,
            h,
            text.wrap ? (int)MathF.Ceiling(text.rect.width) : 0,
            text.style is FontStyle.Italic or FontStyle.BoldAndItalic);
        canvas.Label(Box(text.rect), text.text, style, v, text.color.ToRaylib());
    }

    public void PushClip(Rect rect) => canvas.PushClip(Box(rect));

    public void PopClip() => canvas.PopClip();

    public void EndFrame()
    {
        canvas.EndFrame();
        if (capturePath is not null)
        {
            CaptureFailed = !Screenshot.Write(capturePath, Engine.Current.Files, Debug.Log);
            capturePath = null;
        }

        Raylib.EndDrawing();
    }

    private static Rectangle Box(Rect r) => new(r.x, r.y, r.width, r.height);

    private static Rect Fit(Rect rect, Sprite sprite)
    {
        var aspect = sprite.width / (float)Math.Max(1, sprite.height);
        var w = MathF.Min(rect.width, rect.height * aspect);
        var h = w / aspect;
        return new Rect(rect.x + (rect.width - w) / 2, rect.y + (rect.height - h) / 2, w, h);
    }

    private static (TextHAlign, TextVAlign) Split(TextAnchor anchor)
    {
        var i = (int)anchor;
        var h = (i % 3) switch { 0 => TextHAlign.Left, 1 => TextHAlign.Center, _ => TextHAlign.Right };
        var v = (i / 3) switch { 0 => TextVAlign.Top, 1 => TextVAlign.Middle, _ => TextVAlign.Bottom };
        return (h, v);
    }
}
