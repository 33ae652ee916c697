using SkiaSharp;

namespace PotatoFront.Tests.Desktop;

/// <summary>
/// A picture as a viewer with a colour-vision deficiency sees it: the full-severity matrices of Machado, Oliveira
/// and Fernandes (2009), applied in linear RGB, and the CIELAB distance (1976) that says how far apart two colours look.
/// </summary>
public static class ColourVisionSight
{
    public enum Deficiency { Protanopia, Deuteranopia, Tritanopia }

    static readonly float[,] Protan = { { 0.152286f, 1.052583f, -0.204868f }, { 0.114503f, 0.786281f, 0.099216f }, { -0.003882f, -0.048116f, 1.051998f } };
    static readonly float[,] Deutan = { { 0.367322f, 0.860646f, -0.227968f }, { 0.280085f, 0.672501f, 0.047413f }, { -0.011820f, 0.042940f, 0.968881f } };
    static readonly float[,] Tritan = { { 1.255528f, -0.076749f, -0.178779f }, { -0.078411f, 0.930809f, 0.147602f }, { 0.004733f, 0.691367f, 0.303900f } };

    /// <summary>A copy of the picture as the deficiency shows it.</summary>
    public static SKBitmap Simulate(SKBitmap picture, Deficiency deficiency)
    {
        var m = deficiency switch { Deficiency.Protanopia => Protan, Deficiency.Deuteranopia => Deutan, _ => Tritan };
        var seen = new SKBitmap(picture.Width, picture.Height);
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var c = picture.GetPixel(x, y);
                var (r, g, b) = (Linear(c.Red), Linear(c.Green), Linear(c.Blue));
                seen.SetPixel(x, y, new SKColor(
                    Encode(m[0, 0] * r + m[0, 1] * g + m[0, 2] * b),
                    Encode(m[1, 0] * r + m[1, 1] * g + m[1, 2] * b),
                    Encode(m[2, 0] * r + m[2, 1] * g + m[2, 2] * b), c.Alpha));
            }
        }
        return seen;
    }

    /// <summary>The mean colour of a region, in CIELAB.</summary>
    public static (float L, float a, float b) MeanLab(SKBitmap picture, SKRectI region)
    {
        double l = 0, a = 0, bb = 0;
        var n = 0;
        for (var y = region.Top; y < region.Bottom; y++)
        {
            for (var x = region.Left; x < region.Right; x++)
            {
                var lab = Lab(picture.GetPixel(x, y));
                (l, a, bb, n) = (l + lab.L, a + lab.a, bb + lab.b, n + 1);
            }
        }
        return ((float)(l / n), (float)(a / n), (float)(bb / n));
    }

    public static float Distance((float L, float a, float b) p, (float L, float a, float b) q) =>
        MathF.Sqrt((p.L - q.L) * (p.L - q.L) + (p.a - q.a) * (p.a - q.a) + (p.b - q.b) * (p.b - q.b));

    /// <summary>How much two same-sized regions differ in lightness alone, pixel by pixel: what a shape keeps when hue is gone.</summary>
    public static float LightnessGap(SKBitmap picture, SKRectI one, SKRectI other)
    {
        double sum = 0;
        for (var y = 0; y < one.Height; y++)
        {
            for (var x = 0; x < one.Width; x++)
            {
                sum += MathF.Abs(Lab(picture.GetPixel(one.Left + x, one.Top + y)).L - Lab(picture.GetPixel(other.Left + x, other.Top + y)).L);
            }
        }
        return (float)(sum / (one.Width * one.Height));
    }

    public static (float L, float a, float b) Lab(SKColor c)
    {
        var (r, g, b) = (Linear(c.Red), Linear(c.Green), Linear(c.Blue));
        var x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        var y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        var z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    static float Linear(byte v)
    {
        var c = v / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    static byte Encode(float linear)
    {
        var c = Math.Clamp(linear, 0f, 1f);
        var s = c <= 0.0031308f ? 12.92f * c : 1.055f * MathF.Pow(c, 1 / 2.4f) - 0.055f;
        return (byte)Math.Clamp(MathF.Round(s * 255), 0, 255);
    }
}
