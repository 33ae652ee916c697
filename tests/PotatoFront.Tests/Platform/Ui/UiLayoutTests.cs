using System.Numerics;
using PotatoFront.Platform;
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

    [Fact]
    public void A_read_rect_follows_every_later_change_of_its_own_fields_its_parents_the_hierarchy_and_the_window()
    {
        using var host = new TestHost();
        RectTransform panel = null!, button = null!, other = null!;
        Transform marker = null!;
        host.LoadScene(_ =>
        {
            var canvas = UiFactory.Canvas("Canvas").transform;
            panel = UiFactory.Empty(canvas, "panel");
            panel.SetAnchored(new Vector2(0, 0), new Vector2(100, 100), new Vector2(400, 200), Vector2.Zero);
            button = UiFactory.Empty(panel, "button");
            button.SetAnchored(new Vector2(1, 1), Vector2.Zero, new Vector2(50, 50), new Vector2(1, 1));
            other = UiFactory.Empty(canvas, "other");
            other.SetAnchored(new Vector2(1, 0), Vector2.Zero, new Vector2(10, 10), new Vector2(1, 0));
            marker = new GameObject("marker").transform;
            marker.SetParent(button, false);
        });
        AssertRect(new Rect(450, 250, 50, 50), button.ScreenRect);
        Assert.Equal(new Vector3(500, 300, 0), marker.position);

        panel.anchoredPosition = new Vector2(200, 100);
        AssertRect(new Rect(550, 250, 50, 50), button.ScreenRect);
        panel.sizeDelta = new Vector2(300, 200);
        AssertRect(new Rect(450, 250, 50, 50), button.ScreenRect);
        Assert.Equal(new Vector3(500, 300, 0), marker.position);
        panel.localScale = new Vector3(2, 2, 1);
        Assert.Equal(new Vector3(800, 500, 0), marker.position);
        panel.localScale = Vector3.One;

        button.SetParent(other, false);
        AssertRect(new Rect(1870, -40, 50, 50), button.ScreenRect);
        Assert.Equal(new Vector3(1920, 10, 0), marker.position);

        Screen.SetResolution(960, 540, FullScreenMode.Windowed);
        AssertRect(new Rect(935, -20, 25, 25), button.ScreenRect);
        Assert.Equal(new Vector3(960, 5, 0), marker.position);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
        Assert.Equal(expected.height, actual.height, 2);
    }
}
