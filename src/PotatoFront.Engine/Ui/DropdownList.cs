using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>
/// The open list of a dropdown: a canvas of its own above every other, a clear blocker over the whole window that
/// closes the list, and a scrolling column of items below the dropdown (above it when there is no room below).
/// </summary>
internal sealed class DropdownList
{
    public const int SortingOrder = 30000;
    private const float Padding = 6f;

    private readonly GameObject root;

    public DropdownList(Dropdown owner)
    {
        root = UiFactory.Canvas(owner.name + " List", SortingOrder).gameObject;
        var blocker = UiFactory.Child<Image>(root.transform, "Blocker");
        blocker.rectTransform.Stretch();
        blocker.color = Color.clear;
        blocker.gameObject.AddComponent<Button>().onClick.AddListener(owner.Hide);

        var s = CanvasScaler.Factor();
        var at = owner.rectTransform.ScreenRect;
        var h = owner.itemHeight > 0 ? owner.itemHeight : at.height / s;
        var count = owner.options.Count;
        var visible = Math.Clamp(owner.maxVisibleItems, 1, count);
        var height = visible * h + 2 * Padding;
        var top = at.y / s;
        var roomAbove = CanvasScaler.ReferenceSize().Y - at.yMax / s;
        var y = top >= height || top >= roomAbove ? top - height : at.yMax / s;
        var panel = UiFactory.Panel(root.transform, "List", new Rect(at.x / s, y, at.width / s, height), UiFactory.FieldColor);
        var scroll = panel.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var viewport = UiFactory.Empty(panel.transform, "Viewport");
        viewport.Stretch(Padding, Padding, Padding, Padding);
        var content = UiFactory.Empty(viewport, "Content");
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = new Vector2(0, count * h);
        // Opens scrolled so that the chosen item shows.
        content.anchoredPosition = new Vector2(0, Math.Clamp((owner.value - visible / 2) * h, 0, (count - visible) * h));
        scroll.viewport = viewport;
        scroll.content = content;
        for (var i = 0; i < count; i++) Item(owner, content, i, h);
        if (count > visible) ScrollSigns.Add(scroll, MathF.Min(28, h * 0.5f), UiFactory.DarkTextColor);
    }

    public void Close()
    {
        if (EngineObject.IsAlive(root)) EngineObject.Destroy(root);
    }

    private static void Item(Dropdown owner, RectTransform content, int index, float h)
    {
        var option = owner.options[index];
        var back = UiFactory.Child<Image>(content, "Item " + index + ": " + option.text);
        var rt = back.rectTransform;
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.sizeDelta = new Vector2(0, h);
        rt.anchoredPosition = new Vector2(0, -index * h);
        back.sprite = UiFactory.FieldSprite;
        back.type = ImageType.Sliced;
        var button = back.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        // Items are invisible until the pointer is over them.
        button.colors = new ColorBlock
        {
            normalColor = Color.clear,
            highlightedColor = new Color(0.55f, 0.72f, 1f, 0.45f),
            pressedColor = new Color(0.45f, 0.62f, 0.95f, 0.7f),
            disabledColor = Color.clear,
        };
        button.onClick.AddListener(() => owner.Pick(index));
        var textLeft = h * 0.8f;
        if (index == owner.value)
        {
            var mark = UiFactory.Child<Image>(back.transform, "Checkmark");
            mark.rectTransform.SetAnchored(new Vector2(0, 0.5f), new Vector2(h * 0.15f, 0), new Vector2(h * 0.5f, h * 0.5f), new Vector2(0, 0.5f));
            mark.sprite = UiFactory.CheckmarkSprite;
            mark.color = UiFactory.ButtonColor;
            mark.raycastTarget = false;
        }
        if (option.image is not null)
        {
            var pic = UiFactory.Child<Image>(back.transform, "Image");
            pic.rectTransform.SetAnchored(new Vector2(0, 0.5f), new Vector2(textLeft, 0), new Vector2(h * 0.8f, h * 0.8f), new Vector2(0, 0.5f));
            pic.sprite = option.image;
            pic.preserveAspect = true;
            pic.raycastTarget = false;
            textLeft += h;
        }
        var label = UiFactory.Label(back.transform, "Text", option.text, (int)(h * 0.45f), UiFactory.DarkTextColor, TextAnchor.MiddleLeft);
        label.rectTransform.Stretch(left: textLeft, right: 8);
    }
}
