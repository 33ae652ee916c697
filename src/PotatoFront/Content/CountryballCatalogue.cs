using System.Globalization;
using System.Text.Json;
using PotatoFront.Platform;

namespace PotatoFront.Content;

/// <summary>Loads content/countryballs.json into checked records; a bad file loads nothing.</summary>
public static class CountryballCatalogue
{
    public const string FileName = "countryballs.json";

    public static readonly IReadOnlySet<string> Categories = new HashSet<string>
    {
        "Defensive", "Passive", "Land", "Naval", "LongRange", "HighDamage", "MultipleTarget", "HighFireRate", "Cheap",
    };

    /// <summary>The weapon art a shooter may carry.</summary>
    public static readonly IReadOnlySet<string> Weapons = new HashSet<string>
    {
        "smg", "rifle", "shotgun", "flamethrower", "launcher", "hand", "cannon", "minigun", "tesla", "naval_gun",
        "mortar", "torpedo", "saber", "heli_gun", "plasma_gun", "balloon", "sniper",
    };

    private static readonly Color DefaultShotColour = Color.FromHex("#FFE066");

    /// <summary>The blocks each kind adds to an entry; another kind's block in an entry is a mistake, not extra data.</summary>
    private static readonly Dictionary<TowerKind, string[]> KindFields = new()
    {
        [TowerKind.shooter] = ["weapon", "shooter", "shot"],
        [TowerKind.production] = ["production"],
        [TowerKind.bank] = ["bank"],
        [TowerKind.hacker] = ["hacker"],
        [TowerKind.brick] = ["brick"],
        [TowerKind.health] = ["health"],
    };

