using System.Numerics;
using PotatoFront.Placement;
using PotatoFront.Platform;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The description card along the bottom edge, shown while a countryball is being placed or a tower is selected,
/// with its stats switch, and the confirm and cancel controls beside it. It stays below the lowest row of tiles,
/// so no tile hides behind it while the player places a tower.
/// </summary>
public static class MatchHudDescription
{
    public const float CardWidth = 1060;
    public const float CardHeight = 100;
    const float Picture = 84;

    public static void Build(Transform canvas, TowerPlacement placement)
    {
        var card = Panel(canvas, "Description Card", Vector2.Zero, new Vector2(16, 8), new Vector2(CardWidth, CardHeight),
            UiFactory.PanelColor);
        var desc = new GameObject("Description", ui: true);
        desc.transform.SetParent(card.transform, false);
        var picture = desc.AddComponent<Image>();
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        Place(picture, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(Picture, Picture));
        Text(desc.transform);
        StatsSwitch(desc.transform, placement);
        card.gameObject.AddComponent<DescriptionBackdrop>().panel = desc;
        desc.SetActive(false);
        placement.portugalDesc = desc;

        placement.checkButton = RoundButton(canvas, "Check Button", "hud/confirm", CardWidth + 32, placement, nameof(TowerPlacement.Confirm));
        placement.cancelButton = RoundButton(canvas, "Cancel Button", "hud/cancel", CardWidth + 132, placement, nameof(TowerPlacement.CancelReference));
    }

    /// <summary>The panel's first child: the name and description, or the numbers.</summary>
    static void Text(Transform desc)
    {
        var label = UiFactory.Label(desc, "Text", "", 24, alignment: TextAnchor.MiddleLeft);
        // A margin above and below: three lines fitted edge to edge still ran past the card's rounded foot.
        label.rectTransform.SetAnchored(new Vector2(1, 0.5f), new Vector2(16, 0), new Vector2(CardWidth - Picture - 236, CardHeight - 22),
            new Vector2(0, 0.5f));
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 13;
        label.resizeTextMaxSize = 26;
    }

    static void StatsSwitch(Transform desc, TowerPlacement placement)
    {
        var toggle = UiFactory.Toggle(desc, "Stats Toggle", "Stats", isOn: false);
        var rect = (RectTransform)toggle.transform;
        // Room for the switch's word in every language ("পরিসংখ্যান"), at the size of the description beside it.
        rect.SetAnchored(new Vector2(1, 0.5f), new Vector2(CardWidth - Picture - 28, 0), new Vector2(190, 52), new Vector2(1, 0.5f));
        var caption = toggle.GetComponentsInChildren<Text>(includeInactive: true)[0];
        caption.fontSize = 26;
        OneLine(caption, 16);
        toggle.onValueChanged.AddListener(placement, nameof(TowerPlacement.ToggleStateMode));
    }

    static GameObject RoundButton(Transform canvas, string name, string key, float x, TowerPlacement placement, string method)
    {
        var button = PictureButton(canvas, name, key, Vector2.Zero, new Vector2(x, 12), 88);
        button.onClick.AddListener(placement, method);
        button.gameObject.SetActive(false);
        return button.gameObject;
    }
}
