using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Placement;
using PotatoFront.Platform;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The foot line of the upgrade panel template, copied with it to every shooting tower: where the oil the rows
/// cost comes from. The countryball it names is the content's, not a name written here.
/// </summary>
public static class MatchHudOilNote
{
    const float Height = 68;

    public static void Build(GameContent content)
    {
        var template = GameObject.FindWithTag("UpgradePanelTemplate");
        var upgrade = template?.GetComponent<TowerUpgrade>();
        if (upgrade is null) return;
        var width = ((RectTransform)template!.transform).sizeDelta.X;
        var line = Rect(template.transform, "Oil Note", new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(width - 24, Height - 8));
        Icon(line, "Oil", "hud/oil", new Vector2(0, 0.5f), new Vector2(4, 0), 32);
        var label = TwoLines(Label(line, "Text", "", 24, new Vector2(0, 0.5f), new Vector2(42, 0), new Vector2(width - 24 - 44, Height - 8),
            TextAnchor.MiddleLeft, Gold), 16);
        line.gameObject.SetActive(false);
        // On the panel, not the line: it switches the line on and off, and a hidden object's behaviours do not run.
        var note = template.AddComponent<UpgradeOilNote>();
        note.maker = OilMaker(content.Countryballs);
        note.upgrade = upgrade;
        note.line = line.gameObject;
        note.label = label;
        note.height = Height;
    }

    /// <summary>The countryball that turns potatoes into oil at the lowest level (the first listed on a tie), or none.</summary>
    public static CountryballUnlock? OilMaker(IReadOnlyList<CountryballRecord> records)
    {
        CountryballRecord? best = null;
        foreach (var record in records)
        {
            if (record.production is { oil: true } && (best is null || record.unlockLevel < best.unlockLevel)) best = record;
        }
        return best is null ? null : new CountryballUnlock(best.refer, best.ballName, best.unlockLevel);
    }
}
