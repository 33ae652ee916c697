using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>
/// Art is painted at its sprite's size; a large picture of a small sprite (a countryball or a rocket shown big) is
/// repainted at the size it is drawn, with the same picture and shape.
/// </summary>
public class CrispPicture : Behaviour
{
    Image? image;
    Sprite? shown;

    public override void Awake() => image = GetComponent<Image>();

    public override void LateUpdate()
    {
        if (image == null || image.sprite == null || image.sprite == shown)
        {
            return;
        }
        var source = image.sprite;
        var box = image.rectTransform.ScreenRect;
        var fit = MathF.Min(box.width / source.width, box.height / source.height);
        if (fit <= 1)
        {
            shown = source;
            return;
        }
        shown = new Sprite(source.key, (int)MathF.Ceiling(source.width * fit), (int)MathF.Ceiling(source.height * fit),
            source.pixelsPerUnit * fit);
        image.sprite = shown;
    }
}
