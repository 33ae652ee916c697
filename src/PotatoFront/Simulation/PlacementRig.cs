using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Scenes;

namespace PotatoFront.Simulation;

/// <summary>
/// The placement controls a match needs to be played. A map scene that already carries them is left as it is;
/// one built without them gets the catalogue, the selection controller and an upgrade panel template here, made
/// the way a match screen makes them, so a bot always has a player's entry points to press.
/// </summary>
public static class PlacementRig
{
    public static TowerPlacement Install(GameContent content)
    {
        var placement = EngineObject.FindObjectOfType<TowerPlacement>();
        if (placement is null)
        {
            placement = Build(content);
        }
        if (EngineObject.FindObjectOfType<SelectionManager>() is null)
        {
            placement.gameObject.AddComponent<SelectionManager>();
        }
        if (GameObject.FindWithTag("UpgradePanelTemplate") is null)
        {
            // The same rows a match screen's panel offers.
            UpgradeTemplate(MatchHudPlacement.Upgrades(content));
        }
        if (Shop.instance is not null && Shop.instance.upgradeParticles is null)
        {
            Shop.instance.upgradeParticles = TowerTemplateBuilder.UpgradeMark();
        }
        return placement;
    }

    static TowerPlacement Build(GameContent content)
    {
        var holder = new GameObject("Placement");
        var placement = holder.AddComponent<TowerPlacement>();
        placement.shop = EngineObject.FindObjectOfType<Shop>();
        placement.countryballs = (Countryball[])TowerTemplates.For(content, Engine.Current).Clone();
        // All unlocked countryballs: the roster is open from the first frame, as the game-mode set-up leaves it.
        placement.EndSelection();
        return placement;
    }

    static void UpgradeTemplate(Upgrade[] upgrades)
    {
        var panel = new GameObject("Upgrade Panel Template", ui: true) { tag = "UpgradePanelTemplate" };
        panel.transform.localScale = System.Numerics.Vector3.Zero;
        for (var i = 0; i < upgrades.Length; i++)
        {
            var row = new GameObject("Row " + i, ui: true);
            row.transform.SetParent(panel.transform);
            new GameObject("Label", ui: true).transform.SetParent(row.transform);
            var buy = new GameObject("Buy", ui: true);
            buy.transform.SetParent(row.transform);
            buy.AddComponent<Image>();
            buy.AddComponent<Button>();
        }
        panel.AddComponent<TowerUpgrade>().upgrades = upgrades;
    }
}
