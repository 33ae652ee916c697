using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Ui;

/// <summary>Sets the master volume from the stored setting when its scene loads; the settings slider sets it at once.</summary>
public class VolumeSetter : Behaviour
{
    public override void Awake() => Apply();

    public static void Apply() => AudioListener.volume = Prefs.GetFloat(PrefKeys.Volume, PrefKeys.VolumeDefault);

    public void SetVolume(float value) => AudioListener.volume = value;
}
