namespace PotatoFront.Content;

/// <summary>
/// The waves of content/waves.json: a fixed table, then growth beyond its last wave. Counts are in the release
/// order of the rocket catalogue.
/// </summary>
public sealed class WaveCatalog
{
    public const string FileName = "waves.json";
    const string BeyondEntry = "beyond";

    sealed record WaveEntry(int wave, IReadOnlyDictionary<string, int> rockets, float? interval = null);

    sealed record GrowthEntry(float growth, IReadOnlyDictionary<string, int> rockets);

    sealed record WavesFile(IReadOnlyList<WaveEntry> waves, GrowthEntry beyond);

    readonly WaveRow[] rows;
    readonly int[] beyondBase;
    readonly float growth;

    WaveCatalog(WaveRow[] rows, int[] beyondBase, float growth)
    {
        this.rows = rows;
        this.beyondBase = beyondBase;
        this.growth = growth;
    }

    /// <summary>The last wave of the fixed table; winning a normal match means surviving it.</summary>
    public int LastFixedWave => rows.Length;

    /// <summary>The row of a wave from 1 to <see cref="LastFixedWave"/>.</summary>
    public WaveRow Fixed(int wave) => rows[wave - 1];

    /// <summary>The release interval a wave sets, or null where it keeps the last one (and beyond the table).</summary>
    public float? IntervalOf(int wave) => wave >= 1 && wave <= LastFixedWave ? rows[wave - 1].interval : null;

    /// <summary>
    /// Writes the counts of a wave after the table into <paramref name="counts"/>: the factor grows by the growth
    /// once per wave, summed in single precision, and every product rounds halves to even.
    /// </summary>
    public void Beyond(int wave, int[] counts)
    {
        float x = 1;
        for (var i = 0; i < wave - LastFixedWave; i++)
        {
            x += growth;
        }
        for (var k = 0; k < counts.Length; k++)
        {
            counts[k] = (int)MathF.Round(beyondBase[k] * x, MidpointRounding.ToEven);
        }
    }

    public static WaveCatalog Load(string root, RocketCatalog rockets) => From(ContentFile.Load<WavesFile>(root, FileName), rockets);

    public static WaveCatalog Parse(string text, RocketCatalog rockets) => From(ContentFile.Parse<WavesFile>(FileName, text), rockets);

    static WaveCatalog From(WavesFile file, RocketCatalog rockets)
    {
        if (file.waves.Count == 0)
        {
            throw new ContentException(FileName, null, "waves", "must list at least one wave");
        }
        var rows = new WaveRow[file.waves.Count];
        for (var i = 0; i < rows.Length; i++)
        {
            var entry = file.waves[i];
            var name = $"wave {i + 1}";
            if (entry.wave != i + 1)
            {
                throw new ContentException(FileName, name, "wave", $"must be {i + 1}, not {entry.wave}: the waves are listed in order from 1");
            }
            if (entry.interval is { } interval && (!float.IsFinite(interval) || interval <= 0))
            {
                throw new ContentException(FileName, name, "interval", $"must be a number of seconds above 0, not {interval}");
            }
            rows[i] = new WaveRow(Counts(name, entry.rockets, rockets), entry.interval);
        }
        var beyond = file.beyond;
        if (!float.IsFinite(beyond.growth) || beyond.growth < 0)
        {
            throw new ContentException(FileName, BeyondEntry, "growth", $"must be a number of 0 or more, not {beyond.growth}");
        }
        return new WaveCatalog(rows, Counts(BeyondEntry, beyond.rockets, rockets), beyond.growth);
    }

    static int[] Counts(string entry, IReadOnlyDictionary<string, int> named, RocketCatalog rockets)
    {
        var counts = new int[rockets.Kinds.Count];
        foreach (var (kind, count) in named)
        {
            var field = "rockets." + kind;
            var k = rockets.Find(kind)
                ?? throw new ContentException(FileName, entry, field, $"'{kind}' is not a rocket kind; the kinds are {rockets.Names}");
            if (count < 0)
            {
                throw new ContentException(FileName, entry, field, $"must be 0 or more, not {count}");
            }
            counts[k] = count;
        }
        return counts;
    }
}
