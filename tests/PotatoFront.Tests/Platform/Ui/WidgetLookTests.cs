using System.Numerics;
using PotatoFront.Platform;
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

    /// <summary>What the eye sees of a colour: tints above 1 are drawn no brighter than white.</summary>
    static float Seen(Color a, Color b) =>
        Math.Abs(Math.Min(a.r, 1) - Math.Min(b.r, 1)) + Math.Abs(Math.Min(a.g, 1) - Math.Min(b.g, 1)) + Math.Abs(Math.Min(a.b, 1) - Math.Min(b.b, 1));

    public static readonly TheoryData<string> Fields = new() { "dropdown", "check box", "text field" };

    static Selectable Field(string kind, Transform canvas) => kind switch
    {
        "dropdown" => UiFactory.Dropdown(canvas, "Field", ["One", "Two"]),
        "check box" => UiFactory.Toggle(canvas, "Field", "Tick"),
        _ => UiFactory.InputField(canvas, "Field"),
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_light_field_shows_hover_press_and_disabled_plainly_though_it_cannot_brighten(string kind)
    {
        using var host = new TestHost();
        Selectable field = null!;
        host.LoadScene(_ => field = Field(kind, UiFactory.Canvas("Canvas").transform));
        host.Step();
        var face = field.targetGraphic!;
        var normal = face.DrawColor;

        host.PointerAt(((RectTransform)face.transform).ScreenRect.center);
        host.Step();
        var hover = face.DrawColor;
        Assert.True(Seen(hover, normal) >= 0.25f, $"hover {hover} against {normal}");

        host.Input.At(0, s => s.SetButton(0, true));
        host.Step();
        Assert.True(Brightness(face.DrawColor) <= Brightness(normal) * 0.8f, $"pressed {face.DrawColor} against {normal}");
        Assert.True(Seen(face.DrawColor, hover) >= 0.25f, "pressed reads apart from hover");

        host.Input.At(0, s => s.SetButton(0, false));
        host.PointerAt(Vector2.Zero);
        host.Step(2);
        field.interactable = false;
        Assert.True(face.DrawColor.a <= 0.6f && Brightness(face.DrawColor) < Brightness(normal));
    }
}
