using System.Text.RegularExpressions;

namespace PotatoFront.Content;

/// <summary>The eighteen rocket kinds, in the wave spawner's release order.</summary>
public sealed partial class RocketCatalog
{
    public const string FileName = "rockets.json";

    /// <summary>Kind names in release order; the wave table counts them in this order.</summary>
    public static readonly IReadOnlyList<string> KindOrder =
    [
        "white", "blue", "red", "orange", "green", "grey", "black", "gold",
        "whitetripleExhaust", "bluetripleExhaust", "greentripleExhaust",
        "protectedwhite", "protectedblue", "protectedred", "protectedorange", "protectedgreen", "protectedgrey",
        "protectedblack",
    ];

    /// <summary>A kind's place in the release order.</summary>
    public static int IndexOf(string kind)
    {
        for (var k = 0; k < KindOrder.Count; k++)
        {
            if (KindOrder[k] == kind) return k;
        }
        throw new ArgumentException($"'{kind}' is not a rocket kind", nameof(kind));
    }

    RocketCatalog(IReadOnlyList<RocketKind> kinds) => Kinds = kinds;

    /// <summary>All kinds; index k is the kind at position k of the release order.</summary>
    public IReadOnlyList<RocketKind> Kinds { get; }

    sealed record RocketsFile(IReadOnlyList<RocketKind> rockets);

    public static RocketCatalog Load(string root) => From(ContentFile.Load<RocketsFile>(root, FileName));

    public static RocketCatalog Parse(string text) => From(ContentFile.Parse<RocketsFile>(FileName, text));

    static RocketCatalog From(RocketsFile file)
    {
        var found = new Dictionary<string, RocketKind>();
        foreach (var rocket in file.rockets)
        {
            Check(rocket);
            if (!found.TryAdd(rocket.kind, rocket))
            {
                throw new ContentException(FileName, rocket.kind, "kind", "appears twice");
            }
        }
        var ordered = new List<RocketKind>();
        foreach (var kind in KindOrder)
        {
            if (!found.TryGetValue(kind, out var rocket))
            {
                throw new ContentException(FileName, kind, "kind", "this rocket kind is missing from the list");
            }
            ordered.Add(rocket);
        }
        return new RocketCatalog(ordered);
    }

    static void Check(RocketKind rocket)
    {
        void Fail(string field, string problem) => throw new ContentException(FileName, rocket.kind, field, problem);

        if (!KindOrder.Contains(rocket.kind))
        {
            Fail("kind", $"'{rocket.kind}' is not a rocket kind; the kinds are {string.Join(", ", KindOrder)}");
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
