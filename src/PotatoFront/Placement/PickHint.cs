using PotatoFront.Localisation;
using PotatoFront.Platform;
namespace PotatoFront.Placement;

/// <summary>
/// The card beside the team pick. While the player has no one but Poland, who is always in the roster, the pick
/// offers nothing: the card then says so and what to do, instead of explaining a choice there is none of.
/// </summary>
public class PickHint : Behaviour
{
    [Phrase] public const string ReadyTitle = "Your team is ready";
    [Phrase]
    public const string ReadyText =
        "Poland is your only countryball so far, so there is no one to pick yet. More join this pick as you level up. Press Start the Match.";

    public Text? title;
    public Text? body;

    public override void OnEnable()
    {
        if (!TacticalSelector.NothingToPick()) return;
        if (title != null) title.text = Localised.Text(ReadyTitle);
        if (body != null) body.text = Localised.Text(ReadyText);
    }
}
