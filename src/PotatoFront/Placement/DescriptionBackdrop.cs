using PotatoFront.Platform;
namespace PotatoFront.Placement;

/// <summary>
/// The card behind the description panel. The panel's own image is the countryball's picture, so its backdrop
/// is the parent's image, drawn only while the panel shows.
/// </summary>
public class DescriptionBackdrop : Behaviour
{
    public GameObject? panel;

    Image? image;

    public override void Awake() => image = GetComponent<Image>();

    public override void LateUpdate()
    {
        if (image != null) image.enabled = panel != null && panel.activeSelf;
    }
}
