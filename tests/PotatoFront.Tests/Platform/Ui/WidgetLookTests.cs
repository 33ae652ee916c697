using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;

namespace PotatoFront.Tests.Platform.Ui;

/// <summary>Every widget shows plainly whether it is under the pointer, pressed or disabled, whatever its colour.</summary>
public class WidgetLookTests
{
    static float Brightness(Color c) => (c.r + c.g + c.b) / 3;

    [Theory]
    [InlineData(0.11f, 0.15f, 0.21f)] // a dark panel
    [InlineData(0.2f, 0.47f, 0.86f)] // a blue button
    [InlineData(1f, 1f, 1f)] // a picture drawn in its own colours
    public void Hover_brightens_press_darkens_and_disabled_greys_out(float r, float g, float b)
    {
        using var host = new TestHost();
        Button button = null!;
        host.LoadScene(_ =>
        {
            button = UiFactory.Button(UiFactory.Canvas("Canvas").transform, "Button", "Go");
            ((Image)button.targetGraphic!).color = new Color(r, g, b);
        });
        host.Step();
        var face = button.targetGraphic!;
        var normal = Brightness(face.DrawColor);

        host.PointerAt(((RectTransform)button.transform).ScreenRect.center);
        host.Step();
        Assert.True(Brightness(face.DrawColor) >= normal + 0.07f, $"hover {face.DrawColor} against {normal}");

        host.Input.At(0, s => s.SetButton(0, true));
        host.Step();
        Assert.True(Brightness(face.DrawColor) <= normal * 0.75f, $"pressed {face.DrawColor} against {normal}");

        host.Input.At(0, s => s.SetButton(0, false));
        host.PointerAt(Vector2.Zero);
        host.Step(2);
        button.interactable = false;
        Assert.True(face.DrawColor.a <= 0.6f && Brightness(face.DrawColor) < normal);
    }
}
