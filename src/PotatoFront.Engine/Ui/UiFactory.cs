using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>
/// Builders for the interface pieces every scene uses, with the game's default look: rounded panels and buttons
/// painted by the desktop under the "ui/..." sprite keys. Each returns the widget; place it through its rect.
/// </summary>
public static class UiFactory
{
    public static readonly Sprite PanelSprite = new("ui/panel", 64, 64);
    public static readonly Sprite ButtonSprite = new("ui/button", 64, 64);
    public static readonly Sprite CircleSprite = new("ui/circle", 64, 64);
    public static readonly Sprite CheckmarkSprite = new("ui/checkmark", 64, 64);
    public static readonly Sprite ArrowSprite = new("ui/arrow", 64, 64);
    public static readonly Sprite FieldSprite = new("ui/field", 64, 64);

    public static Color PanelColor => new(0.11f, 0.15f, 0.21f, 0.94f);
    public static Color ButtonColor => new(0.2f, 0.47f, 0.86f);
    public static Color FieldColor => new(0.93f, 0.94f, 0.96f);
    public static Color TextColor => Color.white;
    public static Color DarkTextColor => new(0.12f, 0.14f, 0.18f);

    /// <summary>
    /// The state tints of light fields (dropdowns, check boxes, text fields): a face that is nearly white cannot
    /// brighten, so under the pointer it turns a clear light blue, pressed a deeper blue-grey, disabled grey and faint.
    /// </summary>
    public static ColorBlock FieldColors => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.78f, 0.9f, 1.2f),
        pressedColor = new Color(0.6f, 0.7f, 0.92f),
        disabledColor = ColorBlock.defaultColorBlock.disabledColor,
    };

    /// <summary>A root object with a canvas, covering the window.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name, ui: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rounded panel; <paramref name="rect"/> is its lower-left corner and size within the parent, from the parent's lower-left corner.</summary>
    public static Image Panel(Transform parent, string name, Rect rect, Color? colour = null, Sprite? sprite = null)
    {
        var image = Child<Image>(parent, name);
        image.rectTransform.SetAnchored(Vector2.Zero, new Vector2(rect.x, rect.y), rect.size);
        image.sprite = sprite ?? PanelSprite;
        image.type = ImageType.Sliced;
        image.color = colour ?? PanelColor;
        return image;
    }

    /// <summary>A label stretched over its parent; it does not catch the pointer.</summary>
    public static Text Label(Transform parent, string name, string text, int size = 32, Color? colour = null,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Child<Text>(parent, name);
        label.rectTransform.Stretch();
        label.text = text;
        label.fontSize = size;
        label.color = colour ?? TextColor;
        label.alignment = alignment;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A 320 x 80 button with a centred label (child 0), in the middle of its parent.</summary>
    public static Button Button(Transform parent, string name, string label, Action? onClick = null)
    {
        var image = Child<Image>(parent, name);
        image.rectTransform.SetAnchored(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320, 80));
        image.sprite = ButtonSprite;
        image.type = ImageType.Sliced;
        image.color = ButtonColor;
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        Label(image.transform, "Text", label, 34);
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A 360 x 60 toggle: a box with a check mark on the left and its label (child 1) on the right.</summary>
    public static Toggle Toggle(Transform parent, string name, string label, bool isOn = true, Action<bool>? onValueChanged = null)
    {
        // A clear image over the whole toggle, label included, catches the pointer.
        var root = Child<Image>(parent, name).rectTransform;
        root.GetComponent<Image>()!.color = Color.clear;
        root.SetAnchored(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360, 60));
        var box = Child<Image>(root, "Background");
        box.rectTransform.SetAnchored(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(52, 52), new Vector2(0, 0.5f));
        box.sprite = FieldSprite;
        box.type = ImageType.Sliced;
        box.color = FieldColor;
        var mark = Child<Image>(box.transform, "Checkmark");
        mark.rectTransform.Stretch(6, 6, 6, 6);
        mark.sprite = CheckmarkSprite;
        mark.color = ButtonColor;
        mark.raycastTarget = false;
        var text = Label(root, "Label", label, 30, alignment: TextAnchor.MiddleLeft);
        text.rectTransform.Stretch(left: 68);
        var toggle = root.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = box;
        toggle.colors = FieldColors;
        toggle.graphic = mark;
        toggle.SetIsOnWithoutNotify(isOn);
        if (onValueChanged is not null) toggle.onValueChanged.AddListener(onValueChanged);
        return toggle;
    }

    /// <summary>A 420 x 40 slider: a track, a fill and a round handle.</summary>
    public static Slider Slider(Transform parent, string name, float min = 0f, float max = 1f, float value = 0f,
        Action<float>? onValueChanged = null)
    {
        var track = Child<Image>(parent, name);
        track.rectTransform.SetAnchored(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 40));
        track.color = Color.clear;
        var bar = Child<Image>(track.transform, "Background");
        bar.rectTransform.Stretch(bottom: 12, top: 12);
        bar.sprite = ButtonSprite;
        bar.type = ImageType.Sliced;
        bar.color = new Color(0.32f, 0.36f, 0.44f);
        var fillArea = Empty(track.transform, "Fill Area");
        fillArea.Stretch(bottom: 12, top: 12);
        var fill = Child<Image>(fillArea, "Fill");
        fill.rectTransform.sizeDelta = Vector2.Zero;
        fill.sprite = ButtonSprite;
        fill.type = ImageType.Sliced;
        fill.color = ButtonColor;
        var slideArea = Empty(track.transform, "Handle Slide Area");
        slideArea.Stretch(left: 20, right: 20);
        var handle = Child<Image>(slideArea, "Handle");
        handle.rectTransform.sizeDelta = new Vector2(40, 0);
        handle.sprite = CircleSprite;
        handle.color = Color.white;
        var slider = track.gameObject.AddComponent<Slider>();
        slider.targetGraphic = handle;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.minValue = min;
        slider.maxValue = max;
        slider.SetValueWithoutNotify(value);
        if (onValueChanged is not null) slider.onValueChanged.AddListener(onValueChanged);
        return slider;
    }

    /// <summary>A 420 x 64 dropdown with its caption (child 0) and an arrow on the right.</summary>
    public static Dropdown Dropdown(Transform parent, string name, IEnumerable<string> options, int value = 0,
        Action<int>? onValueChanged = null)
    {
        var image = Field(parent, name, new Vector2(420, 64));
        // The chosen option on one line: wrapped, it would fill the field from top to bottom.
        var caption = FieldLine(image, "Label", left: 20, right: 64);
        var arrow = Child<Image>(image.transform, "Arrow");
        arrow.rectTransform.SetAnchored(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(32, 32), new Vector2(1, 0.5f));
        arrow.sprite = ArrowSprite;
        arrow.color = DarkTextColor;
        arrow.raycastTarget = false;
        var dropdown = image.gameObject.AddComponent<Dropdown>();
        dropdown.targetGraphic = image;
        dropdown.colors = FieldColors;
        dropdown.captionText = caption;
        foreach (var o in options) dropdown.options.Add(new Dropdown.OptionData(o));
        dropdown.SetValueWithoutNotify(value);
        dropdown.RefreshShownValue();
        if (onValueChanged is not null) dropdown.onValueChanged.AddListener(onValueChanged);
        return dropdown;
    }

    /// <summary>A 480 x 72 text field with its text (child 0) and a grey placeholder (child 1).</summary>
    public static InputField InputField(Transform parent, string name, string placeholder = "",
        InputField.ContentType contentType = PotatoFront.Platform.InputField.ContentType.Standard, int characterLimit = 0)
    {
        var image = Field(parent, name, new Vector2(480, 72));
        var text = FieldLine(image, "Text", left: 18, right: 18);
        var hint = Label(image.transform, "Placeholder", placeholder, 30, new Color(0.5f, 0.53f, 0.58f), TextAnchor.MiddleLeft);
        hint.rectTransform.Stretch(left: 18, right: 18);
        hint.fontStyle = FontStyle.Italic;
        // Long text stays inside the box.
        image.gameObject.AddComponent<RectMask2D>();
        var field = image.gameObject.AddComponent<InputField>();
        field.targetGraphic = image;
        field.colors = FieldColors;
        field.textComponent = text;
        field.placeholder = hint;
        field.contentType = contentType;
        field.characterLimit = characterLimit;
        return field;
    }

    /// <summary>
    /// A vertical scroll view filling its parent: a viewport (child 0) that clips, and a content rect anchored to its
    /// top, which a grid or a list fills.
    /// </summary>
    public static ScrollRect ScrollView(Transform parent, string name)
    {
        var root = Child<Image>(parent, name);
        root.rectTransform.Stretch();
        root.color = Color.clear;
        var viewport = Empty(root.transform, "Viewport");
        viewport.Stretch();
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Empty(viewport, "Content");
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = new Vector2(0, 0);
        var scroll = root.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.horizontal = false;
        return scroll;
    }

    /// <summary>The light sliced box of a dropdown or a text field, centred in its parent.</summary>
    static Image Field(Transform parent, string name, Vector2 size)
    {
        var image = Child<Image>(parent, name);
        image.rectTransform.SetAnchored(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        image.sprite = FieldSprite;
        image.type = ImageType.Sliced;
        image.color = FieldColor;
        return image;
    }

    /// <summary>A field's one line of dark text, kept on one line however long it grows.</summary>
    static Text FieldLine(Image field, string name, float left, float right)
    {
        var text = Label(field.transform, name, "", 30, DarkTextColor, TextAnchor.MiddleLeft);
        text.rectTransform.Stretch(left: left, right: right);
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        return text;
    }

    public static T Child<T>(Transform parent, string name) where T : Component, new() =>
        Empty(parent, name).gameObject.AddComponent<T>();

    /// <summary>An interface object under <paramref name="parent"/>; under a template it is part of the template.</summary>
    internal static RectTransform Empty(Transform parent, string name)
    {
        var owner = parent.gameObject;
        var go = new GameObject(name, true, owner.engine, owner.owner);
        go.transform.SetParent(parent, false);
        return (RectTransform)go.transform;
    }
}
