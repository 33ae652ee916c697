using PotatoFront.Desktop;
using SkiaSharp;
using Xunit;

namespace PotatoFront.Tests.Desktop;

public sealed class ScreenshotCheckTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pf-shot").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static void DrawnFrame(SKCanvas canvas)
    {
        canvas.Clear(SKColors.DarkBlue);
        using var paint = new SKPaint { Color = SKColors.Orange };
        canvas.DrawCircle(20, 20, 8, paint);
    }

    [Fact]
    public void A_drawn_frame_passes()
    {
        var path = WritePng(DrawnFrame);
        Assert.True(ScreenshotCheck.Check(path).Ok);
    }

    [Fact]
    public void A_blank_frame_fails()
    {
        var path = WritePng(canvas => canvas.Clear(SKColors.Black));
        var (ok, message) = ScreenshotCheck.Check(path);
        Assert.False(ok);
        Assert.Contains("same colour", message);
    }

    [Fact]
    public void A_missing_or_unreadable_file_fails()
    {
        Assert.False(ScreenshotCheck.Check(Path.Combine(folder, "none.png")).Ok);
        var junk = Path.Combine(folder, "junk.png");
        File.WriteAllText(junk, "not a picture");
        Assert.Contains("not a readable image", ScreenshotCheck.Check(junk).Message);
    }

    [Fact]
    public void A_cut_off_file_fails()
    {
        var path = WritePng(DrawnFrame);
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length * 2 / 3)]);

        var (ok, message) = ScreenshotCheck.Check(path);

        Assert.False(ok);
        Assert.Contains("cut off", message);
    }

    private string WritePng(Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(40, 30);
        using (var canvas = new SKCanvas(bitmap))
        {
            draw(canvas);
        }

        var path = Path.Combine(folder, $"{Guid.NewGuid():N}.png");
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }
}
