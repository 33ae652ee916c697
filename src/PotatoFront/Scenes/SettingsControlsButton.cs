using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Ui;

namespace PotatoFront.Scenes;

/// <summary>
/// The settings screen's way to the controls page: a button in its top-right corner, across from Back. The
/// shortcuts switch beside it names the player's own restart and leave keys.
/// </summary>
public static class SettingsControlsButton
{
    public static Button Build(Transform root)
    {
        var button = MenuScreen.IconButton(root, "Controls Button", "Controls", "menu/icon-pad", new Vector2(1, 1),
            new Vector2(-40, -40), new Vector2(300, 84), UiFactory.ButtonColor);
        var opener = button.gameObject.AddComponent<MainMenu>();
        button.onClick.AddListener(opener, nameof(MainMenu.OpenMenu), ControlsScene.Name);
        var hotkeys = root.Find("Play Panel/Hotkeys/Label");
        if (hotkeys != null) hotkeys.gameObject.AddComponent<ShortcutText>().line = ShortcutText.Line.Switch;
        return button;
    }
}
