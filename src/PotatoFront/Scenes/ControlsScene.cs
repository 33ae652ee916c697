using System.Numerics;
using PotatoFront.Localisation;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The controls page, opened from the settings: the match's keys on the left, each with its button to change it
/// and the gamepad button beside it, the page's answer under them, and the whole gamepad on the right.
/// </summary>
public static class ControlsScene
{
    public const string Name = "Controls Menu";

    [Phrase] public const string KeyboardHeading = "Keyboard";
    [Phrase] public const string GamepadHeading = "Gamepad";
    [Phrase] public const string ResetCaption = "Reset to defaults";
    [Phrase] public const string ThroughMenu = "pause menu";
    [Phrase] public const string DPad = "D-pad";

    [Phrase] public const string PadMove = "Move the cursor, tile by tile or freely";
    [Phrase] public const string PadPress = "Place, select, press";
    [Phrase] public const string PadCancel = "Cancel, unselect, go back";
    [Phrase] public const string PadRoster = "Previous and next countryball";
    [Phrase] public const string PadWave = "Send the next wave";

    // Side by side within the narrowest canvas the windows give (4:3: 1600 units and a little).
    const float KeysWidth = 900;
    const float PadWidth = 660;
    const float PanelHeight = 820;
    const float RowHeight = 92;

    public static void Build()
    {
        var root = MenuScreen.Build("Controls");
        // Its panels fill the reference height.
        root.GetComponent<Canvas>()!.room = Canvas.FullRoom;
        var page = root.gameObject.AddComponent<ControlsPage>();
        var back = root.Find("Back")!.GetComponent<Button>()!;
        back.onClick.RemoveAllPersistentListeners();
        back.onClick.AddListener(page, nameof(ControlsPage.Back));
        Keys(root, page);
        Pad(root);
    }

    static void Keys(Transform root, ControlsPage page)
    {
        var panel = Panel(root, "Keys Panel", new Vector2(0.5f, 0.5f), new Vector2(-PadWidth / 2 - 20, -60),
            new Vector2(KeysWidth, PanelHeight), UiFactory.PanelColor).transform;
        MenuScreen.Heading(panel, "Keys Heading", KeyboardHeading, new Vector2(0, -24), KeysWidth - 72);
        var keys = new Text?[KeyBindings.Actions.Length];
        for (var i = 0; i < keys.Length; i++) keys[i] = Row(panel, page, i);
        page.keys = keys;
        var message = Label(panel, "Message", "", 28, new Vector2(0.5f, 1), new Vector2(0, -110 - keys.Length * RowHeight),
            new Vector2(KeysWidth - 72, 110), colour: ControlsPage.Plain);
        TwoLines(message, 18);
        page.message = message;
        var reset = MenuScreen.IconButton(panel, "Reset Keys", ResetCaption, "menu/icon-reset", new Vector2(0.5f, 0),
            new Vector2(0, 36), new Vector2(460, 84), MenuScreen.BackColour, 30);
        reset.onClick.AddListener(page, nameof(ControlsPage.ResetKeys));
    }

    /// <summary>One action: its name, its key's button and its gamepad button; returns the key's caption.</summary>
    static Text Row(Transform panel, ControlsPage page, int index)
    {
        var action = KeyBindings.Actions[index];
        var row = Rect(panel, action.ToString(), new Vector2(0.5f, 1), new Vector2(0, -96 - index * RowHeight),
            new Vector2(KeysWidth - 72, RowHeight - 12));
        // A long translation breaks onto a second line rather than shrink far below its neighbours.
        TwoLines(Label(row, "Caption", KeyNames.English(action), 30, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(400, 78),
            TextAnchor.MiddleLeft), 20);
        // The page writes the key's name once the scene is translated: "Esc" is no text to look up.
        var key = UiFactory.Button(row, "Key", "");
        Place(key, new Vector2(0, 0.5f), new Vector2(412, 0), new Vector2(240, 68));
        ((Image)key.targetGraphic!).color = UiFactory.ButtonColor;
        key.onClick.AddListener(page, nameof(ControlsPage.Choose), index);
        var caption = OneLine(key.GetComponentInChildren<Text>(includeInactive: true)!, 16);
        caption.fontStyle = FontStyle.Bold;
        var padLabel = OneLine(Label(row, "Pad", ThroughMenu, 26, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(164, 60), TextAnchor.MiddleCenter,
            MenuScreen.Subtle), 14);
        if (KeyNames.PadButton(action) is { } b) PlainText.On(padLabel, KeyNames.Of(b));
        return caption;
    }

    static void Pad(Transform root)
    {
        var panel = Panel(root, "Pad Panel", new Vector2(0.5f, 0.5f), new Vector2(KeysWidth / 2 + 20, -60),
            new Vector2(PadWidth, PanelHeight), UiFactory.PanelColor).transform;
        MenuScreen.Heading(panel, "Pad Heading", GamepadHeading, new Vector2(0, -24), PadWidth - 72);
        (string button, string what)[] lines =
        [
            ("", PadMove),
            ("A", PadPress),
            ("B", PadCancel),
            ("LB  RB", PadRoster),
            ("X", PadWave),
            ("Y", KeyNames.SpeedAction),
            ("View", KeyNames.AirstrikeAction),
            ("Menu", KeyNames.PauseAction),
        ];
        for (var i = 0; i < lines.Length; i++)
        {
            var y = -100 - i * 84;
            var chip = Panel(panel, "Button " + i, new Vector2(0, 1), new Vector2(30, y), new Vector2(180, 64), new Color(1, 1, 1, 0.1f));
            chip.raycastTarget = false;
            var name = OneLine(Label(chip.transform, "Name", i == 0 ? DPad : "", 28, new Vector2(0.5f, 0.5f), Vector2.Zero,
                new Vector2(150, 56), colour: Gold, bold: true), 16);
            if (i > 0) PlainText.On(name, lines[i].button);
            TwoLines(Label(panel, "Does " + i, lines[i].what, 26, new Vector2(0, 1), new Vector2(226, y),
                new Vector2(PadWidth - 256, 64), TextAnchor.MiddleLeft), 16);
        }
    }
}
