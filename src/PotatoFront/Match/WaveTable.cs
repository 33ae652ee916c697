using PotatoFront.Content;

namespace PotatoFront.Match;

/// <summary>
/// The fixed composition of waves 1 to 45 and the growth formula beyond. Counts are in the release
/// order of <see cref="RocketCatalog.KindOrder"/>.
/// </summary>
public static class WaveTable
{
    public static readonly int KindCount = RocketCatalog.KindOrder.Count;
    public const int LastFixedWave = 45;

    /// <summary>One wave: its counts, and the release interval it sets (null: keeps the last one).</summary>
    public sealed record Row(int[] counts, float? interval);

    static readonly Row[] rows = BuildRows();

    /// <summary>The row of a wave from 1 to 45.</summary>
    public static Row Fixed(int wave) => rows[wave - 1];

    /// <summary>The release interval a wave sets, or null where it keeps the last one (and beyond wave 45).</summary>
    public static float? IntervalOf(int wave) => wave >= 1 && wave <= LastFixedWave ? rows[wave - 1].interval : null;

    /// <summary>
    /// Waves after 45 grow by 1.2 % each: the factor is summed in single precision, one step per
    /// wave, and every product rounds halves to even.
    /// </summary>
    public static int[] Beyond(int wave)
    {
        var counts = new int[KindCount];
        Beyond(wave, counts);
        return counts;
    }

    /// <summary>Writes the counts of a wave after 45 into <paramref name="counts"/>, every other kind at 0.</summary>
    public static void Beyond(int wave, int[] counts)
    {
        float x = 1;
        for (var i = 0; i < wave - LastFixedWave; i++)
        {
            x += 0.012f;
        }
        Array.Clear(counts);
        counts[Index("black")] = Round(50 * x);
        counts[Index("greentripleExhaust")] = Round(25 * x);
        counts[Index("protectedorange")] = Round(40 * x);
        counts[Index("protectedgreen")] = Round(36 * x);
        counts[Index("protectedgrey")] = Round(28 * x);
        counts[Index("protectedblack")] = Round(22 * x);
    }

    static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    static Row W(float? interval, int white = 0, int blue = 0, int red = 0, int orange = 0, int green = 0,
        int grey = 0, int black = 0, int gold = 0, int whitetripleExhaust = 0, int bluetripleExhaust = 0,
        int greentripleExhaust = 0, int protectedwhite = 0, int protectedblue = 0, int protectedred = 0,
        int protectedorange = 0, int protectedgreen = 0, int protectedgrey = 0, int protectedblack = 0)
    {
        // Named counts land at their kind's place in the content's release order.
        var counts = new int[KindCount];
        counts[Index("white")] = white;
        counts[Index("blue")] = blue;
        counts[Index("red")] = red;
        counts[Index("orange")] = orange;
        counts[Index("green")] = green;
        counts[Index("grey")] = grey;
        counts[Index("black")] = black;
        counts[Index("gold")] = gold;
        counts[Index("whitetripleExhaust")] = whitetripleExhaust;
        counts[Index("bluetripleExhaust")] = bluetripleExhaust;
        counts[Index("greentripleExhaust")] = greentripleExhaust;
        counts[Index("protectedwhite")] = protectedwhite;
        counts[Index("protectedblue")] = protectedblue;
        counts[Index("protectedred")] = protectedred;
        counts[Index("protectedorange")] = protectedorange;
        counts[Index("protectedgreen")] = protectedgreen;
        counts[Index("protectedgrey")] = protectedgrey;
        counts[Index("protectedblack")] = protectedblack;
        return new Row(counts, interval);
    }

    static int Index(string kind) => RocketCatalog.IndexOf(kind);

