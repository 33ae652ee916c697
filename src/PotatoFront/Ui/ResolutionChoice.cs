using System.Globalization;
using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>
/// The resolution dropdown: shows the window's size, even one it does not offer, and follows it when the window
/// changes (a new mode takes effect a frame later, and a player may drag the window's edge).
/// </summary>
public class ResolutionChoice : Behaviour
{
    int shownWidth, shownHeight;
    Dropdown? dropdown;

    int pickedFrame;

    public override void Awake()
    {
        dropdown = GetComponent<Dropdown>();
        // A new size takes effect a frame later: until then the box keeps the player's pick.
        dropdown?.onValueChanged.AddListener(_ => pickedFrame = Time.frameCount);
    }

    public override void Update()
    {
        if (dropdown == null)
        {
            return;
        }
        var index = Fullscreen.ResolutionIndex(Screen.width, Screen.height);
        // A choice the window could not take (a borderless window keeps the screen's size) goes back to the truth.
        var untaken = index >= 0 && dropdown.value != index && Time.frameCount > pickedFrame + 1;
        if (Screen.width == shownWidth && Screen.height == shownHeight && !untaken)
        {
            return;
        }
        shownWidth = Screen.width;
        shownHeight = Screen.height;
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
