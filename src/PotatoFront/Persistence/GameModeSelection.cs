using PotatoFront.Platform;
using PotatoFront.Platform.Ui;

namespace PotatoFront.Persistence;

/// <summary>The game-mode dropdown of the map selection.</summary>
public class GameModeSelection : Behaviour
{
    public const string DropdownName = "Dropdownnnnnnnnn";

    bool listening;

    public override void OnEnable()
    {
        if (!Prefs.HasKey(PrefKeys.GameMode))
        {
            Prefs.SetInt(PrefKeys.GameMode, 0);
        }
        var dropdown = GameObject.Find(DropdownName)?.GetComponent<Dropdown>();
        if (dropdown == null)
        {
            return;
        }
        dropdown.SetValueWithoutNotify(Prefs.GetInt(PrefKeys.GameMode, 0));
        if (!listening)
        {
            dropdown.onValueChanged.AddListener(SetPrefs);
            listening = true;
        }
    }

    public void SetPrefs(int value) => Prefs.SetInt(PrefKeys.GameMode, value);
}
