using PotatoFront.Platform;

namespace PotatoFront.Placement;

/// <summary>
/// Opens the roster of a developer scene at once, with every countryball it holds, without the pre-match choice
/// and without touching the game mode the player chose.
/// </summary>
public class RosterOpener : Behaviour
{
    public override void Start()
    {
        var zone = GameObject.FindWithTag("Scrollable Zone");
        if (zone != null && zone.transform.childCount > 0)
        {
            var list = zone.transform.GetChild(0);
            for (var i = 0; i < list.childCount; i++) list.GetChild(i).gameObject.SetActive(true);
        }
        FindObjectOfType<TowerPlacement>()?.EndSelection();
    }
}
