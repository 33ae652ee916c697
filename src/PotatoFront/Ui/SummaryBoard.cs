using System.Globalization;
using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
namespace PotatoFront.Ui;

/// <summary>
/// The end-of-match summary, filled from the match's counters each time its screen opens: how far the match
/// went, what it earned and cost, which countryballs did the damage, and whether a record fell.
/// </summary>
public class SummaryBoard : Behaviour
{
    [Phrase] public const string Reached = "{0:N0} reached";
    [Phrase] public const string Held = "{0:N0} held";
    [Phrase] public const string GotThrough = "{0:N0} · {1:N0} got through";
    [Phrase] public const string NoSandboxXp = "none in sandbox";
    [Phrase] public const string NoSandboxRecords = "Sandbox matches keep no records";
    [Phrase] public const string NewRecords = "New records: wave {0} and {1:N0} rockets!";
    [Phrase] public const string NewWaveRecord = "New record: wave {0}!";
    public const string NewKillRecordOne = "New record: {0:N0} rocket destroyed!";
    [Phrase(Count = true)] public const string NewKillRecord = "New record: {0:N0} rockets destroyed!";
    [Phrase] public const string BestWave = "Best on this map: wave {0}";
    [Phrase] public const string NoBestWave = "No wave held on this map yet";

    public const int ChartRows = 5;

    public bool defeat;
    public Text? waves;
    public Text? rockets;
    public Text? potatoes;
    public Text? oil;
    public Text? time;
    public Text? xp;
    public Text? record;
    public Text? noDamage;
    public GameObject[] rows = [];
    public Image[] pictures = [];
    public Text[] names = [];
    public RectTransform[] bars = [];
    public Text[] shares = [];
    public float barWidth = 360;

    /// <summary>The board is filled again now and then while it shows: the defeat's last moment (time stops 0.2 s
    /// after it) still moves the figures, and a tower sold in the frame the match ended is only counted as gone once
    /// that frame is over.</summary>
    const float Refill = 0.5f;

    float nextFill;
    int endWave;
    int openedFrame;
    bool settled;

    public override void OnEnable()
    {
        // The wave is taken as the screen opens: the counter moves on when the lost wave ends behind it.
        var spawner = FindObjectOfType<SpawnWaves>();
        endWave = spawner == null ? 1 : defeat ? MatchSummary.LostOnWave(spawner) : spawner.wave - 1;
        Fill();
        openedFrame = Time.frameCount;
        settled = false;
    }

    public override void Update()
    {
        var frameOver = Time.frameCount > openedFrame;
        if ((frameOver && !settled) || Time.unscaledTime >= nextFill)
        {
            settled = frameOver;
            Fill();
        }
    }

    public void Fill()
    {
        nextFill = Time.unscaledTime + Refill;
        var stats = MatchStats.instance;
        if (!IsAlive(stats))
        {
            return;
        }
        Set(waves, Localised.Format(defeat ? Reached : Held, endWave));
        Set(rockets, stats!.rocketsLeaked > 0
            ? Localised.Format(GotThrough, stats.rocketsDestroyed, stats.rocketsLeaked)
            : Whole(stats.rocketsDestroyed));
        Set(potatoes, Flow(stats.potatoEarned, stats.potatoSpent));
        Set(oil, Flow(stats.oilEarned, stats.oilSpent));
        Set(time, Clock(stats.secondsPlayed));
        Set(xp, MatchRecords.IsSandbox() ? Localised.Text(NoSandboxXp) : "+" + Whole(stats.xpGained));
        Set(record, RecordLine(stats));
        Chart(stats);
    }

    static void Set(Text? label, string text)
    {
        if (label != null)
        {
            label.text = text;
        }
    }

    static string Whole(float value) => Localised.Number(MathF.Round(value));

    /// <summary>A side with nothing on it is a plain 0: "−0" reads as a loss.</summary>
    static string Flow(float earned, float spent)
    {
        if (MathF.Round(earned) == 0 && MathF.Round(spent) == 0)
        {
            return Whole(0);
        }
        return Signed("+", earned) + "  ·  " + Signed("−", spent);
    }

    static string Signed(string sign, float value) => MathF.Round(value) == 0 ? Whole(0) : sign + Whole(value);

    public static string Clock(float seconds)
    {
        var whole = (int)seconds;
        return whole >= 3600
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", whole / 3600, whole / 60 % 60, whole % 60)
            : string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", whole / 60, whole % 60);
    }

    /// <summary>A record is broken when this match raised the map's stored best (sandbox matches keep none).</summary>
    static string RecordLine(MatchStats stats)
    {
        if (MatchRecords.IsSandbox())
        {
            return Localised.Text(NoSandboxRecords);
        }
        var bestWave = Prefs.GetInt(PrefKeys.MaxWaves(SceneManager.GetActiveScene().name), 0);
        var bestKills = Prefs.GetInt(PrefKeys.MaxKills(SceneManager.GetActiveScene().name), 0);
        var newWave = bestWave > stats.bestWaveBefore;
        var newKills = bestKills > stats.bestKillsBefore;
        if (newWave && newKills)
        {
            return Localised.Format(NewRecords, bestWave, bestKills);
        }
        if (newWave)
        {
            return Localised.Format(NewWaveRecord, bestWave);
        }
        if (newKills)
        {
            return Localised.Count(bestKills, NewKillRecordOne, NewKillRecord);
        }
        return bestWave > 0
            ? Localised.Format(BestWave, bestWave)
            : Localised.Text(NoBestWave);
    }

    /// <summary>Damage by countryball kind, the five biggest, each bar its share of all the damage towers did.</summary>
    void Chart(MatchStats stats)
    {
        var byKind = new Dictionary<string, float>(stats.retired);
        foreach (var tally in FindObjectsOfType<TowerTally>())
        {
            if (!tally.producer)
            {
                var reference = tally.Reference;
                byKind[reference] = byKind.GetValueOrDefault(reference) + tally.total;
            }
        }
        var ranked = new List<KeyValuePair<string, float>>();
        var sum = 0f;
        foreach (var entry in byKind)
        {
            if (entry.Value > 0)
            {
                ranked.Add(entry);
                sum += entry.Value;
            }
        }
        ranked.Sort((a, b) => b.Value.CompareTo(a.Value));
        var top = ranked.Count == 0 ? 1 : ranked[0].Value;
        for (var i = 0; i < rows.Length; i++)
        {
            var on = i < ranked.Count;
            rows[i].SetActive(on);
            if (on)
            {
                Row(i, ranked[i].Key, ranked[i].Value, sum, top);
            }
        }
        noDamage?.gameObject.SetActive(ranked.Count == 0);
    }

    void Row(int i, string reference, float damage, float sum, float top)
    {
        pictures[i].sprite = Sprite.Create(TowerArt.Ball(reference), 1, 1);
        names[i].text = Localised.Text(NameOf(reference));
        var size = bars[i].sizeDelta;
        bars[i].sizeDelta = new Vector2(MathF.Max(8, barWidth * damage / top), size.Y);
        shares[i].text = Localised.Number(100 * damage / sum, "0") + "%  ·  " + Whole(damage);
    }

    static string NameOf(string reference)
    {
        var placement = FindObjectOfType<TowerPlacement>();
        var prefab = placement?.GetCB(reference).prefab;
        var name = prefab == null ? null : prefab.GetComponent<TowerSelection>()?.ballName;
        if (!string.IsNullOrEmpty(name))
        {
            return name;
        }
        return reference.Length == 0 ? "?" : char.ToUpperInvariant(reference[0]) + reference[1..].Replace('_', ' ');
    }
}
