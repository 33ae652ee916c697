/*
 * Paints the match screen's icons, each in a centred square of side s with all measures as
 * fractions of s. Paint sets up that square and picks a method by key: potato, oil drop, heart and
 * rocket have one each, while the four buttons share RoundButton and differ in face colour, glyph
 * and ink. Each icon is layered from back to front, usually a shaded body, an outline and then
 * small details. Methods that turn or shift the canvas further put it back with Save and Restore.
 */
using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;
using static PotatoFront.Desktop.Art.Match.MatchPaint;

namespace PotatoFront.Desktop.Art.Match;

/// <summary>
/// The match screen's icons: "hud/potato", "hud/oil", "hud/health", "hud/wave", and the round buttons
/// "hud/play", "hud/speed-normal", "hud/speed-fast" and "hud/pause".
/// </summary>
public sealed class HudIconPainter : ISpritePainter
{
    public bool CanPaint(string key) => key is "hud/potato" or "hud/oil" or "hud/health" or "hud/wave"
        or "hud/play" or "hud/speed-normal" or "hud/speed-fast" or "hud/pause";

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        float s = Math.Min(widthPx, heightPx);
        // Shifts the square to the middle, so the methods below can treat (0, 0) as its corner and
        // s / 2 as its centre.
        canvas.Translate((widthPx - s) / 2, (heightPx - s) / 2);
        switch (key)
        {
            case "hud/potato": Potato(canvas, s); break;
            case "hud/oil": Oil(canvas, s); break;
            case "hud/health": Heart(canvas, s); break;
            case "hud/wave": Wave(canvas, s); break;
            case "hud/play": RoundButton(canvas, s, Hex("#EEF2F5"), Glyph.Play, Hex("#2E5E34")); break;
            case "hud/speed-normal": RoundButton(canvas, s, Hex("#1E88E5"), Glyph.Fast); break;
            case "hud/speed-fast": RoundButton(canvas, s, Hex("#E53935"), Glyph.Fast); break;
            // Only "hud/pause" should reach this arm, so a new key needs a case of its own as well
            // as an entry in CanPaint.
            default: RoundButton(canvas, s, Hex("#546E7A"), Glyph.Pause); break;
        }
    }

    /// <summary>
    /// Chooses the mark on a round button. RoundButton draws the pause bars for any value without
    /// its own case.
    /// </summary>
    enum Glyph
    {
        Play,
        Fast,
        Pause,
    }

    static void Potato(SKCanvas c, float s)
    {
        c.Save();
        // The turn is about the icon's centre, and the eyes are drawn before Restore so that they
        // tilt with the body.
        c.RotateDegrees(-25, s / 2, s / 2);
        using var body = Fill(Hex("#C8934F"));
        // The light centre lies up and left of the middle, as if lit from there. Once set, the
        // shader replaces the paint's own colour.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(s * 0.4f, s * 0.38f), s * 0.5f, [Hex("#E8BA78"), Hex("#B57D3C")], SKShaderTileMode.Clamp);
        body.Shader = shader;
        c.DrawOval(s / 2, s / 2, s * 0.42f, s * 0.31f, body);
        using var outline = Stroke(Hex("#6E4A1F"), s * 0.04f);
        c.DrawOval(s / 2, s / 2, s * 0.42f, s * 0.31f, outline);
        using var eye = Fill(Hex("#7A5226"));
        // Each entry is x, y and radius as fractions of s.
        foreach (var (x, y, r) in new[] { (0.32f, 0.45f, 0.03f), (0.55f, 0.38f, 0.025f), (0.66f, 0.6f, 0.03f), (0.44f, 0.62f, 0.022f) })
        {
            c.DrawCircle(s * x, s * y, s * r, eye);
        }
        c.Restore();
    }

    static void Oil(SKCanvas c, float s)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(s * 0.5f, s * 0.08f);
        // Four curves run clockwise from the tip, each starting where the last one ended. The
        // controls beside (0.82, 0.64) share its x and those beside (0.5, 0.94) share its y, which
        // keeps the joins smooth; only the tip is sharp.
        b.CubicTo(s * 0.62f, s * 0.3f, s * 0.82f, s * 0.48f, s * 0.82f, s * 0.64f);
        b.CubicTo(s * 0.82f, s * 0.84f, s * 0.67f, s * 0.94f, s * 0.5f, s * 0.94f);
        b.CubicTo(s * 0.33f, s * 0.94f, s * 0.18f, s * 0.84f, s * 0.18f, s * 0.64f);
        b.CubicTo(s * 0.18f, s * 0.48f, s * 0.38f, s * 0.3f, s * 0.5f, s * 0.08f);
        b.Close();
        using var drop = b.Detach();
        using var fill = Fill(SKColors.Black);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(s, s), [Hex("#4A4F5C"), Hex("#14161B")], SKShaderTileMode.Clamp);
        fill.Shader = shader;
        c.DrawPath(drop, fill);
        using var outline = Stroke(Hex("#0A0B0E"), s * 0.035f);
        c.DrawPath(drop, outline);
        using var shine = Fill(new SKColor(255, 255, 255, 150));
        c.DrawOval(s * 0.38f, s * 0.62f, s * 0.06f, s * 0.12f, shine);
    }

    static void Heart(SKCanvas c, float s)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(s * 0.5f, s * 0.9f);
        // The outline goes from the bottom point up the left lobe to the notch at (0.5, 0.28) and
        // down the right. The right half mirrors the left, x becoming 1 - x (0.04 and 0.96, 0.18
        // and 0.82), so both halves must be changed together.
        b.CubicTo(s * 0.1f, s * 0.62f, s * 0.04f, s * 0.42f, s * 0.1f, s * 0.28f);
        b.CubicTo(s * 0.18f, s * 0.1f, s * 0.42f, s * 0.08f, s * 0.5f, s * 0.28f);
        b.CubicTo(s * 0.58f, s * 0.08f, s * 0.82f, s * 0.1f, s * 0.9f, s * 0.28f);
        b.CubicTo(s * 0.96f, s * 0.42f, s * 0.9f, s * 0.62f, s * 0.5f, s * 0.9f);
        b.Close();
        using var heart = b.Detach();
        using var fill = Fill(Hex("#E53935"));
        using var shader = Vertical(0, s, Hex("#FF6B6B"), Hex("#C62828"));
        fill.Shader = shader;
        c.DrawPath(heart, fill);
        using var outline = Stroke(Hex("#7F1010"), s * 0.035f);
        c.DrawPath(heart, outline);
        using var shine = Fill(new SKColor(255, 255, 255, 150));
        c.DrawOval(s * 0.28f, s * 0.3f, s * 0.08f, s * 0.05f, shine);
    }

    /// <summary>A small rocket badge for the wave counter.</summary>
    static void Wave(SKCanvas c, float s)
    {
        c.Save();
        c.RotateDegrees(-40, s / 2, s / 2);
        // The shift comes after the turn, so it follows the tilted axis: with s = 100, 25 units
        // down become about 16 right and 19 down on the icon.
        c.Translate(0, s * 0.25f);
        RocketPainter.Paint(c, s, s * 0.5f, Hex("#E0413A"), Content.RocketLook.Plain);
        c.Restore();
    }

    /// <summary>A round button; the play button is light so the green tint of automatic waves shows on it.</summary>
    static void RoundButton(SKCanvas c, float s, SKColor face, Glyph glyph, SKColor? ink = null)
    {
        SoftShadow(c, s / 2, s / 2 + s * 0.03f, s * 0.44f, s * 0.44f, 80);
        using var fill = Fill(face);
        using var shader = Vertical(s * 0.05f, s * 0.95f, Shade(face, 0.3f), Shade(face, -0.25f));
        fill.Shader = shader;
        c.DrawCircle(s / 2, s / 2, s * 0.44f, fill);
        using var rim = Stroke(new SKColor(255, 255, 255, 230), s * 0.045f);
        // The rim reaches 0.42 + 0.0225 = 0.4425 of s, just past the disc's 0.44, so it covers the
        // disc's edge.
        c.DrawCircle(s / 2, s / 2, s * 0.42f, rim);
        using var b = new SKPathBuilder();
        switch (glyph)
        {
            case Glyph.Play:
                // The triangle's box lies right of centre, but its centre of mass is at x = (0.4 +
                // 0.72 + 0.4) / 3, about 0.507, so it looks centred.
                b.AddPoly([new(s * 0.4f, s * 0.3f), new(s * 0.72f, s * 0.5f), new(s * 0.4f, s * 0.7f)], true);
                break;
            case Glyph.Fast:
                // The second triangle starts at x = 0.5, where the first has its tip, so the pair
                // spans 0.28 to 0.72 evenly about the middle.
                b.AddPoly([new(s * 0.28f, s * 0.32f), new(s * 0.5f, s * 0.5f), new(s * 0.28f, s * 0.68f)], true);
                b.AddPoly([new(s * 0.5f, s * 0.32f), new(s * 0.72f, s * 0.5f), new(s * 0.5f, s * 0.68f)], true);
                break;
            default:
                b.AddRoundRect(new SKRect(s * 0.35f, s * 0.3f, s * 0.45f, s * 0.7f), s * 0.02f, s * 0.02f, SKPathDirection.Clockwise);
                b.AddRoundRect(new SKRect(s * 0.55f, s * 0.3f, s * 0.65f, s * 0.7f), s * 0.02f, s * 0.02f, SKPathDirection.Clockwise);
                break;
        }
        using var mark = b.Detach();
        using var round = SKPathEffect.CreateCorner(s * 0.04f);
        using var markShadow = Fill(new SKColor(0, 0, 0, 70));
        markShadow.PathEffect = round;
        // Save and Restore confine the small drop to the shadow; without them the mark would move
        // down too and cover it.
        c.Save();
        c.Translate(0, s * 0.02f);
        c.DrawPath(mark, markShadow);
        c.Restore();
        // With no ink given the mark is white. The play button passes a dark green, since white
        // would be lost on its light face.
        using var white = Fill(ink ?? SKColors.White);
        white.PathEffect = round;
        c.DrawPath(mark, white);
    }
}
