using System.Numerics;
using PotatoFront.Platform;
namespace PotatoFront.Tests.Platform.Ui;

public class TextTests
{
    // The headless measurer makes a glyph 0.55 of the size wide and a line 1.2 high.
    [Theory]
    [InlineData("Hello world", 200, 50, 10, 60, 33)]
    [InlineData("Hello world", 200, 50, 10, 30, 30)]
    [InlineData("Hello world", 200, 50, 40, 60, 40)]
    [InlineData("Hi", 200, 50, 10, 60, 41)]
    [InlineData("Hello world", 400, 50, 10, 60, 41)]
    [InlineData("Hello world", 100, 100, 10, 60, 33)]
    public void Best_fit_uses_the_largest_size_within_the_limits_that_fits_the_rect(string value, float w, float h, int min, int max, int expected)
    {
        using var host = new TestHost();
        Text label = null!;
        host.LoadScene(_ =>
        {
            label = UiFactory.Label(UiFactory.Canvas("Canvas").transform, "Label", value);
            label.rectTransform.SetAnchored(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(w, h));
            label.resizeTextForBestFit = true;
            label.resizeTextMinSize = min;
            label.resizeTextMaxSize = max;
        });
        Assert.Equal(expected, label.fontSizeUsed);
    }

    [Fact]
    public void The_best_fit_follows_changes_of_the_text_and_of_the_rect()
    {
        using var host = new TestHost();
        Text label = null!;
        host.LoadScene(_ =>
        {
            label = UiFactory.Label(UiFactory.Canvas("Canvas").transform, "Label", "Hello world");
            label.rectTransform.SetAnchored(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 50));
            label.resizeTextForBestFit = true;
            label.resizeTextMaxSize = 60;
        });
        Assert.Equal(33, label.fontSizeUsed);
        label.text = "Hi";
        Assert.Equal(41, label.fontSizeUsed);
        label.text = "Hello world";
        label.rectTransform.sizeDelta = new Vector2(100, 50);
        Assert.Equal(20, label.fontSizeUsed);
        label.resizeTextForBestFit = false;
        Assert.Equal(32, label.fontSizeUsed);
    }
}
