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
    /// <summary>The oil pump feeds the upgrades and the farms; the farm turns oil into potatoes.</summary>
    const string OilPump = "saudi_arabia";
    const string Farm = "bangladesh";

    /// <summary>Shooters before the first economy tower, and per farm after it.</summary>
    const int ShootersPerFarm = 2;

    /// <summary>Farms one pump's oil keeps going.</summary>
    const int FarmsPerPump = 3;

    /// <summary>Replacing a tower needs this many times the new one's price in hand, and a new one this many times as strong.</summary>
    const float SpareFactor = 3;

    readonly Upgrader upgrader = new();
    /// <summary>Tiles whose tower a tap could not select, by name: what the bot remembers outlives one engine.</summary>
    readonly HashSet<string> Refused = new();

    public override string Name => "greedy";

    public override void Think(BotHands hands, MatchSight sight)
    {
        if (upgrader.TryOne(hands, sight))
        {
            return;
        }
        var land = sight.NearestFreeTile(water: false);
        var water = sight.NearestFreeTile(water: true);
        if (land is null && Replace(hands, sight))
        {
            return;
        }
        var economy = Economy(sight);
        var choice = economy ?? Best(sight, land is not null, water is not null);
        if (choice is null || sight.Potatoes < sight.Price(choice))
        {
            return;
        }
        var naval = sight.Record(choice)!.naval;
        var tile = economy is not null ? sight.FarthestFreeTile(naval) : naval ? water : land;
        if (tile is not null)
        {
            hands.Place(choice, tile);
        }
    }

    /// <summary>A farm for every few shooters, and a pump for every few farms, while the records offer them.</summary>
    static string? Economy(MatchSight sight)
    {
        int shooters = 0, farms = 0, pumps = 0;
        foreach (var tower in sight.Towers())
        {
            if (tower.reference == OilPump)
            {
                pumps++;
            }
            else if (tower.reference == Farm)
            {
                farms++;
            }
            else if (tower.GetComponent<TowerA>() is not null)
            {
                shooters++;
            }
        }
        if (shooters < ShootersPerFarm)
        {
            return null;
        }
        if (pumps * FarmsPerPump <= farms && sight.Record(OilPump) is not null)
        {
            return OilPump;
        }
        return (farms + 1) * ShootersPerFarm <= shooters && sight.Record(Farm) is not null ? Farm : null;
    }

    /// <summary>A tile may be worth more under a stronger tower: with potatoes to spare and no free land, the weakest shooter is sold.</summary>
    bool Replace(BotHands hands, MatchSight sight)
    {
        var best = Best(sight, land: true, water: false, ignorePrice: true);
        if (best is null || sight.Potatoes < SpareFactor * sight.Price(best))
        {
            return false;
        }
        var bestPower = Power(sight.Record(best)!.shooter!);
        TowerSelection? weakest = null;
        var weakestPower = bestPower / SpareFactor;
        foreach (var tower in sight.Towers())
        {
            var record = sight.Record(tower.reference);
            if (record?.shooter is null || record.naval || Refused.Contains(TileOf(tower)))
            {
                continue;
            }
            var power = Power(record.shooter);
            if (power < weakestPower)
            {
                weakest = tower;
                weakestPower = power;
            }
        }
        if (weakest is null)
        {
            return false;
        }
        // A tower the tap cannot select (too near a button) is not tried again.
        Refused.Add(TileOf(weakest));
        hands.Sell(weakest);
        return true;
    }

    static string TileOf(TowerSelection tower) => tower._tile?.gameObject.name ?? "";

    static string? Best(MatchSight sight, bool land, bool water, bool ignorePrice = false)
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
            if (price <= 0 || (!ignorePrice && price > sight.Potatoes))
            {
                continue;
            }
            // Tiles are few: a stronger tower is worth more than its price alone says.
            var value = Power(record.shooter) / MathF.Sqrt(price);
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

    /// <summary>How much of a shot's damage lands, by pattern: seeking and blast shots hit several rockets, spread shots miss.</summary>
    static float Spread(ShooterType type) => type switch
    {
        ShooterType.homing => 5f,
        ShooterType.Mortar => 4f,
        ShooterType.Cannon => 2.5f,
        ShooterType.Grenade or ShooterType.FlameThrower or ShooterType.Plasma
            or ShooterType.Projectile => 2f,
        ShooterType.shuriken => 1.5f,
        ShooterType.Shotgun or ShooterType.SprayNPray or ShooterType.Shock => 0.5f,
        _ => 1f,
    };
}
