using System.Numerics;

namespace PotatoFront.Platform.Ui;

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

    public static Color PanelColor => new(0.11f, 0.15f, 0.21f, 0.94f);
    public static Color ButtonColor => new(0.2f, 0.47f, 0.86f);
    public static Color FieldColor => new(0.93f, 0.94f, 0.96f);
    public static Color TextColor => Color.white;
    public static Color DarkTextColor => new(0.12f, 0.14f, 0.18f);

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

    internal static T Child<T>(Transform parent, string name) where T : Component, new() =>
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
