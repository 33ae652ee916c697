using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>
/// Two small arrows at the top and bottom edge of a vertical scroll view, each shown while there is more of the
/// content beyond that edge, so a list that opens scrolled says that it scrolls.
/// </summary>
internal sealed class ScrollSigns : Behaviour
{
    private const float Slack = 0.5f;

    public ScrollRect? scroll;
    public GameObject? up;
    public GameObject? down;

    /// <summary>Puts the two arrows on <paramref name="scroll"/>'s own rect, pointing out of the view.</summary>
    public static void Add(ScrollRect scroll, float size, Color colour)
    {
        var signs = scroll.gameObject.AddComponent<ScrollSigns>();
        signs.scroll = scroll;
        signs.up = Arrow(scroll.transform, "More Above", new Vector2(1, 1), 90, size, colour);
        signs.down = Arrow(scroll.transform, "More Below", new Vector2(1, 0), -90, size, colour);
        signs.LateUpdate();
    }

    private static GameObject Arrow(Transform parent, string name, Vector2 corner, float degrees, float size, Color colour)
    {
        var arrow = UiFactory.Child<Image>(parent, name);
        var inset = new Vector2(-size * 0.7f, corner.Y > 0 ? -size * 0.6f : size * 0.6f);
        arrow.rectTransform.SetAnchored(corner, inset, new Vector2(size, size), new Vector2(0.5f, 0.5f));
        arrow.rectTransform.localRotation = degrees;
        arrow.sprite = UiFactory.ArrowSprite;
        arrow.color = colour;
        arrow.raycastTarget = false;
        return arrow.gameObject;
    }

    public override void LateUpdate()
    {
        if (scroll?.content is not { } content) return;
        var hidden = content.rect.height - scroll.viewRect.rect.height;
        var offset = content.anchoredPosition.Y;
        Show(up, hidden > Slack && offset > Slack);
        Show(down, hidden > Slack && offset < hidden - Slack);
    }

    private static void Show(GameObject? sign, bool on)
    {
        if (sign is not null && sign.activeSelf != on) sign.SetActive(on);
    }
}
