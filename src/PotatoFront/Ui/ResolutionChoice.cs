using System.Globalization;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;

namespace PotatoFront.Ui;

/// <summary>The resolution dropdown: shows the window's size when the screen opens, even one it does not offer.</summary>
public class ResolutionChoice : Behaviour
{
    public override void Start()
    {
        var dropdown = GetComponent<Dropdown>();
        if (dropdown == null)
        {
            return;
        }
        var index = Fullscreen.ResolutionIndex(Screen.width, Screen.height);
        if (index >= 0)
        {
            dropdown.SetValueWithoutNotify(index);
            dropdown.RefreshShownValue();
        }
        else if (dropdown.captionText != null)
        {
            dropdown.captionText.text = Caption(Screen.width, Screen.height);
        }
    }

    public static string Caption(int width, int height) =>
        width.ToString(CultureInfo.InvariantCulture) + " × " + height.ToString(CultureInfo.InvariantCulture);
}
