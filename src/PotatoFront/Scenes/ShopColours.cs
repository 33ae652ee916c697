using System.Collections.Immutable;
using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Progression;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The theme half of the shop: a row of pattern colours and a row of background colours. The first of each
/// row is the game's own look and free; the others cost 2 coins once.
/// </summary>
public static class ShopColours
{
    /// <summary>Pattern colours; the stripes are painted faint, so any of them over any background keeps white text readable.</summary>
    public static readonly ImmutableArray<(string name, string hex)> Patterns =
    [
        ("Sky", "#5C85C7"), ("Gold", "#F2C14E"), ("Mint", "#6FD3A6"), ("Coral", "#F08A5D"), ("Lilac", "#B497E7"),
        ("Rose", "#E36F9B"), ("Snow", "#FFFFFF"), ("Lime", "#B5E061"), ("Amber", "#F29E4C"),
    ];

    /// <summary>Background colours, all dark enough for white text.</summary>
    public static readonly ImmutableArray<(string name, string hex)> Backgrounds =
    [
        ("Night", "#1F242B"), ("Navy", "#14213D"), ("Forest", "#1B4332"), ("Wine", "#5C1A33"), ("Plum", "#3C1F5C"),
        ("Slate", "#2B3A4A"), ("Teal", "#0B4F5C"), ("Cocoa", "#4A2C1D"), ("Ocean", "#123C69"),
    ];

    public const float Width = 620;
    const float Swatch = 50;
    const float Step = 108;
    const int PerRow = 5;

    public static void Build(Transform root, GameObject stripe)
    {
        var card = Panel(root, "Colours", new Vector2(1, 1), new Vector2(-40, -150), new Vector2(Width, 560), UiFactory.PanelColor).transform;
        Label(card, "Colours Heading", "Theme colours", 44, new Vector2(0, 1), new Vector2(30, -14), new Vector2(560, 60),
            TextAnchor.MiddleLeft, Gold, bold: true);
        Label(card, "Colours Note", "2 coins each, once. The first of each kind is free.", 22, new Vector2(0, 1), new Vector2(30, -72),
            new Vector2(560, 36), TextAnchor.MiddleLeft, new Color(0.8f, 0.85f, 0.92f));
        Row(card, "Pattern Colours", "Pattern", -118, Patterns, stripe);
        Row(card, "Background Colours", "Background", -340, Backgrounds, null);
    }

    static void Row(Transform card, string name, string heading, float top, ImmutableArray<(string name, string hex)> colours, GameObject? target)
    {
        Label(card, name + " Heading", heading, 32, new Vector2(0, 1), new Vector2(30, top), new Vector2(560, 44), TextAnchor.MiddleLeft, bold: true);
        var row = Rect(card, name, new Vector2(0, 1), new Vector2(40, top - 50), new Vector2(560, 160));
        for (var i = 0; i < colours.Length; i++)
        {
            var at = new Vector2(i % PerRow * Step, -(i / PerRow) * 76);
            var swatch = Icon(row, colours[i].name, "ui/circle", new Vector2(0, 1), at, Swatch);
            swatch.raycastTarget = true;
            swatch.color = Color.FromHex(colours[i].hex);
            var ring = Icon(swatch.transform, "Ring", "ui/ring", new Vector2(0.5f, 0.5f), Vector2.Zero, Swatch + 8);
            ring.color = new Color(1, 1, 1, 0.55f);
            // A gap between neighbours' prices: "2 монеты" is longer than "2 Coins".
            var price = OneLine(Label(swatch.transform, "Price", "", 20, new Vector2(0.5f, 0), new Vector2(0, -6), new Vector2(Step - 16, 26),
                colour: Gold, bold: true));
            ((RectTransform)price.transform).pivot = new Vector2(0.5f, 1);
            var button = swatch.gameObject.AddComponent<Button>();
            button.targetGraphic = swatch;
            if (i > 0) swatch.gameObject.AddComponent<ColorBuyManager>();
            var change = swatch.gameObject.AddComponent<ChangeColor>();
            change.target = target;
            button.onClick.AddListener(change, nameof(ChangeColor.Change));
        }
    }
}
