using PotatoFront.Platform;
namespace PotatoFront.Persistence;

/// <summary>The automatic-waves toggle.</summary>
public class AutoWavePrefs : Behaviour
{
    public override void Awake()
    {
        if (!Prefs.HasKey(PrefKeys.AutoWaves))
        {
            Prefs.SetInt(PrefKeys.AutoWaves, PrefKeys.AutoWavesCreated);
        }
        var toggle = GetComponent<Toggle>();
        if (toggle != null)
        {
            toggle.SetIsOnWithoutNotify(Prefs.GetInt(PrefKeys.AutoWaves, PrefKeys.AutoWavesCreated) == 1);
            toggle.onValueChanged.AddListener(SetPrefs);
        }
    }

    public void SetPrefs(bool value) => Prefs.SetInt(PrefKeys.AutoWaves, value ? 1 : 0);
}
