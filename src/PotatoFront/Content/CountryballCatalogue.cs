using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;
using PotatoFront.Platform;
using PotatoFront.Towers;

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

    private static readonly HashSet<string> RootFields = ["countryballs"];

    private static readonly HashSet<string> CommonFields =
        ["refer", "object", "ballName", "Desc", "price", "unlockLevel", "kind", "naval", "categories", "flag"];

    /// <summary>The fields each kind adds to an entry; another kind's block in an entry is a mistake, not extra data.</summary>
    private static readonly Dictionary<TowerKind, string[]> KindFields = new()
    {
        [TowerKind.shooter] = ["weapon", "shooter", "shot"],
        [TowerKind.production] = ["production"],
        [TowerKind.bank] = ["bank"],
        [TowerKind.hacker] = ["hacker"],
        [TowerKind.brick] = ["brick"],
        [TowerKind.health] = ["health"],
    };

    /// <summary>The fields of each block inside an entry.</summary>
    private static readonly Dictionary<string, HashSet<string>> BlockFields = new()
    {
        ["flag"] = ["layout", "colors"],
        ["shooter"] = ["towerType", "damage", "firerate", "range", "innerRange", "canPierce", "targetType", "pelletCount"],
        ["shot"] = ["velocity", "spread", "lifetime", "speed", "blastRange", "duration", "color", "trail"],
        ["production"] = ["earnrate", "costRate", "lifetime", "oil"],
        ["bank"] = ["interestRate"],
        ["hacker"] = ["action", "target"],
        ["brick"] = ["fireRate", "range", "damage"],
        ["health"] = ["healthGain"],
    };

    /// <summary>Reads the catalogue from the content folder.</summary>
    public static IReadOnlyList<CountryballRecord> Load(string root)
    {
        string path = Path.Combine(root, FileName);
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(FileName, null, null, $"cannot be read ({e.Message})", e);
        }
        return Parse(json, FileName);
    }

    public static IReadOnlyList<CountryballRecord> Parse(string json, string shown)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            throw new ContentException(shown, null, null, "is empty");
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = false });
        }
        catch (JsonException e)
        {
            throw new ContentException(shown, null, null, $"is not valid JSON ({e.Message})", e);
        }
        using (document)
        {
            var root = new JsonEntry(document.RootElement, shown, null);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new ContentException(shown, null, null, "expected an object with a \"countryballs\" list");
            }
            root.Only(RootFields);
            var records = new List<CountryballRecord>();
            int index = 0;
            foreach (var item in root.Array("countryballs"))
            {
                records.Add(ReadEntry(item, shown, index++));
            }
            CheckWhole(records, shown);
            return records;
        }
    }

    private static CountryballRecord ReadEntry(JsonElement item, string shown, int index)
    {
        if (item.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException(shown, index.ToString(CultureInfo.InvariantCulture), null, "expected an object");
        }
        string entry = item.TryGetProperty("refer", out var r) && r.ValueKind == JsonValueKind.String
            ? $"{index} ({r.GetString()})"
            : index.ToString(CultureInfo.InvariantCulture);
        var e = new JsonEntry(item, shown, entry);
        var kind = e.Enum<TowerKind>("kind");
        e.Only(new HashSet<string>([.. CommonFields, .. KindFields[kind]]));
        foreach (var block in BlockFields)
        {
            if (e.Has(block.Key) && item.GetProperty(block.Key).ValueKind == JsonValueKind.Object)
            {
                e.Object(block.Key).Only(block.Value);
            }
        }
        var record = new CountryballRecord(
            e.String("refer"),
            e.String("object"),
            e.String("ballName"),
            e.String("Desc"),
            e.Number("price", 0, 100000),
            e.Integer("unlockLevel", 1, 200),
            kind,
            e.Bool("naval"),
            ReadCategories(e),
            ReadFlag(e.Object("flag")))
        {
            shooter = kind == TowerKind.shooter ? ReadShooter(e) : null,
            shot = kind == TowerKind.shooter ? ReadShot(e) : null,
            production = kind == TowerKind.production ? ReadProduction(e.Object("production")) : null,
            bank = kind == TowerKind.bank ? new BankStats(e.Object("bank").Number("interestRate", 0, 100)) : null,
            hacker = kind == TowerKind.hacker ? ReadHacker(e.Object("hacker")) : null,
            brick = kind == TowerKind.brick ? ReadBrick(e.Object("brick")) : null,
            health = kind == TowerKind.health ? new HealthStats(e.Object("health").Number("healthGain", 0, 1000, 1)) : null,
        };
        return record;
    }

    private static IReadOnlyList<string> ReadCategories(JsonEntry e)
    {
        var categories = e.Strings("categories");
        foreach (string category in categories)
        {
            if (!Categories.Contains(category))
            {
                throw e.Fail("categories", $"\"{category}\" is not one of {string.Join(", ", Categories)}");
            }
        }
        return categories;
    }

    private static FlagArt ReadFlag(JsonEntry e)
    {
        string layout = e.String("layout");
        if (!FlagArt.Layouts.TryGetValue(layout, out int needed))
        {
            throw e.Fail("layout", $"\"{layout}\" is not one of {string.Join(", ", FlagArt.Layouts.Keys)}");
        }
        var colours = new List<Color>();
        foreach (string text in e.Strings("colors"))
        {
            colours.Add(e.ParseColour(text, "colors"));
        }
        if (colours.Count < needed)
        {
            throw e.Fail("colors", $"the layout \"{layout}\" needs {needed} colours, {colours.Count} given");
        }
        return new FlagArt(layout, colours);
    }

    private static ShooterStats ReadShooter(JsonEntry entry)
    {
        string weapon = entry.String("weapon");
        if (!Weapons.Contains(weapon))
        {
            throw entry.Fail("weapon", $"\"{weapon}\" is not one of {string.Join(", ", Weapons)}");
        }
        var e = entry.Object("shooter");
        var type = e.Enum<ShooterType>("towerType");
        float range = e.Number("range", 0.1f, 50);
        var stats = new ShooterStats(
            type,
            e.Number("damage", 0, 10000),
            e.Number("firerate", 0.01f, 100000),
            range,
            e.Number("innerRange", 0, range, 0),
            e.Bool("canPierce", false),
            e.Enum<TargetPreference>("targetType", TargetPreference.Close),
            e.Integer("pelletCount", 0, 100, 0),
            weapon);
        if ((type == ShooterType.Shotgun || type == ShooterType.homing) && stats.pelletCount < 1)
        {
            throw e.Fail("pelletCount", "a shotgun or missile battery needs at least one");
        }
        return stats;
    }

    private static ShotStyle ReadShot(JsonEntry entry)
    {
        if (!entry.Has("shot"))
        {
            return new ShotStyle(12, 0, 0.125f, 8, 1, 0.5f, DefaultShotColour, false);
        }
        var e = entry.Object("shot");
        return new ShotStyle(
            e.Number("velocity", 0.1f, 200, 12),
            e.Number("spread", 0, 180, 0),
            e.Number("lifetime", 0.01f, 10, 0.125f),
            e.Number("speed", 0.1f, 200, 8),
            e.Number("blastRange", 0, 20, 1),
            e.Number("duration", 0, 30, 0.5f),
            e.Colour("color", DefaultShotColour),
            e.Bool("trail", false));
    }

    private static ProductionStats ReadProduction(JsonEntry e) => new(
        e.Number("earnrate", 0, 100000),
        e.Number("costRate", 0, 100000),
        e.Integer("lifetime", 1, 1000, 5),
        e.Bool("oil"));

    private static HackerStats ReadHacker(JsonEntry e) => new(
        e.Enum<HackAction>("action", HackAction.Slow),
        e.Enum<HackTarget>("target", HackTarget.Fast));

    private static BrickStats ReadBrick(JsonEntry e) => new(
        e.Number("fireRate", 0.01f, 100000, 60),
        e.Number("range", 0.1f, 50, 2),
        e.Number("damage", 0, 10000));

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
