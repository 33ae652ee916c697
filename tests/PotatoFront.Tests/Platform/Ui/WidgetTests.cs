using System.Numerics;
using PotatoFront.Platform;
namespace PotatoFront.Tests.Platform.Ui;

public class WidgetTests
{
    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_exactly_one_on()
    {
        using var host = new TestHost();
        var log = new List<string>();
        Toggle a = null!, b = null!, free = null!;
        host.LoadScene(_ =>
        {
            var canvas = UiFactory.Canvas("Canvas").transform;
            var group = canvas.gameObject.AddComponent<ToggleGroup>();
            a = UiFactory.Toggle(canvas, "A", "Easy", true, v => log.Add("A" + v));
            b = UiFactory.Toggle(canvas, "B", "Hard", false, v => log.Add("B" + v));
            b.rectTransform.anchoredPosition = new Vector2(0, -100);
            a.group = group;
            b.group = group;
            free = UiFactory.Toggle(canvas, "Free", "Music", true, v => log.Add("F" + v));
            free.rectTransform.anchoredPosition = new Vector2(0, 200);
        });
        host.Step();
        host.Click(free);
        Assert.False(free.isOn);
        Assert.False(free.graphic!.Drawable);
        host.Click(b);
        Assert.Equal((false, true), (a.isOn, b.isOn));
        host.Click(b);
        Assert.True(b.isOn);
        Assert.Equal(["FFalse", "AFalse", "BTrue"], log);
        Assert.True(b.graphic!.Drawable);
        Assert.False(a.graphic!.Drawable);
    }

    [Fact]
    public void A_slider_jumps_to_the_press_follows_the_drag_and_clamps_and_rounds_its_value()
    {
        using var host = new TestHost();
        var seen = new List<float>();
        Slider slider = null!;
        host.LoadScene(_ => slider = UiFactory.Slider(UiFactory.Canvas("Canvas").transform, "Volume", 0, 10, 5, seen.Add));
        host.Step();
        var area = (RectTransform)slider.handleRect!.parent!;
        var r = area.ScreenRect;
        Vector2 At(float f) => new(r.x + r.width * f, r.center.Y);
        host.Input.At(0, s =>
        {
            s.pointer = At(0.25f);
            s.SetButton(0, true);
        });
        host.Input.At(1, s => s.pointer = At(0.75f));
        host.Input.At(2, s =>
        {
            s.pointer = At(2f);
            s.SetButton(0, false);
        });
        host.Step(3);
        Assert.Equal([2.5f, 7.5f, 10f], seen);
        Assert.Equal(1f, slider.fillRect!.anchorMax.X);
        Assert.Equal(new Vector2(1, 0), slider.handleRect.anchorMin);

        slider.value = -3;
        Assert.Equal(0f, slider.value);
        slider.wholeNumbers = true;
        slider.value = 6.6f;
        Assert.Equal(7f, slider.value);
        Assert.Equal(0.7f, slider.fillRect.anchorMax.X, 4);
        slider.SetValueWithoutNotify(2);
        Assert.Equal([2.5f, 7.5f, 10f, 0f, 7f], seen);
    }

