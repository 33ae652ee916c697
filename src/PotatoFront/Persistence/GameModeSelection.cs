using PotatoFront.Platform;
namespace PotatoFront.Persistence;

/// <summary>The game-mode dropdown of the map selection.</summary>
public class GameModeSelection : Behaviour
{
    public const string DropdownName = "Dropdownnnnnnnnn";

    /// <summary>What the sandbox does not give, shown while it is the chosen mode.</summary>
    public GameObject? sandboxNote;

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

    public override void Start() => ShowNote(Prefs.GetInt(PrefKeys.GameMode, 0));

    public void SetPrefs(int value)
    {
        Prefs.SetInt(PrefKeys.GameMode, value);
        ShowNote(value);
    }

    void ShowNote(int mode) => sandboxNote?.SetActive(mode == 2);
}
