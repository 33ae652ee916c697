using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;

namespace PotatoFront.Tests.Platform.Ui;

public class UiLayoutTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)]
    public void Anchors_pivots_and_stretch_place_rects_in_screen_pixels_scaled_from_the_reference_layout(int width, int height)
    {
        using var host = new TestHost();
        Screen.SetResolution(width, height, FullScreenMode.Windowed);
        RectTransform corner = null!, stretched = null!, centred = null!, half = null!;
        host.LoadScene(_ =>
        {
            var canvas = UiFactory.Canvas("Canvas").transform;
            corner = UiFactory.Empty(canvas, "corner");
            corner.SetAnchored(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(200, 100));
            stretched = UiFactory.Empty(canvas, "stretched");
            stretched.Stretch(left: 10, bottom: 20, right: 30, top: 40);
            centred = UiFactory.Empty(canvas, "centred");
            centred.SetAnchored(new Vector2(0.5f, 0.5f), new Vector2(100, 50), new Vector2(200, 100));
            half = UiFactory.Empty(corner, "half");
            half.anchorMin = Vector2.Zero;
            half.anchorMax = new Vector2(0.5f, 1);
            half.sizeDelta = Vector2.Zero;
        });
        var f = CanvasScaler.Factor();
        AssertRect(new Rect(width - 220 * f, height - 120 * f, 200 * f, 100 * f), corner.ScreenRect);
        AssertRect(new Rect(10 * f, 20 * f, width - 40 * f, height - 60 * f), stretched.ScreenRect);
        AssertRect(new Rect(width / 2f, height / 2f, 200 * f, 100 * f), centred.ScreenRect);
        AssertRect(new Rect(width - 220 * f, height - 120 * f, 100 * f, 100 * f), half.ScreenRect);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
        Assert.Equal(expected.height, actual.height, 2);
    }
}
