using PotatoFront.Match;
using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>What becomes of the towers' upgrade panels when the match ends, so none shows over an end screen.</summary>
public static class UpgradePanelsAtEnd
{
    /// <summary>A victory: the panels go just below the victory screen among its siblings.</summary>
    public static void BelowVictoryScreen(Victory victory)
    {
        var screen = victory.victoryScreen;
        if (screen == null)
        {
            return;
        }
        var panels = EngineObject.FindObjectsOfType<TowerUpgrade>();
        for (var i = 0; i < panels.Length; i++)
        {
            var position = i + screen.transform.GetSiblingIndex() - panels.Length;
            panels[i].transform.SetSiblingIndex(position);
        }
    }

    /// <summary>A defeat: the panels go with the match.</summary>
    public static void Hide()
    {
        foreach (var panel in EngineObject.FindObjectsOfType<TowerUpgrade>())
        {
            panel.gameObject.SetActive(false);
        }
    }
}
