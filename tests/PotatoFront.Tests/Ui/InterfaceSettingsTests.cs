using System.Numerics;
using PotatoFront.Feedback;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Ui;

/// <summary>The interface size and the colour vision: what each choice does at once, and what it keeps for the next start.</summary>
public class InterfaceSettingsTests
{
    static T Control<T>(string name) where T : Component => GameObject.Find(name)!.GetComponent<T>()!;

    static TestHost Settings(Action? before = null)
    {
        var host = new TestHost(game: true);
        before?.Invoke();
        host.Boot(SettingsScene.Name);
        host.Step(2);
        return host;
    }

    [Theory]
    // A smaller interface is drawn as chosen.
    [InlineData(1920, 1080, 0.75f, 1662, 960, 0.75f)]
    // A larger one only as far as the room stays in the window: 1080 / 960 at 16:9.
    [InlineData(1920, 1080, 2f, 1662, 960, 1.125f)]
    [InlineData(1920, 1080, 1.1f, 1662, 960, 1.1f)]
    // At 4:3 a 1662-wide layout already fills the window: no larger, and never smaller than 100 %.
    [InlineData(1024, 768, 2f, 1662, 960, 1f)]
    [InlineData(1920, 1080, 2f, 1662, 1080, 1f)]
    // A canvas that asks for no room lets the interface grow all the way.
    [InlineData(1920, 1080, 2f, 0, 0, 2f)]
    public void A_larger_interface_grows_as_far_as_the_room_allows(int width, int height, float scale, float roomW, float roomH, float shown)
    {
        var factor = InterfaceScaling.Compute(width, height, scale, new Vector2(roomW, roomH));
        Assert.Equal(shown, factor / CanvasScaler.WindowFactor(width, height), 3);
    }

    [Fact]
    public void Choosing_a_size_applies_it_at_once_and_keeps_it_and_a_stored_size_out_of_range_is_held_to_it()
    {
        using var host = Settings();
        var size = Control<Dropdown>("Interface Size Dropdown");
        Assert.Equal(InterfaceSizeChoice.Steps.IndexOf(100), size.value);
        var canvas = (RectTransform)EngineObject.FindObjectOfType<Canvas>()!.transform;
        var before = canvas.Size;
        size.value = InterfaceSizeChoice.Steps.IndexOf(75);
        Assert.Equal(75, Prefs.GetInt(PrefKeys.InterfaceScale, 0));
        Assert.Equal(0.75f, host.Engine.Ui.Scaling.Scale);
        Assert.Equal(before.X / 0.75f, canvas.Size.X, 1);

        Prefs.SetInt(PrefKeys.InterfaceScale, 900);
        InterfaceSizeChoice.Apply();
        Assert.Equal(InterfaceScaling.Largest, host.Engine.Ui.Scaling.Scale);
    }

    [Fact]
    public void A_stored_colour_vision_holds_from_the_start_and_a_choice_retunes_the_palette_at_once()
    {
        using var host = Settings(() => Prefs.SetInt(PrefKeys.ColourVision, (int)ColourVision.Tritanopia));
        var vision = Control<Dropdown>("Colour Vision Dropdown");
        Assert.Equal((int)ColourVision.Tritanopia, vision.value);
        Assert.Equal(ColourVision.Tritanopia, CuePalette.Vision);
        vision.value = (int)ColourVision.Deuteranopia;
        Assert.Equal(ColourVision.Deuteranopia, CuePalette.Vision);
        Assert.Equal((int)ColourVision.Deuteranopia, Prefs.GetInt(PrefKeys.ColourVision, -1));
        Prefs.SetInt(PrefKeys.ColourVision, 7);
        ColourVisionChoice.Apply();
        Assert.Equal(ColourVision.Full, CuePalette.Vision);
    }

    [Fact]
    public void A_price_the_player_cannot_pay_strikes_out_its_potato_until_it_can_be_paid()
    {
        using var host = new TestHost(game: true);
        Prefs.SetInt(PrefKeys.GameMode, 1);
        host.Boot("Map1");
        host.Step(10);
        var item = EngineObject.FindObjectOfType<CategoryItem>()!;
        var potato = item.text!.transform.Find(CategoryItem.PotatoName)!.GetComponent<Image>()!;
        Shop.instance!.potato = item.price - 1;
        host.Step();
        Assert.EndsWith(PriceCue.ShortSuffix, potato.sprite!.key);
        Assert.Equal(Color.red, item.text.color);
        Shop.instance.potato = item.price;
        host.Step();
        Assert.Equal("hud/potato", potato.sprite!.key);
        Assert.Equal(Color.white, item.text.color);
    }
}
