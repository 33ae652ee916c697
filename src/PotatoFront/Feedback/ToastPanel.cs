using System.Numerics;
using PotatoFront.Platform;
namespace PotatoFront.Feedback;

/// <summary>
/// Builds a scene's toast: a panel near the top of the canvas, out of sight until a message comes. It shows below
/// the match's counters and buttons and left of its wave prompt, so a message never hides what a wave needs.
/// </summary>
public static class ToastPanel
{
    public static readonly Vector2 Size = new(800, 92);

    const float IconSize = 56;
    public static readonly Vector2 ShownPosition = new(0, -124);

    /// <summary>Hidden a little above where it shows, folded flat, so it never passes over the counters.</summary>
    public static readonly Vector2 HiddenPosition = new(0, ShownPosition.Y + 24);

    /// <summary>A menu screen's toast shows at its foot, clear of the screen's title at its head.</summary>
    public static readonly Vector2 FootShownPosition = new(0, 24);

    public static readonly Vector2 FootHiddenPosition = new(0, 0);

    /// <summary>Call once the rest of the canvas is built, so the toast draws over it.</summary>
    public static Toast Create(Transform canvas) => Create(canvas, new Vector2(0.5f, 1f), ShownPosition, HiddenPosition);

    /// <summary>The toast of a menu screen, whose title fills the head of the screen.</summary>
    public static Toast CreateAtFoot(Transform canvas) =>
        Create(canvas, new Vector2(0.5f, 0f), FootShownPosition, FootHiddenPosition);

    /// <summary>The main menu's toast, at the very top: its title stands lower, its buttons fill the foot.</summary>
    public static Toast CreateAtHead(Transform canvas) =>
        Create(canvas, new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(0, 16));

    static Toast Create(Transform canvas, Vector2 edge, Vector2 shown, Vector2 hidden)
    {
        var backdrop = UiFactory.Panel(canvas, "Toast", new Rect(0, 0, Size.X, Size.Y));
        var rect = backdrop.rectTransform;
        rect.SetAnchored(edge, hidden, Size, edge);
        // A passing message never takes a click meant for what lies under it.
        backdrop.raycastTarget = false;
        rect.SetAsLastSibling();

        var icon = UiFactory.Child<Image>(rect, "Kind Icon");
        icon.rectTransform.SetAnchored(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(IconSize, IconSize), new Vector2(0, 0.5f));
        icon.sprite = ToastIcons.For(ToastColor.Dark);
        icon.preserveAspect = true;
        icon.raycastTarget = false;

        var label = UiFactory.Label(rect, "Toast Text", "", 34);
        label.rectTransform.Stretch(IconSize + 32, 10, 28, 10);
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 18;
        label.resizeTextMaxSize = 34;

        var go = backdrop.gameObject;
        var anim = go.AddComponent<Animator>();
        var slide = go.AddComponent<ToastSlide>();
        slide.anim = anim;
        slide.shownPosition = shown;
        slide.hiddenPosition = hidden;
        var toast = go.AddComponent<Toast>();
        toast.toastText = label;
        toast.anim = anim;
        toast.kindIcon = icon;
        backdrop.color = toast.co[0];
        return toast;
    }
}
