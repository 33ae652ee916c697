using System.Globalization;
using System.Text;
using PotatoFront.Content;
using PotatoFront.Localisation;

namespace PotatoFront.Online;

/// <summary>
/// The challenge of one UTC day: its map, game mode, direction, roster rule and seed, derived from the date and the
/// content alone, so the game and the server agree on it without asking each other.
/// </summary>
public sealed record DailyChallenge(DateOnly Day, string Map, int Mode, bool Reverse, string Rule, IReadOnlyList<string> Roster, int Seed)
{
    public const string DrawnRule = "drawn";
    public const string ShootersRule = "shooters";
    public const string ThriftyRule = "thrifty";

    /// <summary>The countryball every roster holds, as every match's does.</summary>
    public const string AlwaysIn = "poland";

    public const int DrawnCount = 10;
    public const float ThriftyPrice = 100;

    [Phrase] public const string DrawnText = "Ten countryballs drawn for the day";
    [Phrase] public const string ShootersText = "Shooters only";
    [Phrase] public const string ThriftyText = "Nothing over 100 potatoes";

    public static readonly string[] Rules = [DrawnRule, ShootersRule, ThriftyRule];

    /// <summary>The rule as the player reads it, in English; the screen translates it.</summary>
    public string RuleText => Rule switch
    {
        ShootersRule => ShootersText,
        ThriftyRule => ThriftyText,
        _ => DrawnText,
    };

    public string DayText => TextOf(Day);

    /// <summary>A day as the backend and the day's seed name it.</summary>
    public static string TextOf(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>Today's challenge by the UTC clock.</summary>
    public static DailyChallenge Today(GameContent content, DateTimeOffset now) => For(DateOnly.FromDateTime(now.UtcDateTime), content);

    public static DailyChallenge For(DateOnly day, GameContent content)
    {
        if (content.Maps.Count == 0) throw new InvalidOperationException("The content has no map for a daily challenge");
        var draw = new DayDraw(day);
        var map = content.Maps[draw.Below(content.Maps.Count)].scene;
        var mode = draw.Below(2);
        var reverse = draw.Below(4) == 0;
        var rule = Rules[draw.Below(Rules.Length)];
        var seed = draw.Seed();
        return new DailyChallenge(day, map, mode, reverse, rule, RosterOf(rule, content, draw), seed);
    }

    /// <summary>The countryballs a rule lets in, in the catalogue's order.</summary>
    static IReadOnlyList<string> RosterOf(string rule, GameContent content, DayDraw draw)
    {
        var all = content.Countryballs;
        var roster = new List<string>();
        if (rule == DrawnRule)
        {
            var pool = new List<string>();
            foreach (var c in all) if (c.refer != AlwaysIn) pool.Add(c.refer);
            var taken = new HashSet<string>(StringComparer.Ordinal) { AlwaysIn };
            while (taken.Count < DrawnCount && pool.Count > 0)
            {
                var i = draw.Below(pool.Count);
                taken.Add(pool[i]);
                pool.RemoveAt(i);
            }
            foreach (var c in all) if (taken.Contains(c.refer)) roster.Add(c.refer);
            return roster;
        }
        foreach (var c in all)
        {
            var allowed = c.refer == AlwaysIn || (rule == ShootersRule ? c.kind == TowerKind.shooter : c.price <= ThriftyPrice);
            if (allowed) roster.Add(c.refer);
        }
        return roster;
    }

    /// <summary>
    /// Numbers drawn from the date: FNV-1a of the day's text, stirred by splitmix64. Written out here rather than
    /// taken from a library, whose generator may change between versions and split the players' days.
    /// </summary>
    sealed class DayDraw
    {
        ulong state;

        public DayDraw(DateOnly day)
        {
            var h = 14695981039346656037UL;
            foreach (var b in Encoding.ASCII.GetBytes("potato-front-daily:" + TextOf(day)))
            {
                h = (h ^ b) * 1099511628211UL;
            }
            state = h;
        }

        ulong Next()
        {
            var z = state += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }

        public int Below(int n) => (int)(Next() % (ulong)n);

        public int Seed() => (int)(Next() & 0x7FFFFFFF);
    }
}
