using PotatoFront.Feedback;
using PotatoFront.Persistence;
using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>
/// The colour-vision dropdown: stores the choice and tunes the palette at once; what is on screen takes the new
/// colours from its next frame.
/// </summary>
public class ColourVisionChoice : Behaviour
{
    public static void Apply() => CuePalette.Vision = Stored();

    public static ColourVision Stored()
    {
        var v = Prefs.GetInt(PrefKeys.ColourVision, 0);
        return Enum.IsDefined((ColourVision)v) ? (ColourVision)v : ColourVision.Full;
    }

    public override void Start()
    {
        var dropdown = GetComponent<Dropdown>();
        if (dropdown == null) return;
        dropdown.SetValueWithoutNotify((int)Stored());
        dropdown.RefreshShownValue();
    }

    public void Choose(int index)
    {
        if (!Enum.IsDefined((ColourVision)index)) return;
        Prefs.SetInt(PrefKeys.ColourVision, index);
        Apply();
    }
}
