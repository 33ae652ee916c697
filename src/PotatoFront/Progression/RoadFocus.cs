using PotatoFront.Platform;
namespace PotatoFront.Progression;

/// <summary>
/// Opens the level road scrolled to the player's level, so the next unlocks are in sight; the stop before it stays
/// on screen, so a new player's road starts at its beginning rather than cut at the edge.
/// </summary>
public class RoadFocus : Behaviour
{
    public ScrollRect? scroll;
    public float maxLvl;

    public override void Start()
    {
        if (scroll != null && maxLvl > 0) scroll.horizontalNormalizedPosition = Mathf.Clamp01((xpManager.StoredLevel() - 1) / maxLvl);
    }
}
