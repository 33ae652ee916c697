using PotatoFront.Platform;
namespace PotatoFront.Persistence;

/// <summary>The keyboard-shortcuts toggle.</summary>
public class HotkeyPrefs : Behaviour
{
    public override void Awake()
    {
        var toggle = GetComponent<Toggle>();
        if (!Prefs.HasKey(PrefKeys.Hotkeys))
        {
            // First run: the toggle keeps the state the screen was built with.
            Prefs.SetInt(PrefKeys.Hotkeys, 1);
        }
        else if (toggle != null)
        {
            toggle.SetIsOnWithoutNotify(Prefs.GetInt(PrefKeys.Hotkeys, 1) == 1);
        }
        toggle?.onValueChanged.AddListener(SetPref);
    }

    public void SetPref(bool value) => Prefs.SetInt(PrefKeys.Hotkeys, value ? 1 : 0);
}
