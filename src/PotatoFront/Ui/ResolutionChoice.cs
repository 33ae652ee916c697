using System.Globalization;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;

namespace PotatoFront.Ui;

/// <summary>
/// The resolution dropdown: shows the window's size, even one it does not offer, and follows it when the window
/// changes (a new mode takes effect a frame later, and a player may drag the window's edge).
/// </summary>
public class ResolutionChoice : Behaviour
{
    int shownWidth, shownHeight;
    Dropdown? dropdown;

    public override void Awake() => dropdown = GetComponent<Dropdown>();

    public override void Update()
    {
        if (dropdown == null || (Screen.width == shownWidth && Screen.height == shownHeight))
        {
            return;
        }
        shownWidth = Screen.width;
        shownHeight = Screen.height;
        var index = Fullscreen.ResolutionIndex(shownWidth, shownHeight);
        if (index >= 0)
        {
            dropdown.SetValueWithoutNotify(index);
            dropdown.RefreshShownValue();
        }
        else if (dropdown.captionText != null)
        {
            dropdown.captionText.text = Caption(shownWidth, shownHeight);
        }
    }

    public static string Caption(int width, int height) =>
        width.ToString(CultureInfo.InvariantCulture) + " × " + height.ToString(CultureInfo.InvariantCulture);
}
