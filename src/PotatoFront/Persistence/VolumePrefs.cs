using PotatoFront.Platform;
namespace PotatoFront.Persistence;

/// <summary>The master-volume slider.</summary>
public class VolumePrefs : Behaviour
{
    public override void Awake()
    {
        if (!Prefs.HasKey(PrefKeys.Volume))
        {
            Prefs.SetFloat(PrefKeys.Volume, PrefKeys.VolumeDefault);
        }
        var slider = GetComponent<Slider>();
        if (slider != null)
        {
            slider.SetValueWithoutNotify(Prefs.GetFloat(PrefKeys.Volume, PrefKeys.VolumeDefault));
            slider.onValueChanged.AddListener(SetPrefs);
        }
    }

    public void SetPrefs(float value) => Prefs.SetFloat(PrefKeys.Volume, value);
}
