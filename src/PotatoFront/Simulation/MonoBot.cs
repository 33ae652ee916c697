namespace PotatoFront.Simulation;

/// <summary>One countryball kind only, placed nearest the path and upgraded when oil allows: shows what one kind can do alone.</summary>
public sealed class MonoBot : MatchBot
{
    readonly string refer;
    readonly Upgrader upgrader = new();

    public MonoBot(string refer) => this.refer = refer;

    public override string Name => "mono:" + refer;

    public override void Think(BotHands hands, MatchSight sight)
    {
        if (upgrader.TryOne(hands, sight))
        {
            return;
        }
        var record = sight.Record(refer);
        if (record is null || sight.Potatoes < sight.Price(refer))
        {
            return;
        }
        var tile = sight.NearestFreeTile(record.naval);
        if (tile is not null)
        {
            hands.Place(refer, tile);
        }
    }
}
