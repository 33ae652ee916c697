using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;

namespace PotatoFront.Desktop.Art.Placement;

/// <summary>Drawing helpers of the roster, selection and level pictures.</summary>
internal static class PlacementPaint
{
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

    public static SKTypeface BoldFace() =>
        SKFontManager.Default.MatchFamily("sans-serif", SKFontStyle.Bold) ?? SKTypeface.Default;
}
