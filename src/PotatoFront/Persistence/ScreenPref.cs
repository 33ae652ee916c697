using PotatoFront.Platform;
namespace PotatoFront.Persistence;

/// <summary>The window-mode dropdown; the dropdown itself calls the display settings.</summary>
public class ScreenPref : Behaviour
{
    public override void Awake()
    {
        if (!Prefs.HasKey(PrefKeys.Screen))
        {
            Screen.fullScreenMode = FullScreenMode.FullScreenWindow;
            return;
        }
        var dropdown = GetComponent<Dropdown>();
        if (dropdown != null)
        {
            dropdown.SetValueWithoutNotify(Prefs.GetInt(PrefKeys.Screen, 1));
        }
    }
}
