using PotatoFront.Content;
using PotatoFront.Localisation;

namespace PotatoFront.Placement;

/// <summary>What the game tells a player about a countryball, read from its record: its kind and its main numbers.</summary>
public static class CountryballFacts
{
    [Phrase] public const string Shooter = "Shooter";
    [Phrase] public const string Producer = "Producer";
    [Phrase] public const string Bank = "Bank";
    [Phrase] public const string Hacker = "Hacker";
    [Phrase] public const string Bricklayer = "Brick layer";
    [Phrase] public const string Medic = "Medic";
    [Phrase] public const string OnWater = "{0} · stands on water";
    [Phrase] public const string OnLand = "{0} · stands on land";
    [Phrase] public const string ShooterFacts = "Damage {0} · {1} shots a minute · range {2}";
    [Phrase] public const string OilFacts = "+{0} oil a wave for {1} potatoes · lasts {2} waves";
    [Phrase] public const string PotatoFacts = "+{0} potatoes a wave for {1} oil · lasts {2} waves";
    [Phrase] public const string BankFacts = "{0}% interest on your potatoes every wave";
    [Phrase] public const string HackRandom = "Hack: {0} · picks the random rocket";
    [Phrase] public const string HackStrong = "Hack: {0} · picks the strong rocket";
    [Phrase] public const string HackFast = "Hack: {0} · picks the fast rocket";
    [Phrase] public const string SlowDown = "slow down";
    [Phrase] public const string WrongWay = "wrong way";
    [Phrase] public const string BrickFacts = "Bricks of {0} damage · range {1}";
    [Phrase] public const string HealthFacts = "+{0} health every wave";
    [Phrase] public const string TermsText = "{0} potatoes · unlocks at level {1}";

    /// <summary>The kind of tower and where it stands, e.g. "Shooter · stands on land".</summary>
    public static string Kind(CountryballRecord record)
    {
        var kind = record.kind switch
        {
            TowerKind.shooter => Shooter,
            TowerKind.production => Producer,
            TowerKind.bank => Bank,
            TowerKind.hacker => Hacker,
            TowerKind.brick => Bricklayer,
            _ => Medic,
        };
        return Localised.Format(record.naval ? OnWater : OnLand, Localised.Text(kind));
    }

    /// <summary>The numbers that set it apart, on one line.</summary>
    public static string Numbers(CountryballRecord record)
    {
        if (record.shooter is { } a)
            return Localised.Format(ShooterFacts, a.damage, a.firerate, a.range);
        if (record.production is { } b)
            return Localised.Format(b.oil ? OilFacts : PotatoFacts, b.earnrate, b.costRate, b.lifetime);
        if (record.bank is { } c)
            return Localised.Format(BankFacts, c.interestRate);
        if (record.hacker is { } d)
            return Localised.Format(d.target switch
            {
                HackTarget.Strong => HackStrong,
                HackTarget.Fast => HackFast,
                _ => HackRandom,
            }, Localised.Text(d.action == HackAction.Slow ? SlowDown : WrongWay));
        if (record.brick is { } e)
            return Localised.Format(BrickFacts, e.damage, e.range);
        if (record.health is { } f)
            return Localised.Format(HealthFacts, f.healthGain);
        return "";
    }

    /// <summary>Its price and the level it comes at.</summary>
    public static string Terms(CountryballRecord record) =>
        Localised.Format(TermsText, record.price, record.unlockLevel);
}
