using SkiaSharp;
using static PotatoFront.Desktop.Art.Common.Paint;
using static PotatoFront.Desktop.Art.Match.MatchPaint;

namespace PotatoFront.Desktop.Art.Match;

/// <summary>
/// The placement tiles: "tile/land" (a free pad), "tile/land-alt" (the alternative free pad, a wooden
/// deck), "tile/water" (a floating raft) and "tile/taken" (a pad with a tower on it).
/// </summary>
public sealed class TilePainter : ISpritePainter
{
    public bool CanPaint(string key) => key is "tile/land" or "tile/land-alt" or "tile/water" or "tile/taken";

    public void Paint(SKCanvas canvas, string key, int widthPx, int heightPx)
    {
        float s = Math.Min(widthPx, heightPx);
        var r = new SKRect(s * 0.06f, s * 0.06f, s * 0.94f, s * 0.94f);
        using (var shadow = Fill(new SKColor(0, 0, 0, 55)))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.03f))
        {
            shadow.MaskFilter = blur;
            canvas.DrawRoundRect(new SKRect(r.Left, r.Top + s * 0.04f, r.Right, r.Bottom + s * 0.04f), s * 0.16f, s * 0.16f, shadow);
        }
        switch (key)
        {
            case "tile/land-alt":
                Deck(canvas, s, r);
                break;
            case "tile/water":
                Raft(canvas, s, r);
                break;
            default:
                Pad(canvas, s, r, key == "tile/taken");
                break;
        }
    }

    static void Pad(SKCanvas c, float s, SKRect r, bool taken)
    {
        var tint = taken ? Hex("#E25C4B") : SKColors.White;
        using var pad = Fill(tint.WithAlpha(taken ? (byte)120 : (byte)70));
        c.DrawRoundRect(r, s * 0.16f, s * 0.16f, pad);
        using var edge = Stroke(tint.WithAlpha(235), s * 0.045f);
        c.DrawRoundRect(r, s * 0.16f, s * 0.16f, edge);
        using var corner = Stroke(tint, s * 0.07f);
        var k = s * 0.16f;
        c.DrawLine(r.Left + k, r.Top + s * 0.02f, r.Left + k * 2, r.Top + s * 0.02f, corner);
        c.DrawLine(r.Right - k * 2, r.Bottom - s * 0.02f, r.Right - k, r.Bottom - s * 0.02f, corner);
    }

    static void Deck(SKCanvas c, float s, SKRect r)
    {
        using var wood = Fill(Hex("#B07A45"));
        c.DrawRoundRect(r, s * 0.1f, s * 0.1f, wood);
        using var seam = Stroke(Hex("#7A4F28"), s * 0.025f);
        for (var i = 1; i < 4; i++)
        {
            var y = r.Top + r.Height * i / 4;
            c.DrawLine(r.Left + s * 0.04f, y, r.Right - s * 0.04f, y, seam);
        }
        c.DrawRoundRect(r, s * 0.1f, s * 0.1f, seam);
        using var nail = Fill(Hex("#5A3A1E"));
        for (var i = 0; i < 4; i++)
        {
            var y = r.Top + r.Height * (i + 0.5f) / 4;
            c.DrawCircle(r.Left + s * 0.1f, y, s * 0.018f, nail);
            c.DrawCircle(r.Right - s * 0.1f, y, s * 0.018f, nail);
        }
        using var shine = Fill(new SKColor(255, 255, 255, 40));
        c.DrawRect(r.Left + s * 0.05f, r.Top + s * 0.04f, r.Width - s * 0.1f, s * 0.05f, shine);
    }

    static void Raft(SKCanvas c, float s, SKRect r)
    {
        using var raft = Fill(Hex("#E9F4FB").WithAlpha(150));
        c.DrawRoundRect(r, s * 0.22f, s * 0.22f, raft);
        using var edge = Stroke(SKColors.White.WithAlpha(230), s * 0.045f);
        c.DrawRoundRect(r, s * 0.22f, s * 0.22f, edge);
        using var ring = Stroke(Hex("#2C7FB8").WithAlpha(200), s * 0.03f);
        using var dash = SKPathEffect.CreateDash([s * 0.08f, s * 0.06f], 0);
        ring.PathEffect = dash;
        c.DrawRoundRect(new SKRect(r.Left + s * 0.1f, r.Top + s * 0.1f, r.Right - s * 0.1f, r.Bottom - s * 0.1f), s * 0.14f, s * 0.14f, ring);
    }
}