    static Row[] BuildRows()
    {
        var w22 = W(null, green: 25, grey: 18, black: 15, bluetripleExhaust: 2, protectedwhite: 4, protectedblue: 2);
        var w32 = W(null, black: 60, greentripleExhaust: 12, protectedred: 20, protectedorange: 10, protectedgreen: 8);
        var w42 = W(null, black: 50, greentripleExhaust: 25, protectedorange: 32, protectedgreen: 30, protectedgrey: 23, protectedblack: 15);
        return new[]
        {
            W(0.3f, white: 5),
            W(null, white: 7),
            W(null, white: 7, blue: 1),
            W(null, white: 8, blue: 1),
            W(null, white: 10, blue: 2),
            W(null, white: 10, blue: 3, red: 1),
            W(0.25f, white: 10, blue: 4, red: 2),
            W(null, white: 10, blue: 5, red: 3),
            W(null, blue: 6, red: 5, orange: 2),
            W(null, white: 2, red: 5, orange: 2, gold: 1),
            W(null, white: 5, red: 8, orange: 3, green: 1, whitetripleExhaust: 1),
            W(null, white: 8, red: 10, orange: 5, green: 2, gold: 1, whitetripleExhaust: 1),
            W(null, blue: 8, red: 12, orange: 6, green: 5, whitetripleExhaust: 2),
            W(null, red: 12, orange: 8, green: 5, grey: 2),
            W(0.2f, red: 15, orange: 8, green: 5, grey: 2),
            W(null, red: 18, orange: 10, green: 8, grey: 5),
            W(null, orange: 15, green: 10, grey: 8, black: 2),
            W(null, orange: 18, green: 12, grey: 10, black: 5),
            W(null, orange: 18, green: 15, grey: 12, black: 8, bluetripleExhaust: 3),
            W(null, green: 20, grey: 15, black: 10, bluetripleExhaust: 1, protectedwhite: 2),
            W(null, green: 22, grey: 18, black: 12, bluetripleExhaust: 2, protectedwhite: 3),
            w22,
            w22,
            W(0.15f, grey: 28, black: 22, bluetripleExhaust: 5, greentripleExhaust: 3, protectedwhite: 8, protectedblue: 3),
            W(null, grey: 30, black: 24, bluetripleExhaust: 6, greentripleExhaust: 4, protectedwhite: 8, protectedblue: 4, protectedred: 3),
            W(null, grey: 35, black: 28, bluetripleExhaust: 7, greentripleExhaust: 5, protectedwhite: 10, protectedblue: 6, protectedred: 4),
            W(null, grey: 40, black: 32, bluetripleExhaust: 8, greentripleExhaust: 6, protectedwhite: 12, protectedblue: 6, protectedred: 4, protectedorange: 2),
            W(0.1f, black: 56, greentripleExhaust: 10, protectedwhite: 12, protectedblue: 8, protectedred: 6, protectedorange: 5),
            W(null, black: 60, greentripleExhaust: 12, protectedwhite: 15, protectedblue: 10, protectedred: 8, protectedorange: 8, protectedgreen: 2),
            W(null, black: 60, greentripleExhaust: 12, protectedwhite: 15, protectedblue: 7, protectedred: 8, protectedorange: 8, protectedgreen: 5),
            W(0.08f, black: 60, greentripleExhaust: 12, protectedwhite: 18, protectedblue: 10, protectedred: 10, protectedorange: 8, protectedgreen: 5),
            w32,
            w32,
            W(null, black: 15, gold: 30, greentripleExhaust: 15),
            W(null, black: 60, greentripleExhaust: 12, protectedorange: 18, protectedgreen: 12, protectedgrey: 7),
            W(null, black: 60, greentripleExhaust: 15, protectedorange: 22, protectedgreen: 16, protectedgrey: 10),
            W(0.05f, black: 120),
            W(null, black: 60, greentripleExhaust: 15, protectedorange: 25, protectedgreen: 18, protectedgrey: 12, protectedblack: 3),
            W(null, black: 50, greentripleExhaust: 20, protectedorange: 25, protectedgreen: 22, protectedgrey: 16, protectedblack: 7),
            W(null, black: 50, greentripleExhaust: 20, protectedorange: 28, protectedgreen: 25, protectedgrey: 18, protectedblack: 9),
            W(null, black: 50, greentripleExhaust: 22, protectedorange: 30, protectedgreen: 27, protectedgrey: 20, protectedblack: 12),
            w42,
            w42,
            W(null, black: 50, protectedorange: 36, protectedgreen: 32, protectedgrey: 25, protectedblack: 18),
            W(null, black: 50, greentripleExhaust: 25, protectedorange: 40, protectedgreen: 36, protectedgrey: 28, protectedblack: 22),
        };
    }
}
