using System.Text.RegularExpressions;

namespace PotatoFront.Content;

/// <summary>
/// The rocket kinds in the wave spawner's release order. A kind is identified by its place in the file: the
/// spawner keeps one count and one template per place, and waves and story levels name kinds by their entry.
/// </summary>
public sealed partial class RocketCatalog
{
    public const string FileName = "rockets.json";

    /// <summary>How many kinds the file lists: the wave spawner has a count and a template for each.</summary>
    public const int KindCount = 18;

    readonly Dictionary<string, int> places = new(StringComparer.Ordinal);

    RocketCatalog(IReadOnlyList<RocketKind> kinds)
    {
        Kinds = kinds;
        for (var k = 0; k < kinds.Count; k++) places[kinds[k].kind] = k;
    }

    /// <summary>All kinds; index k is the kind at position k of the release order.</summary>
    public IReadOnlyList<RocketKind> Kinds { get; }

    /// <summary>The kinds' names, for messages that list what may be written.</summary>
    public string Names => string.Join(", ", places.Keys);

    /// <summary>A kind's place in the release order, or null when no entry has that name.</summary>
    public int? Find(string kind) => places.TryGetValue(kind, out var k) ? k : null;

    /// <summary>A kind's place in the release order, for names the content has already checked.</summary>
    public int IndexOf(string kind) => Find(kind) ?? throw new ArgumentException($"'{kind}' is not a rocket kind", nameof(kind));

    /// <summary>The variant of look <paramref name="look"/> in the family of plain kind <paramref name="family"/>, or -1.</summary>
    public int Variant(string family, RocketLook look)
    {
        for (var k = 0; k < Kinds.Count; k++)
        {
            if (Kinds[k].family == family && Kinds[k].look == look) return k;
        }
        return -1;
    }

    sealed record RocketsFile(IReadOnlyList<RocketKind> rockets);

    public static RocketCatalog Load(string root) => From(ContentFile.Load<RocketsFile>(root, FileName));

    public static RocketCatalog Parse(string text) => From(ContentFile.Parse<RocketsFile>(FileName, text));

    static RocketCatalog From(RocketsFile file)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        foreach (var rocket in file.rockets)
        {
            Check(rocket);
            if (!found.Add(rocket.kind))
            {
                throw new ContentException(FileName, rocket.kind, "kind", "appears twice");
            }
        }
        if (file.rockets.Count != KindCount)
        {
            throw new ContentException(FileName, null, "rockets", $"lists {file.rockets.Count} kinds; the wave spawner releases exactly {KindCount}");
        }
        foreach (var rocket in file.rockets)
        {
            if (!file.rockets.Any(r => r.kind == rocket.family && r.look == RocketLook.Plain))
            {
                throw new ContentException(FileName, rocket.kind, "family", $"'{rocket.family}' is not a plain rocket kind of this file");
            }
        }
        return new RocketCatalog(file.rockets);
    }

    static void Check(RocketKind rocket)
    {
        void Fail(string field, string problem) => throw new ContentException(FileName, rocket.kind, field, problem);

        if (string.IsNullOrWhiteSpace(rocket.kind))
        {
            Fail("kind", "must not be empty");
        }
        if (string.IsNullOrWhiteSpace(rocket.name))
        {
            Fail("name", "must not be empty");
        }
        Positive("health", rocket.health, Fail);
        Positive("speed", rocket.speed, Fail);
        NotNegative("reward", rocket.reward, Fail);
        NotNegative("damage", rocket.damage, Fail);
        if (rocket.isProtected != (rocket.look == RocketLook.Protected))
        {
            Fail("isProtected", "must be true exactly on the protected kinds");
        }
        if (!HexColour().IsMatch(rocket.color))
        {
            Fail("color", $"must be a colour like #A1B2C3, not '{rocket.color}'");
        }
    }

    static void Positive(string field, float value, Action<string, string> fail)
    {
        if (!float.IsFinite(value) || value <= 0)
        {
            fail(field, $"must be a number above 0, not {value}");
        }
    }

    static void NotNegative(string field, float value, Action<string, string> fail)
    {
        if (!float.IsFinite(value) || value < 0)
        {
            fail(field, $"must be a number of 0 or more, not {value}");
        }
    }

    [GeneratedRegex("^#[0-9A-Fa-f]{6}$")]
    private static partial Regex HexColour();
}
