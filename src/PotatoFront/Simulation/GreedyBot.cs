using PotatoFront.Content;
using PotatoFront.Placement;
using PotatoFront.Towers;

namespace PotatoFront.Simulation;

/// <summary>
/// Buys the best-value affordable countryball for the free tile nearest the path, and upgrades when oil allows.
/// Value is rough damage per second over the ground the tower covers, per potato, the way a player reads the stats.
/// </summary>
public sealed class GreedyBot : MatchBot
{
    /// <summary>One oil pump keeps the upgrades coming once a few shooters stand.</summary>
    const string OilPump = "saudi_arabia";
    const int ShootersBeforePump = 4;

    readonly Upgrader upgrader = new();

    public override string Name => "greedy";

    public override void Think(BotHands hands, MatchSight sight)
    {
        if (upgrader.TryOne(hands, sight))
        {
            return;
        }
        var land = sight.NearestFreeTile(water: false);
        var water = sight.NearestFreeTile(water: true);
        var choice = WantsPump(sight) ? OilPump : Best(sight, land is not null, water is not null);
        if (choice is null || sight.Potatoes < sight.Price(choice))
        {
            return;
        }
        var tile = sight.Record(choice)!.naval ? water : land;
        if (tile is not null)
        {
            hands.Place(choice, tile);
        }
    }

    static bool WantsPump(MatchSight sight)
    {
        var shooters = 0;
        foreach (var tower in sight.Towers())
        {
            if (tower.reference == OilPump)
            {
                return false;
            }
            if (tower.GetComponent<TowerA>() is not null)
            {
                shooters++;
            }
        }
        return shooters >= ShootersBeforePump && sight.Record(OilPump) is not null;
    }

    static string? Best(MatchSight sight, bool land, bool water)
    {
        string? best = null;
        var bestValue = 0f;
        foreach (var record in sight.Records)
        {
            if (record.shooter is null || (record.naval ? !water : !land))
            {
                continue;
            }
            var price = sight.Price(record.refer);
            if (price <= 0 || price > sight.Potatoes)
            {
                continue;
            }
            var value = Power(record.shooter) / price;
            if (value > bestValue)
            {
                best = record.refer;
                bestValue = value;
            }
        }
        return best;
    }

    /// <summary>Damage a second, times the shots a pattern lands at once, times the range it covers.</summary>
    public static float Power(ShooterStats s)
    {
        var perShot = s.damage * (s.pelletCount > 0 ? s.pelletCount : 1) * Spread(s.towerType);
        return perShot * s.firerate / 60f * s.range;
    }

    static float Spread(TowerA.TowerType type) => type switch
    {
        TowerA.TowerType.Grenade or TowerA.TowerType.Cannon or TowerA.TowerType.Mortar => 2f,
        TowerA.TowerType.FlameThrower or TowerA.TowerType.Plasma or TowerA.TowerType.Projectile => 2f,
        TowerA.TowerType.homing or TowerA.TowerType.shuriken => 1.5f,
        TowerA.TowerType.Shock => 0.5f,
        _ => 1f,
    };
}
