using PotatoFront.Platform;

namespace PotatoFront.Online;

/// <summary>
/// Keeps its object's first child active exactly while no panel of the menu is open, so an invitation never
/// pops up over a panel the player is reading.
/// </summary>
public class MenuFreeMarker : Behaviour
{
    public Transform? panels;

    public override void Update()
    {
        if (panels is null || transform.childCount == 0) return;
        var free = true;
        for (var i = 0; i < panels.childCount; i++)
        {
            var panel = panels.GetChild(i);
            if (panel != transform && panel.gameObject.activeSelf) free = false;
        }
        var marker = transform.GetChild(0).gameObject;
        if (marker.activeSelf != free) marker.SetActive(free);
    }
}
