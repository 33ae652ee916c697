namespace PotatoFront.Simulation;

/// <summary>A first-day player: the starter countryball wherever it can be afforded, nothing else.</summary>
public sealed class StarterBot : MatchBot
{
    public const string Starter = "poland";

    public override string Name => "starter";

    public override void Think(BotHands hands, MatchSight sight)
    {
        if (sight.Potatoes < sight.Price(Starter))
        {
            return;
        }
        var tile = sight.NearestFreeTile(water: false);
        if (tile is not null)
        {
            hands.Place(Starter, tile);
        }
    }
}
