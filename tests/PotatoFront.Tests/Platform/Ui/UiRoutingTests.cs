using System.Numerics;
using PotatoFront.Platform;
namespace PotatoFront.Tests.Platform.Ui;

public class UiRoutingTests
{
    public enum Cover
    {
        None, LaterSibling, HigherCanvas, LowerCanvas, LaterSiblingNoRaycast, ButtonDisabled, ButtonComponentOff, LaterSiblingFolded,
    }

    [Theory]
    [InlineData(Cover.None, true)]
    [InlineData(Cover.LaterSibling, false)]
    [InlineData(Cover.HigherCanvas, false)]
    [InlineData(Cover.LowerCanvas, true)]
    [InlineData(Cover.LaterSiblingNoRaycast, true)]
    [InlineData(Cover.ButtonDisabled, false)]
    [InlineData(Cover.ButtonComponentOff, false)]
    [InlineData(Cover.LaterSiblingFolded, true)]
    public void Only_the_topmost_interactable_widget_under_the_pointer_gets_the_click(Cover cover, bool clicked)
    {
        using var host = new TestHost();
        var clicks = 0;
        Button button = null!;
        host.LoadScene(_ =>
        {
            var canvas = UiFactory.Canvas("Canvas", sortingOrder: 5).transform;
            button = UiFactory.Button(canvas, "Play", "PLAY", () => clicks++);
            var full = new Rect(0, 0, 1920, 1080);
            switch (cover)
            {
                case Cover.LaterSibling:
                    UiFactory.Panel(canvas, "Popup", full);
                    break;
                case Cover.HigherCanvas:
                    UiFactory.Panel(UiFactory.Canvas("Overlay", sortingOrder: 6).transform, "Popup", full);
                    break;
                case Cover.LowerCanvas:
                    UiFactory.Panel(UiFactory.Canvas("Backdrop", sortingOrder: 4).transform, "Popup", full);
                    break;
                case Cover.LaterSiblingNoRaycast:
                    UiFactory.Panel(canvas, "Shade", full).raycastTarget = false;
                    break;
                case Cover.LaterSiblingFolded:
                    UiFactory.Panel(canvas, "Folded", full).transform.localScale = Vector3.Zero;
                    break;
                case Cover.ButtonDisabled:
                    button.interactable = false;
                    break;
                case Cover.ButtonComponentOff:
                    button.enabled = false;
                    break;
            }
        });
        host.Step();
        host.Click(button);
        Assert.Equal(clicked ? 1 : 0, clicks);
        Assert.True(EventSystem.current.IsPointerOverGameObject());
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_over_the_same_button_and_input_still_sees_the_press()
    {
        using var host = new TestHost();
        var log = new List<string>();
        Button a = null!, b = null!;
        host.LoadScene(_ =>
        {
            var canvas = UiFactory.Canvas("Canvas").transform;
            a = UiFactory.Button(canvas, "A", "A", () => log.Add("A"));
            a.rectTransform.anchoredPosition = new Vector2(-300, 0);
            b = UiFactory.Button(canvas, "B", "B", () => log.Add("B"));
            b.rectTransform.anchoredPosition = new Vector2(300, 0);
        });
        host.Input.At(0, s =>
        {
            s.pointer = a.rectTransform.ScreenRect.center;
            s.SetButton(0, true);
        });
        host.Input.At(1, s =>
        {
            s.pointer = b.rectTransform.ScreenRect.center;
            s.SetButton(0, false);
        });
        host.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.Equal(a.colors.pressedColor, a.targetGraphic!.tint);
        host.Step();
        Assert.Empty(log);
        Assert.Equal(a.colors.normalColor, a.targetGraphic.tint);
        Assert.Equal(b.colors.highlightedColor, b.targetGraphic!.tint);

        host.Click(b);
        Assert.Equal(["B"], log);

        host.Click(new Vector2(5, 5));
        host.Step(2);
        Assert.False(EventSystem.current.IsPointerOverGameObject());
        Assert.Equal(["B"], log);
    }

    public enum Change
    {
        Shown, StartsCatching, Enabled, Destroyed, MovedOver,
    }

    [Theory]
    [InlineData(Change.Shown, true)]
    [InlineData(Change.StartsCatching, true)]
    [InlineData(Change.Enabled, true)]
    [InlineData(Change.Destroyed, false)]
    [InlineData(Change.MovedOver, true)]
    public void A_still_pointer_looks_at_the_screen_again_only_when_what_lies_under_it_changed(Change change, bool popupHit)
    {
        using var host = new TestHost();
        Button button = null!;
        Image popup = null!;
        host.LoadScene(_ =>
        {
            var canvas = UiFactory.Canvas("Canvas").transform;
            button = UiFactory.Button(canvas, "Play", "PLAY");
            popup = UiFactory.Panel(canvas, "Popup", change == Change.MovedOver ? new Rect(0, 0, 50, 50) : new Rect(0, 0, 1920, 1080));
            switch (change)
            {
                case Change.Shown:
                    popup.gameObject.SetActive(false);
                    break;
                case Change.StartsCatching:
                    popup.raycastTarget = false;
                    break;
                case Change.Enabled:
                    popup.enabled = false;
                    break;
            }
        });
        host.Step();
        host.PointerAt(((RectTransform)button.transform).ScreenRect.center);
        host.Step(2);
        var looks = host.Engine.Ui.RaycastCount;
        host.Step(30);
        Assert.Equal(looks, host.Engine.Ui.RaycastCount);
        Assert.Equal(change != Change.Destroyed, SameAs(host.Engine.Ui.PointerHit, button.gameObject));

        switch (change)
        {
            case Change.Shown:
                popup.gameObject.SetActive(true);
                break;
            case Change.StartsCatching:
                popup.raycastTarget = true;
                break;
            case Change.Enabled:
                popup.enabled = true;
                break;
            case Change.Destroyed:
                EngineObject.Destroy(popup.gameObject);
                break;
            case Change.MovedOver:
                popup.rectTransform.SetAnchored(Vector2.Zero, Vector2.Zero, new Vector2(1920, 1080));
                break;
        }
        host.Step();
        Assert.Equal(popupHit, host.Engine.Ui.PointerHit == popup);
        Assert.Equal(!popupHit, SameAs(host.Engine.Ui.PointerHit, button.gameObject));
    }

    // The button's label or its face: either belongs to the button.
    static bool SameAs(Graphic? hit, GameObject widget) => hit is not null && (hit.gameObject == widget || hit.transform.parent?.gameObject == widget);
}
