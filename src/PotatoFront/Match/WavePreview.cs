using System.Globalization;
using PotatoFront.Content;
using PotatoFront.Localisation;
using PotatoFront.Platform;
namespace PotatoFront.Match;

/// <summary>
/// What the next wave holds, read before it starts: a picture of each rocket kind with its count, armoured and
/// fast kinds marked. The figures are the spawner's own plan for that wave.
/// </summary>
public class WavePreview : Behaviour
{
    [Phrase] public const string Title = "WAVE {0}";
    public const string OneRocket = "{0} rocket";
    [Phrase(Count = true)] public const string Rockets = "{0} rockets";

    /// <summary>Rockets this much faster than the first white ones are marked as fast.</summary>
    public const float FastSpeed = 2;

    public SpawnWaves? spawner;
    public Text? title;
    public Text? total;
    public GameObject[] slots = [];
    public Image[] pictures = [];
    public Text[] counts = [];
    public GameObject[] armour = [];
    public GameObject[] fast = [];

    /// <summary>The wave on show, for tests and for knowing when to redraw.</summary>
    public int shownWave;

    readonly int[] plan = new int[RocketCatalog.KindCount];

    public override void Update()
    {
        if (spawner != null && spawner.wave != shownWave)
        {
            Refresh(spawner.wave);
        }
    }

    void Refresh(int wave)
    {
        shownWave = wave;
        var custom = spawner!.Plan(wave, plan, out var stage);
        var used = 0;
        var sum = custom;
        for (var k = 0; k < RocketCatalog.KindCount && used < slots.Length; k++)
        {
            if (plan[k] > 0)
            {
                Fill(used++, spawner.Template(k), plan[k]);
                sum += plan[k];
            }
        }
        if (custom > 0 && used < slots.Length)
        {
            Fill(used++, stage!.customPrefab, custom);
        }
        for (var i = used; i < slots.Length; i++)
        {
            slots[i].SetActive(false);
        }
        if (title != null)
        {
            title.text = Localised.Format(Title, wave);
        }
        if (total != null)
        {
            total.text = Localised.Count(sum, OneRocket, Rockets);
        }
    }

    void Fill(int slot, GameObject? template, int count)
    {
        slots[slot].SetActive(true);
        var rocket = template == null ? null : template.GetComponent<Enemy>();
        var look = template == null ? null : template.GetComponent<SpriteRenderer>();
        pictures[slot].sprite = look?.sprite;
        counts[slot].text = "×" + count.ToString(CultureInfo.InvariantCulture);
        armour[slot].SetActive(rocket != null && rocket.isProtected);
        fast[slot].SetActive(rocket != null && rocket.speed >= FastSpeed);
    }
}
