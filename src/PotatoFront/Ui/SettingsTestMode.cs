using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>
/// A developer's way to try a window setting without a pointer: "window=N" picks window mode N and "resolution=N"
/// resolution N from the settings' own dropdowns, as a player's choice would, when the settings open.
/// </summary>
public class SettingsTestMode : Behaviour
{
    public Dropdown? windowMode;
    public Dropdown? resolution;

    public override void Start()
    {
        var start = TestMode.developerStart;
        if (Choice(start, "window=") is int mode && windowMode != null)
        {
            windowMode.value = mode;
        }
        else if (Choice(start, "resolution=") is int size && resolution != null)
        {
            resolution.value = size;
        }
    }

    static int? Choice(string? start, string prefix) =>
        start != null && start.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(start[prefix.Length..], out var n) ? n : null;
}
