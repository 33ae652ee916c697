using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The first-match hint: a slim pill under the toast's place at the top of the screen, over the map rather than
/// any control, with a close control at its right end. It lets every click but its own through.
/// </summary>
public static class MatchHudHints
{
    public static readonly Vector2 Size = new(900, 88);
    static readonly Color HintColour = new(0.16f, 0.36f, 0.62f, 0.96f);

    public static FirstMatchHints Build(Transform canvas, GameObject owner, GameContent content)
    {
        var panel = Panel(canvas, "First Match Hint", new Vector2(0.5f, 1), new Vector2(0, -228), Size, HintColour);
        panel.raycastTarget = false;
        var label = Label(panel.transform, "Text", "", 30, new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(Size.X - 120, 64),
            TextAnchor.MiddleLeft, bold: true);
        // A long translation breaks onto a second line before it shrinks, and never runs under the close control;
        // the pill keeps room above and below two lines.
        TwoLines(label, 18);
        var hints = owner.AddComponent<FirstMatchHints>();
        hints.panel = panel.gameObject;
        hints.label = label;
        foreach (var record in content.Countryballs) hints.unlocks.Add(new CountryballUnlock(record.refer, record.ballName, record.unlockLevel));
        hints.cheapestUpgrade = Cheapest(content.Upgrades);
        var close = PictureButton(panel.transform, "Close Hint", "hud/close", new Vector2(1, 0.5f), new Vector2(-10, 0), 56);
        close.onClick.AddListener(hints, nameof(FirstMatchHints.Dismiss));
        panel.gameObject.SetActive(false);
        return hints;
    }

    static float Cheapest(IReadOnlyList<Upgrade> rows)
    {
        var cheapest = 0f;
        foreach (var row in rows)
        {
            if (cheapest == 0 || row.price < cheapest) cheapest = row.price;
        }
        return cheapest;
    }
}
