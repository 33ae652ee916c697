using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>The trails switch: on when "Trails" is missing or non-zero.</summary>
public class ToggleTrails : Behaviour
{
    public override void Start()
    {
        var toggle = GetComponent<Toggle>();
        toggle?.SetIsOnWithoutNotify(!Prefs.HasKey(PrefKeys.Trails) || Prefs.GetInt(PrefKeys.Trails, 1) != 0);
    }

    public void ToogleTrail(bool value) => PreferenceManager.SaveTrailPref(value ? 1 : 0);
}
