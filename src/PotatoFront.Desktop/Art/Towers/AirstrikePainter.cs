/*
 * Draws the airstrike's sprites from shapes given as fractions of the picture's size. The plane,
 * its shadow and the control's icon go through the same Plane method and outline builders, so the
 * silhouette follows the plane when an outline changes. The plane lies along x with its nose to
 * the right and is mirrored about y = 0.5. The bullet and the sight have their own methods and
 * skip the centring that the plane pictures get.
 */
using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;

namespace PotatoFront.Desktop.Art.Towers;

/// <summary>
/// The airstrike: "airstrike/plane" (a red-white-red fighter seen from above, nose to the right),
/// "airstrike/shadow" (its silhouette, tinted by the renderer), "airstrike/bullet" (a tracer flying up its
/// picture), "airstrike/sight" (the aim over the map), and the control's icon "hud/airstrike".
/// </summary>
public sealed class AirstrikePainter : ISpritePainter
{
    static readonly SKColor Red = Hex("#D3202F");
    static readonly SKColor White = Hex("#F4F6F8");
    static readonly SKColor Line = Hex("#3A1115");

    public bool CanPaint(string key) => key is "airstrike/plane" or "airstrike/shadow" or "airstrike/bullet"
        or "airstrike/sight" or "hud/airstrike";

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        // These two return before the origin is moved. The tracer stretches over the full width
        // and height, so a centred square would misplace it.
        switch (key)
        {
            case "airstrike/bullet":
                Tracer(canvas, widthPx, heightPx);
                return;
            case "airstrike/sight":
                Sight(canvas, Math.Min(widthPx, heightPx));
                return;
        }
        float s = Math.Min(widthPx, heightPx);
        canvas.Translate((widthPx - s) / 2, (heightPx - s) / 2);
        switch (key)
        {
            case "airstrike/plane":
                Plane(canvas, s, silhouette: false);
                break;
            case "airstrike/shadow":
                Plane(canvas, s, silhouette: true);
                break;
            // The icon "hud/airstrike" is the plane turned 30 degrees anticlockwise about the
            // square's middle, so its nose points up to the right.
            default:
                canvas.RotateDegrees(-30, s / 2, s / 2);
                Plane(canvas, s, silhouette: false);
                break;
        }
    }

    static void Plane(SKCanvas c, float s, bool silhouette)
    {
        // The builders return new paths that this method owns and disposes.
        using var wing = Wing(s);
        using var tail = Tail(s);
        using var body = Body(s);
        // The parts are opaque and of one colour, so their overlaps do not show.
        if (silhouette)
        {
            using var black = Fill(SKColors.Black);
            c.DrawPath(wing, black);
            c.DrawPath(tail, black);
            c.DrawPath(body, black);
            return;
        }
        using var outline = Stroke(Line, s * 0.012f);
        // The wing and tail go first so that the body covers the middle of their stripes. The two
        // fractions repeat the tips in Wing and Tail, 0.06 to 0.94 and 0.33 to 0.67; change them
        // together or the stripes no longer fill the shape evenly.
        Striped(c, wing, s, 0.06f, 0.94f);
        c.DrawPath(wing, outline);
        Striped(c, tail, s, 0.33f, 0.67f);
        c.DrawPath(tail, outline);
        using var metal = Fill(White);
        using var shine = SKShader.CreateLinearGradient(new SKPoint(0, s * 0.43f), new SKPoint(0, s * 0.57f),
            [Hex("#FFFFFF"), Hex("#C9CFD6"), Hex("#8E98A3")], SKShaderTileMode.Clamp);
        metal.Shader = shine;
        c.DrawPath(body, metal);
        using var band = Fill(Red);
        c.DrawRect(s * 0.3f, s * 0.43f, s * 0.05f, s * 0.14f, band);
        // Drawn after the red band so that the body's outline runs over it.
        c.DrawPath(body, outline);
        using var glass = Fill(Hex("#21435F"));
        c.DrawOval(s * 0.67f, s * 0.5f, s * 0.06f, s * 0.035f, glass);
        using var glint = Fill(new SKColor(255, 255, 255, 170));
        c.DrawOval(s * 0.69f, s * 0.488f, s * 0.022f, s * 0.01f, glint);
        using var nose = Fill(Red);
        c.DrawCircle(s * 0.9f, s * 0.5f, s * 0.03f, nose);
        // A thin translucent oval across the nose, reaching 0.17 of the side up and down. It is
        // drawn last so the nose shows through.
        using var blur = Fill(new SKColor(210, 214, 220, 110));
        c.DrawOval(s * 0.935f, s * 0.5f, s * 0.014f, s * 0.17f, blur);
    }

    /// <summary>Red, white and red again from one tip to the other.</summary>
    static void Striped(SKCanvas c, SKPath shape, float s, float from, float to)
    {
        // Clipping to the shape lets plain rectangles make the stripes. On the wing a third is
        // 0.293, so white runs from 0.353 to 0.647. Without the Restore the clip would also cut
        // whatever is drawn next.
        c.Save();
        c.ClipPath(shape, antialias: true);
        using var red = Fill(Red);
        using var white = Fill(White);
        var third = (to - from) / 3;
        c.DrawRect(0, s * from, s, s * third, red);
        c.DrawRect(0, s * (from + third), s, s * third, white);
        c.DrawRect(0, s * (from + 2 * third), s, s * third, red);
        // A faint black over the lower half, y from 0.5 down, shades that side of the shape.
        using var shade = Fill(new SKColor(0, 0, 0, 40));
        c.DrawRect(0, s * 0.5f, s, s * 0.5f, shade);
        c.Restore();
    }

    /// <summary>
    /// The root edges at 0.46 and 0.54 lie under the body, which is about 0.43 to 0.57 there, so
    /// the join is hidden.
    /// </summary>
    static SKPath Wing(float s) => Polygon(
        new SKPoint(s * 0.44f, s * 0.46f), new SKPoint(s * 0.5f, s * 0.06f), new SKPoint(s * 0.6f, s * 0.06f),
        new SKPoint(s * 0.66f, s * 0.46f), new SKPoint(s * 0.66f, s * 0.54f), new SKPoint(s * 0.6f, s * 0.94f),
        new SKPoint(s * 0.5f, s * 0.94f), new SKPoint(s * 0.44f, s * 0.54f));

    static SKPath Tail(float s) => Polygon(
        new SKPoint(s * 0.08f, s * 0.47f), new SKPoint(s * 0.1f, s * 0.33f), new SKPoint(s * 0.17f, s * 0.33f),
        new SKPoint(s * 0.22f, s * 0.47f), new SKPoint(s * 0.22f, s * 0.53f), new SKPoint(s * 0.17f, s * 0.67f),
        new SKPoint(s * 0.1f, s * 0.67f), new SKPoint(s * 0.08f, s * 0.53f));

    /// <summary>
    /// Two curves run from the tail along the upper side to the nose and two return along the lower
    /// side. The caller owns the detached path.
    /// </summary>
    static SKPath Body(float s)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(s * 0.06f, s * 0.5f);
        b.CubicTo(s * 0.1f, s * 0.46f, s * 0.3f, s * 0.43f, s * 0.5f, s * 0.43f);
        b.CubicTo(s * 0.75f, s * 0.43f, s * 0.88f, s * 0.45f, s * 0.93f, s * 0.5f);
        b.CubicTo(s * 0.88f, s * 0.55f, s * 0.75f, s * 0.57f, s * 0.5f, s * 0.57f);
        b.CubicTo(s * 0.3f, s * 0.57f, s * 0.1f, s * 0.54f, s * 0.06f, s * 0.5f);
        b.Close();
        return b.Detach();
    }

    /// <summary>A hot head at the top fading to an orange tail below: the bullet flies along its picture's up.</summary>
    static void Tracer(SKCanvas c, int w, int h)
    {
        using var glow = Fill(SKColors.White);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            [new SKColor(255, 255, 235), new SKColor(255, 214, 90), new SKColor(255, 120, 30, 0)], [0, 0.35f, 1],
            SKShaderTileMode.Clamp);
        glow.Shader = shader;
        // The bar is 0.7 of the width, so a corner radius of 0.35 rounds its ends into half
        // circles.
        c.DrawRoundRect(new SKRect(w * 0.15f, 0, w * 0.85f, h), w * 0.35f, w * 0.35f, glow);
    }

    static void Sight(SKCanvas c, float s)
    {
        var m = s / 2;
        // The halo is twice as wide as the red line drawn over it, which leaves a light border on
        // both sides: at s = 100, 7 against 3.5 leaves 1.75 each.
        using var halo = Stroke(new SKColor(255, 255, 255, 200), s * 0.07f);
        using var ring = Stroke(Hex("#E53935"), s * 0.035f);
        c.DrawCircle(m, m, s * 0.34f, halo);
        c.DrawCircle(m, m, s * 0.34f, ring);
        // One arm in each direction, from 0.2 to 0.47 of the side, crossing the ring at 0.34 and
        // leaving the middle open for the dot.
        foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
        {
            var a = new SKPoint(m + dx * s * 0.2f, m + dy * s * 0.2f);
            var b = new SKPoint(m + dx * s * 0.47f, m + dy * s * 0.47f);
            c.DrawLine(a, b, halo);
            c.DrawLine(a, b, ring);
        }
        using var dot = Fill(Hex("#E53935"));
        c.DrawCircle(m, m, s * 0.04f, dot);
    }
}
