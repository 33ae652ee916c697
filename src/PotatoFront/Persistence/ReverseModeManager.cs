using PotatoFront.Platform;
namespace PotatoFront.Persistence;

/// <summary>The reverse-mode dropdown of the map selection.</summary>
public class ReverseModeManager : Behaviour
{
    public Dropdown? dropdown;

    bool listening;

    public override void OnEnable()
    {
        if (dropdown == null)
        {
            return;
        }
        dropdown.SetValueWithoutNotify(Prefs.GetInt(PrefKeys.ReverseMode, 0));
        if (!listening)
        {
            dropdown.onValueChanged.AddListener(DropDownFunctioning);
            listening = true;
        }
    }

    public void DropDownFunctioning(int value) => Prefs.SetInt(PrefKeys.ReverseMode, value);
}
