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
        var go = GameObject.Find(buttonName);
        var button = go == null ? null : go.GetComponent<Button>();
        if (button == null || !button.IsInteractable()) return false;
        button.onClick.Invoke();
        return true;
    }
}