    /// <summary>Reads the catalogue from the content folder.</summary>
    public static IReadOnlyList<CountryballRecord> Load(string root)
    {
        string json;
        try
        {
            json = File.ReadAllText(Path.Combine(root, FileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(FileName, null, null, $"cannot be read ({e.Message})", e);
        }
        return Parse(json, FileName);
    }

    public static IReadOnlyList<CountryballRecord> Parse(string json, string shown)
    {
        var file = ContentFile.Parse<CountryballsFile>(shown, json, Entries);
        var records = new List<CountryballRecord>();
        for (var i = 0; i < file.countryballs.Count; i++)
        {
            var entry = file.countryballs[i];
            records.Add(Read(entry, new EntryCheck(shown, EntryName(i, entry.refer))));
        }
        CheckWhole(records, shown);
        return records;
    }

    /// <summary>Entries are known by their place and their reference: "3 (usa)".</summary>
    private static (string?, int)? Entries(JsonElement root, IReadOnlyList<object> path)
    {
        if (path.Count < 2 || path[0] is not "countryballs" || path[1] is not int index) return null;
        var refer = JsonFault.TryStep(root, "countryballs", out var list) && JsonFault.TryStep(list, index, out var item)
            && item.ValueKind == JsonValueKind.Object && item.TryGetProperty("refer", out var r) && r.ValueKind == JsonValueKind.String
            ? r.GetString()
            : null;
        return (EntryName(index, refer), 2);
    }

    private static string EntryName(int index, string? refer) =>
        refer is null ? index.ToString(CultureInfo.InvariantCulture) : $"{index} ({refer})";

    private static CountryballRecord Read(CountryballEntry entry, EntryCheck e)
    {
        CheckBlocks(entry, e);
        var kind = entry.kind;
        return new CountryballRecord(
            e.Text("refer", entry.refer),
            e.Text("object", entry.@object),
            e.Text("ballName", entry.ballName),
            e.Text("Desc", entry.Desc),
            e.Whole("price", entry.price, 0, 100000),
            e.Range("unlockLevel", entry.unlockLevel, 1, 200),
            kind,
            entry.naval,
            ReadCategories(entry.categories, e),
            ReadFlag(entry.flag, e.In("flag")))
        {
            shooter = kind == TowerKind.shooter ? ReadShooter(entry, e) : null,
            shot = kind == TowerKind.shooter ? ReadShot(entry.shot, e.In("shot")) : null,
            production = kind == TowerKind.production ? ReadProduction(e.Required("production", entry.production), e.In("production")) : null,
            bank = kind == TowerKind.bank
                ? new BankStats(e.In("bank").Range("interestRate", e.Required("bank", entry.bank).interestRate, 0, 100))
                : null,
            hacker = kind == TowerKind.hacker ? ReadHacker(e.Required("hacker", entry.hacker)) : null,
            brick = kind == TowerKind.brick ? ReadBrick(e.Required("brick", entry.brick), e.In("brick")) : null,
            health = kind == TowerKind.health
                ? new HealthStats(e.In("health").Range("healthGain", e.Required("health", entry.health).healthGain ?? 1, 0, 1000))
                : null,
        };
    }

    /// <summary>Only the entry's own kind may bring its blocks.</summary>
    private static void CheckBlocks(CountryballEntry entry, EntryCheck e)
    {
        var written = new (string field, bool present)[]
        {
            ("weapon", entry.weapon is not null), ("shooter", entry.shooter is not null), ("shot", entry.shot is not null),
            ("production", entry.production is not null), ("bank", entry.bank is not null), ("hacker", entry.hacker is not null),
            ("brick", entry.brick is not null), ("health", entry.health is not null),
        };
        var own = KindFields[entry.kind];
        foreach (var (field, present) in written)
        {
            if (present && Array.IndexOf(own, field) < 0)
            {
                throw e.Fail(field, "is not a field this file knows (misspelt, or in the wrong place?)");
            }
        }
    }

    private static IReadOnlyList<string> ReadCategories(IReadOnlyList<string> categories, EntryCheck e)
    {
        foreach (var category in categories)
        {
            if (!Categories.Contains(category))
            {
                throw e.Fail("categories", $"\"{category}\" is not one of {string.Join(", ", Categories)}");
            }
        }
        return categories;
    }

    private static FlagArt ReadFlag(FlagEntry flag, EntryCheck e)
    {
        var layout = e.Text("layout", flag.layout);
        if (!FlagArt.Layouts.TryGetValue(layout, out var needed))
        {
            throw e.Fail("layout", $"\"{layout}\" is not one of {string.Join(", ", FlagArt.Layouts.Keys)}");
        }
        var colours = new List<Color>();
        foreach (var text in flag.colors)
        {
            colours.Add(e.Colour("colors", text));
        }
        if (colours.Count < needed)
        {
            throw e.Fail("colors", $"the layout \"{layout}\" needs {needed} colours, {colours.Count} given");
        }
        return new FlagArt(layout, colours);
    }

    private static ShooterStats ReadShooter(CountryballEntry entry, EntryCheck e)
    {
        var weapon = e.Text("weapon", e.Required("weapon", entry.weapon));
        if (!Weapons.Contains(weapon))
        {
            throw e.Fail("weapon", $"\"{weapon}\" is not one of {string.Join(", ", Weapons)}");
        }
        var s = e.Required("shooter", entry.shooter);
        var b = e.In("shooter");
        var range = b.Range("range", s.range, 0.1f, 50);
        var stats = new ShooterStats(
            s.towerType,
            b.Range("damage", s.damage, 0, 10000),
            b.Range("firerate", s.firerate, 0.01f, 100000),
            range,
            b.Range("innerRange", s.innerRange ?? 0, 0, range),
            s.canPierce,
            s.targetType,
            b.Range("pelletCount", s.pelletCount, 0, 100),
            weapon);
        if ((s.towerType == ShooterType.Shotgun || s.towerType == ShooterType.homing) && stats.pelletCount < 1)
        {
            throw b.Fail("pelletCount", "a shotgun or missile battery needs at least one");
        }
        return stats;
    }

    private static ShotStyle ReadShot(ShotEntry? shot, EntryCheck e)
    {
        if (shot is null)
        {
            return new ShotStyle(12, 0, 0.125f, 8, 1, 0.5f, DefaultShotColour, false);
        }
        return new ShotStyle(
            e.Range("velocity", shot.velocity ?? 12, 0.1f, 200),
            e.Range("spread", shot.spread ?? 0, 0, 180),
            e.Range("lifetime", shot.lifetime ?? 0.125f, 0.01f, 10),
            e.Range("speed", shot.speed ?? 8, 0.1f, 200),
            e.Range("blastRange", shot.blastRange ?? 1, 0, 20),
            e.Range("duration", shot.duration ?? 0.5f, 0, 30),
            shot.color is null ? DefaultShotColour : e.Colour("color", shot.color),
            shot.trail);
    }

    private static ProductionStats ReadProduction(ProductionEntry p, EntryCheck e) => new(
        e.Range("earnrate", p.earnrate, 0, 100000),
        e.Range("costRate", p.costRate, 0, 100000),
        e.Range("lifetime", p.lifetime ?? 5, 1, 1000),
        p.oil);

    private static HackerStats ReadHacker(HackerEntry h) => new(h.action, h.target);

    private static BrickStats ReadBrick(BrickEntry b, EntryCheck e) => new(
        e.Range("fireRate", b.fireRate ?? 60, 0.01f, 100000),
        e.Range("range", b.range ?? 2, 0.1f, 50),
        e.Range("damage", b.damage, 0, 10000));

    // Rules that concern the whole catalogue rather than one entry.
    private static void CheckWhole(List<CountryballRecord> records, string shown)
    {
        var refers = new HashSet<string>();
        var objects = new HashSet<string>();
        for (int i = 0; i < records.Count; i++)
        {
            if (!refers.Add(records[i].refer))
            {
                throw new ContentException(shown, $"{i} ({records[i].refer})", "refer", "is used by an earlier entry");
            }
            if (!objects.Add(records[i].objectName))
            {
                throw new ContentException(shown, $"{i} ({records[i].refer})", "object", "is used by an earlier entry");
            }
        }
        Require(records, shown, "poland", TowerKind.shooter);
        Require(records, shown, "switzerland", TowerKind.bank);
        Require(records, shown, "italy", TowerKind.hacker);
    }

    private static void Require(List<CountryballRecord> records, string shown, string refer, TowerKind kind)
    {
        foreach (var record in records)
        {
            if (record.refer == refer)
            {
                if (record.kind != kind)
                {
                    throw new ContentException(shown, refer, "kind", $"must be {kind}");
                }
                return;
            }
        }
        throw new ContentException(shown, null, "countryballs", $"has no entry \"{refer}\", which the game needs");
    }
}
