namespace PotatoFront.Simulation;

/// <summary>Buys the cheapest upgrade row still open on any standing shooter, when the oil is there.</summary>
public sealed class Upgrader
{
    public bool TryOne(BotHands hands, MatchSight sight)
    {
        Placement.TowerUpgrade? bestPanel = null;
        var bestRow = -1;
        var bestPrice = float.PositiveInfinity;
        foreach (var tower in sight.Towers())
        {
            var panel = tower.upgradePanel;
            if (!Platform.EngineObject.IsAlive(panel))
            {
                continue;
            }
            for (var row = 0; row < panel!.upgrades.Length; row++)
            {
                var price = panel.upgrades[row].price;
                if (price < bestPrice && Open(panel, row))
                {
                    bestPanel = panel;
                    bestRow = row;
                    bestPrice = price;
                }
            }
        }
        return bestPanel is not null && sight.Oil >= bestPrice && hands.Upgrade(bestPanel, bestRow);
    }

    /// <summary>A bought row's button is greyed out, as the player sees it.</summary>
    static bool Open(Placement.TowerUpgrade panel, int row)
    {
        if (row >= panel.transform.childCount)
        {
            return true;
        }
        var line = panel.transform.GetChild(row);
        var button = line.childCount > 1 ? line.GetChild(1).GetComponent<Platform.Button>() : null;
        return button is null || button.interactable;
    }
}
