using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>
/// The match's buttons pressed from a key or the gamepad: each goes through the button itself, so a shortcut does
/// exactly what a click does, and nothing while the button is hidden (the airstrike on a story map) or shut.
/// </summary>
public static class MatchActions
{
    public const string Speed = "Speed Button";
    public const string Airstrike = "Airstrike Button";
    public const string SendWave = "Play Button";
    public const string Pause = "Pause Button";

    public static bool Press(string buttonName)
    {
        if (Find(buttonName) is not { } button) return false;
        button.onClick.Invoke();
        return true;
    }

    /// <summary>
    /// A click on the button by the driven pointer, from the next frame: the very click the mouse makes, at the same
    /// point of the frame. A button something lies over is pressed straight away instead, so the pad still reaches it.
    /// </summary>
    public static bool Click(string buttonName)
    {
        if (Find(buttonName) is not { } button) return false;
        if (!FocusSearch.Usable(button))
        {
            button.onClick.Invoke();
            return true;
        }
        Input.DrivePointer(FocusSearch.Centre(button));
        Input.DriveClick(0);
        return true;
    }

    static Button? Find(string buttonName)
    {
        var go = GameObject.Find(buttonName);
        var button = go == null ? null : go.GetComponent<Button>();
        return button != null && button.IsInteractable() ? button : null;
    }
}
