using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Ui;

namespace PotatoFront.Simulation;

/// <summary>
/// A newcomer who does what the first-match hints say and nothing more: it reads the hint on the screen and acts
/// on every hint read so far. Before the first hint it does nothing; one countryball until the hints ask for more,
/// then whatever the roster offers (the cheapest it can pay for, as a first-day player picks) on the free tile
/// nearest the path; the waves only once Play is named, double speed once the speed button is; upgrades only
/// while the selected tower's hint offers them. It shows whether following the hints holds the first waves.
/// </summary>
public sealed class HintsBot : MatchBot
{
    readonly Upgrader upgrader = new();
    bool played;
    bool sped;

    /// <summary>The furthest hint read: the one on the screen, or past them all once they are over.</summary>
    int read = -1;

    public override string Name => "hints";

    /// <summary>The waves wait for the hint that names Play.</summary>
    public override bool StartsWaves => true;

    public override void Think(BotHands hands, MatchSight sight)
    {
        var hints = EngineObject.FindObjectOfType<FirstMatchHints>(true);
        var step = hints is null ? FirstMatchHints.Hints.Length : hints.step;
        if (step > read && (hints is null || step >= FirstMatchHints.Hints.Length || hints.panel is { activeSelf: true })) read = step;
        if (read < 0) return;
        if (Taught(2) && !played)
        {
            played = true;
            hands.PressPlay();
            return;
        }
        if (Taught(3) && !sped)
        {
            sped = true;
            hands.PressSpeed();
        }
        if (Taught(FirstMatchHints.SelectTower) && hints is { UpgradeAffordable: true } && upgrader.TryOne(hands, sight)) return;
        if (!Taught(FirstMatchHints.PlaceMore) && hands.TowersPlaced > 0) return;
        Place(hands, sight);
    }

    bool Taught(int hint) => read >= hint;

    static void Place(BotHands hands, MatchSight sight)
    {
        string? choice = null;
        foreach (var record in sight.Records)
        {
            var price = sight.Price(record.refer);
            if (price > sight.Potatoes || !RosterOffer.Offers(record.refer)) continue;
            if (choice is null || price < sight.Price(choice)) choice = record.refer;
        }
        if (choice is null) return;
        var tile = sight.NearestFreeTile(sight.Record(choice)!.naval);
        if (tile is not null) hands.Place(choice, tile);
    }
}
