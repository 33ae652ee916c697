using SkiaSharp;

namespace PotatoFront.Desktop.Art.Common;

/// <summary>"fx/particle" and "fx/glow": soft white dots that particles and highlights tint.</summary>
public sealed class ParticlePainter : ISpritePainter
{
    public bool CanPaint(string key) => key is "fx/particle" or "fx/glow";

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        // A particle has a solid core; a glow is all falloff.
        var stops = key == "fx/particle" ? new[] { 0f, 0.45f, 1f } : new[] { 0f, 0.2f, 1f };
        var colours = key == "fx/particle"
            ? new[] { SKColors.White, new SKColor(255, 255, 255, 200), new SKColor(255, 255, 255, 0) }
            : new[] { new SKColor(255, 255, 255, 200), new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0) };
        var centre = new SKPoint(widthPx / 2f, heightPx / 2f);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(centre, Math.Min(widthPx, heightPx) / 2f, colours, stops, SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, widthPx, heightPx, paint);
    }
}
