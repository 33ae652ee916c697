using System.Numerics;
using PotatoFront.Platform;
namespace PotatoFront.Scenes;

/// <summary>Placing and dressing the interface pieces that the match screen and the menus share.</summary>
public static class HudParts
{
    public static Color PillColor => new(0.1f, 0.13f, 0.19f, 0.82f);
    public static Color Gold => new(1f, 0.84f, 0.35f);
    public static Color Dim => new(0.02f, 0.03f, 0.06f, 0.6f);

    /// <summary>The card of a menu over the match: opaque, so nothing of the match shows through its text.</summary>
    public static Color MenuColor => new(0.11f, 0.15f, 0.21f, 1f);

    /// <summary>A plain interface object under a parent, placed at a corner or edge point of it.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, ui: true);
        go.transform.SetParent(parent, false);
        var rect = (RectTransform)go.transform;
        rect.SetAnchored(anchor, position, size);
        return rect;
    }

    public static void Place(Component widget, Vector2 anchor, Vector2 position, Vector2 size) =>
        ((RectTransform)widget.transform).SetAnchored(anchor, position, size);

    /// <summary>A rounded panel placed at a point of its parent.</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour)
    {
        var panel = UiFactory.Panel(parent, name, new Rect(0, 0, size.X, size.Y), colour);
        Place(panel, anchor, position, size);
        return panel;
    }

    public static Image Icon(Transform parent, string name, string key, Vector2 anchor, Vector2 position, float size)
    {
        var go = new GameObject(name, ui: true);
        go.transform.SetParent(parent, false);
        var icon = go.AddComponent<Image>();
        icon.sprite = Sprite.Create(key, 1, 1);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        Place(icon, anchor, position, new Vector2(size, size));
        return icon;
    }

    /// <summary>A label in a box of its own within the parent.</summary>
    public static Text Label(Transform parent, string name, string text, int size, Vector2 anchor, Vector2 position,
        Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter, Color? colour = null, bool bold = false)
    {
        var label = UiFactory.Label(parent, name, text, size, colour, alignment);
        Place(label, anchor, position, box);
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        return label;
    }

    /// <summary>A one-line label that shrinks, down to <paramref name="smallest"/>, rather than leave its box.</summary>
    public static Text OneLine(Text label, int smallest = 14)
    {
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = smallest;
        label.resizeTextMaxSize = label.fontSize;
        return label;
    }

    /// <summary>A label that breaks onto a second line, then shrinks down to <paramref name="smallest"/>, rather than leave its box.</summary>
    public static Text TwoLines(Text label, int smallest)
    {
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = smallest;
        label.resizeTextMaxSize = label.fontSize;
        return label;
    }

    /// <summary>A round picture button; bind it with onClick.AddListener(target, method) so copies keep the binding.</summary>
    public static Button PictureButton(Transform parent, string name, string key, Vector2 anchor, Vector2 position, float size)
    {
        var go = new GameObject(name, ui: true);
        go.transform.SetParent(parent, false);
        var image = go.AddComponent<Image>();
        image.sprite = Sprite.Create(key, 1, 1);
        image.preserveAspect = true;
        Place(image, anchor, position, new Vector2(size, size));
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        return button;
    }

    /// <summary>A text button bound to a behaviour's method.</summary>
    public static Button TextButton(Transform parent, string name, string caption, Vector2 position, Color colour,
        Behaviour target, string method, float width = 420)
    {
        var button = UiFactory.Button(parent, name, caption);
        Place(button, new Vector2(0.5f, 0.5f), position, new Vector2(width, 92));
        ((Image)button.targetGraphic!).color = colour;
        button.GetComponentInChildren<Text>(includeInactive: true)!.fontStyle = FontStyle.Bold;
        button.onClick.AddListener(target, method);
        return button;
    }

    /// <summary>
    /// Moves a piece of the match's top row in drawing order to just after the wave counter, so the pause and
    /// end screens, built later, still draw over it.
    /// </summary>
    public static void BesideWaveCounter(Transform piece)
    {
        var wave = piece.parent?.Find("Wave");
        if (wave != null)
        {
            piece.SetSiblingIndex(wave.GetSiblingIndex() + 1);
        }
    }

    /// <summary>A full-window veil that also keeps clicks from reaching what lies under it.</summary>
    public static Image Veil(Transform parent, string name)
    {
        var go = new GameObject(name, ui: true);
        go.transform.SetParent(parent, false);
        var veil = go.AddComponent<Image>();
        veil.color = Dim;
        ((RectTransform)go.transform).Stretch();
        return veil;
    }

    /// <summary>A question's card on a veil: the gold band and bold title over it, both 60 short of its width.</summary>
    public static (Transform card, Text title) QuestionCard(Transform veil, Vector2 size, string title)
    {
        var card = Panel(veil, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, size, MenuColor).transform;
        var band = Panel(card, "Band", new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(size.X - 60, 10), Gold);
        band.raycastTarget = false;
        var text = Label(card, "Title", title, 60, new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(size.X - 60, 84),
            colour: Gold, bold: true);
        return (card, text);
    }
}