    [Fact]
    public void A_dropdown_opens_a_list_over_everything_and_an_item_click_selects_it_and_closes_the_list()
    {
        using var host = new TestHost();
        var seen = new List<int>();
        Dropdown dropdown = null!;
        var behind = 0;
        host.LoadScene(_ =>
        {
            var canvas = UiFactory.Canvas("Canvas").transform;
            dropdown = UiFactory.Dropdown(canvas, "Target", ["Close", "Strong", "Fast"], 0, seen.Add);
            dropdown.rectTransform.anchoredPosition = new Vector2(0, 300);
            // A higher canvas covering where the list opens, with a button of its own.
            var overlay = UiFactory.Canvas("Overlay", 100).transform;
            UiFactory.Button(overlay, "Behind", "", () => behind++).rectTransform.SetAnchored(Vector2.Zero, Vector2.Zero, new Vector2(1920, 700), Vector2.Zero);
        });
        host.Step();
        Assert.Equal("Close", dropdown.captionText!.text);
        host.Click(dropdown);
        Assert.True(dropdown.IsExpanded);
        var item = Item(host, "Item 2: Fast");
        host.Click(item);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal((2, "Fast"), (dropdown.value, dropdown.captionText.text));
        Assert.Equal([2], seen);
        Assert.Equal(0, behind);
        host.Step();
        Assert.Null(GameObject.Find("Item 2: Fast"));

        host.Click(dropdown);
        host.Click(new Vector2(50, 1050));
        host.Step(2);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], seen);

        dropdown.value = 99;
        Assert.Equal(2, dropdown.value);
        dropdown.ClearOptions();
        dropdown.AddOptions(["Slow", "WrongWay"]);
        Assert.Equal((0, "Slow"), (dropdown.value, dropdown.captionText.text));
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(5, true, true)]
    [InlineData(11, true, false)]
    public void A_list_that_scrolls_shows_an_arrow_at_each_edge_with_more_beyond_it(int chosen, bool above, bool below)
    {
        using var host = new TestHost();
        Dropdown dropdown = null!;
        host.LoadScene(_ =>
        {
            var options = Enumerable.Range(1, 12).Select(i => "Size " + i).ToList();
            dropdown = UiFactory.Dropdown(UiFactory.Canvas("Canvas").transform, "Sizes", options, chosen);
            dropdown.rectTransform.anchoredPosition = new Vector2(0, 300);
        });
        host.Step();
        host.Click(dropdown);
        host.Step();
        var list = GameObject.Find("List")!.transform;
        Assert.Equal(above, list.Find("More Above")!.gameObject.activeSelf);
        Assert.Equal(below, list.Find("More Below")!.gameObject.activeSelf);
    }

    [Fact]
    public void A_list_that_shows_every_item_has_no_scroll_arrows()
    {
        using var host = new TestHost();
        Dropdown dropdown = null!;
        host.LoadScene(_ => dropdown = UiFactory.Dropdown(UiFactory.Canvas("Canvas").transform, "Target", ["Close", "Strong"], 1));
        host.Step();
        host.Click(dropdown);
        host.Step();
        Assert.True(dropdown.IsExpanded);
        Assert.Null(GameObject.Find("List")!.transform.Find("More Above"));
    }

    [Theory]
    [InlineData(InputField.ContentType.Standard, 0, "hello world", "hello worl", "hello worl")]
    [InlineData(InputField.ContentType.Standard, 5, "hello world", "hell", "hell")]
    [InlineData(InputField.ContentType.Password, 8, "secret!!?", "secret!", "*******")]
    public void An_input_field_takes_typing_after_a_click_within_its_limit_and_masks_passwords(
        InputField.ContentType type, int limit, string typed, string expected, string shown)
    {
        using var host = new TestHost();
        var changes = new List<string>();
        var ended = new List<string>();
        InputField field = null!;
        host.LoadScene(_ =>
        {
            field = UiFactory.InputField(UiFactory.Canvas("Canvas").transform, "Email", "E-mail", type, limit);
            field.onValueChanged.AddListener(changes.Add);
            field.onEndEdit.AddListener(ended.Add);
        });
        host.Step();
        Assert.True(field.placeholder!.enabled);
        host.Input.At(0, s => s.typed = "x");
        host.Step();
        Assert.Equal("", field.text);
        host.Click(field);
        Assert.True(field.isFocused);
        host.Input.At(0, s => s.typed = typed);
        host.Step();
        host.PressKey(KeyCode.Backspace);
        host.Step(2);
        host.PressKey(KeyCode.Return);
        host.Step(2);
        Assert.False(field.isFocused);
        Assert.Equal(expected, field.text);
        Assert.Equal(shown, field.textComponent!.text);
        Assert.Equal([expected], ended);
        Assert.Equal(2, changes.Count);
        Assert.False(field.placeholder.enabled);
    }

    [Fact]
    public void Pressing_elsewhere_ends_the_edit()
    {
        using var host = new TestHost();
        var ended = new List<string>();
        InputField field = null!;
        host.LoadScene(_ =>
        {
            field = UiFactory.InputField(UiFactory.Canvas("Canvas").transform, "Name");
            field.onEndEdit.AddListener(ended.Add);
        });
        host.Step();
        host.Click(field);
        host.Input.At(0, s => s.typed = "Bob");
        host.Step();
        host.Click(new Vector2(10, 10));
        host.Step(2);
        Assert.False(field.isFocused);
        Assert.Equal(["Bob"], ended);
    }

    private static Button Item(TestHost host, string name) =>
        GameObject.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no item {name}");
}
