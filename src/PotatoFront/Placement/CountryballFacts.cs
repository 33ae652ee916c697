using System.Globalization;
using PotatoFront.Content;

namespace PotatoFront.Placement;

/// <summary>What the game tells a player about a countryball, read from its record: its kind and its main numbers.</summary>
public static class CountryballFacts
{
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>The kind of tower and where it stands, e.g. "Shooter · stands on land".</summary>
    public static string Kind(CountryballRecord record)
    {
        var kind = record.kind switch
        {
            TowerKind.shooter => "Shooter",
            TowerKind.production => "Producer",
            TowerKind.bank => "Bank",
            TowerKind.hacker => "Hacker",
            TowerKind.brick => "Brick layer",
            _ => "Medic",
        };
        return kind + (record.naval ? " · stands on water" : " · stands on land");
    }

    /// <summary>The numbers that set it apart, on one line.</summary>
    public static string Numbers(CountryballRecord record)
    {
        if (record.shooter is { } a)
            return string.Format(Inv, "Damage {0} · {1} shots a minute · range {2}", a.damage, a.firerate, a.range);
        if (record.production is { } b)
            return string.Format(Inv, "+{0} {1} a wave for {2} {3} · lasts {4} waves", b.earnrate, b.oil ? "oil" : "potatoes",
                b.costRate, b.oil ? "potatoes" : "oil", b.lifetime);
        if (record.bank is { } c)
            return string.Format(Inv, "{0}% interest on your potatoes every wave", c.interestRate);
        if (record.hacker is { } d)
            return string.Format(Inv, "Hack: {0} · picks the {1} rocket", d.action == Towers.TowerD.Action.Slow ? "slow down" : "wrong way",
                d.target.ToString().ToLowerInvariant());
        if (record.brick is { } e)
            return string.Format(Inv, "Bricks of {0} damage · range {1}", e.damage, e.range);
        if (record.health is { } f)
            return string.Format(Inv, "+{0} health every wave", f.healthGain);
        return "";
    }

    /// <summary>Its price and the level it comes at.</summary>
    public static string Terms(CountryballRecord record) =>
        string.Format(Inv, "{0} potatoes · unlocks at level {1}", record.price, record.unlockLevel);
}
