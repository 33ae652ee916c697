using System.Numerics;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// What the menu screens share: the camera, the music, the themed backdrop, the screen's title, the way back to the main
/// menu and buttons with an icon before their caption.
/// </summary>
public static class MenuScreen
{
    public static readonly Color BackColour = new(0.42f, 0.46f, 0.53f);
    public static readonly Color Subtle = new(0.78f, 0.82f, 0.88f);

    /// <summary>A menu screen's scene objects and its canvas, with the title along the top.</summary>
    public static Transform Build(string title)
    {
        var root = Scene();
        Label(root, "Title", title, 84, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(1200, 120), colour: Gold, bold: true);
        BackButton(root, root.gameObject.AddComponent<BackToMainMenu>());
        return root;
    }

    /// <summary>A menu screen's scene objects and its empty canvas, for a screen whose title or way back differ.</summary>
    public static Transform Scene()
    {
        MatchScene.Camera();
        new GameObject("Menu").AddComponent<TimscaleReset>();
        MenuMusic.Add(MenuMusic.MenuClip);
        MenuTheme.Dress();
        var root = UiFactory.Canvas("Canvas").transform;
        root.gameObject.AddComponent<CanvasCamSetter>();
        return root;
    }

    /// <summary>Every menu screen's way home, in its top-left corner.</summary>
    public static Button BackButton(Transform root, BackToMainMenu back)
    {
        var button = IconButton(root, "Back", "Back", "menu/icon-back", new Vector2(0, 1), new Vector2(40, -40),
            new Vector2(240, 84), BackColour);
        button.onClick.AddListener(back, nameof(BackToMainMenu.GoBack));
        return button;
    }

    /// <summary>A button with its icon at the left and its caption (child 0) filling the rest.</summary>
    public static Button IconButton(Transform parent, string name, string caption, string icon, Vector2 anchor,
        Vector2 position, Vector2 size, Color colour, int fontSize = 34)
    {
        var button = UiFactory.Button(parent, name, caption);
        Place(button, anchor, position, size);
        ((Image)button.targetGraphic!).color = colour;
        var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
        label.fontStyle = FontStyle.Bold;
        label.fontSize = fontSize;
        // One line, smaller if it must: a caption wrapped to two lines fills the button from edge to edge.
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = Math.Min(fontSize, Math.Max(14, fontSize / 2));
        label.resizeTextMaxSize = fontSize;
        var iconSize = Math.Min(size.Y * 0.56f, 56);
        label.rectTransform.Stretch(left: iconSize + 40, right: 14);
        var picture = Icon(button.transform, "Icon", icon, new Vector2(0, 0.5f), new Vector2(20, 0), iconSize);
        picture.color = Color.white;
        return button;
    }

    /// <summary>A heading over a section of a panel.</summary>
    public static Text Heading(Transform parent, string name, string text, Vector2 position, float width) =>
        Label(parent, name, text, 36, new Vector2(0.5f, 1), position, new Vector2(width, 50), TextAnchor.MiddleLeft, Gold, bold: true);
}
