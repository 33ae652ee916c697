using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;

namespace PotatoFront.Ui;

/// <summary>Builds a scene's toast: a panel at the top edge of the canvas, out of sight until a message comes.</summary>
public static class ToastPanel
{
    public static readonly Vector2 Size = new(960, 104);
    public static readonly Vector2 ShownPosition = new(0, -28);

    /// <summary>Hidden just above the top edge, shadow included.</summary>
    public static readonly Vector2 HiddenPosition = new(0, Size.Y + 24);

    /// <summary>Call once the rest of the canvas is built, so the toast draws over it.</summary>
    public static Toast Create(Transform canvas)
    {
        var backdrop = UiFactory.Panel(canvas, "Toast", new Rect(0, 0, Size.X, Size.Y));
        var rect = backdrop.rectTransform;
        rect.SetAnchored(new Vector2(0.5f, 1f), HiddenPosition, Size, new Vector2(0.5f, 1f));
        // A passing message never takes a click meant for what lies under it.
        backdrop.raycastTarget = false;
        rect.SetAsLastSibling();

        var label = UiFactory.Label(rect, "Toast Text", "", 38);
        label.rectTransform.Stretch(32, 12, 32, 12);
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 20;
        label.resizeTextMaxSize = 38;

        var go = backdrop.gameObject;
        var anim = go.AddComponent<Animator>();
        var slide = go.AddComponent<ToastSlide>();
        slide.anim = anim;
        slide.shownPosition = ShownPosition;
        slide.hiddenPosition = HiddenPosition;
        var toast = go.AddComponent<Toast>();
        toast.toastText = label;
        toast.anim = anim;
        backdrop.color = toast.co[0];
        return toast;
    }
}
