using PotatoFront.Localisation;
using PotatoFront.Platform;
namespace PotatoFront.Placement;

/// <summary>
/// "3 of 10 chosen" beside the start control while the player picks a team, so a refused pick on a full
/// roster is no surprise.
/// </summary>
public class RosterCount : Behaviour
{
    [Phrase] public const string Chosen = "{0} of {1} chosen";

    public Text? label;

    TowerAdder? adder;
    int shown = -1;

    public override void LateUpdate()
    {
        if (label is null) return;
        if (!IsAlive(adder)) adder = FindObjectOfType<TowerAdder>();
        // The adder refreshes its count in its own frame update; the list itself is never a frame behind.
        var chosen = adder is not null && adder.transform.childCount > 0 ? adder.transform.GetChild(0).childCount : 0;
        if (chosen == shown) return;
        shown = chosen;
        label.text = Localised.Format(Chosen, chosen, TowerRemover.RosterSize);
    }
}
