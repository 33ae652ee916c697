using PotatoFront.Localisation;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Placement;

/// <summary>
/// The selected tower's figures beside its kill count: the damage it has done and its damage per second over the
/// last wave, or for economy and health towers what they have produced or paid.
/// </summary>
public class TowerFigures : Behaviour
{
    [Phrase] public const string ThisWave = "this wave {0:N0}";
    [Phrase] public const string LastWaveDamage = "last wave {0:N0} · {1:N1}/s";
    [Phrase] public const string LastWaveGain = "last wave +{0:N0}";
    [Phrase] public const string Damage = "{0:N0} damage";
    [Phrase] public const string PotatoesMade = "{0:N0} potatoes made";
    [Phrase] public const string OilMade = "{0:N0} oil made";
    [Phrase] public const string Interest = "{0:N0} potatoes interest";
    [Phrase] public const string HealthGiven = "{0:N0} health given";

    /// <summary>The figures move many times a second in a wave; a few rewrites a second are enough to read.</summary>
    const float Refresh = 0.25f;

    public SelectionManager? selection;
    public GameObject? body;
    public Text? main;
    public Text? detail;
    public RectTransform? holder;

    /// <summary>Shooting towers show their target and upgrades above the figures; other towers have neither.</summary>
    public float shooterTop = -532;
    public float otherTop = -176;

    /// <summary>Room between a shooter's upgrade panel and the figures under it.</summary>
    const float UnderPanel = 14;

    TowerSelection? shownTower;
    /// <summary>
    /// NaN is unequal to every number, so these starting values never pass for figures already
    /// shown.
    /// </summary>
    float shownTotal = float.NaN;
    float shownLast = float.NaN;
    float nextRefresh;

    public override void Update()
    {
        var tower = selection != null && IsAlive(selection._tower) && selection._tower!.isSelected ? selection._tower : null;
        var kind = tower == null ? Kind.None : KindOf(tower);
        if (body != null && body.activeSelf != (kind != Kind.None))
        {
            body.SetActive(kind != Kind.None);
        }
        if (kind == Kind.None)
        {
            shownTower = null;
            return;
        }
        var tally = tower!.GetComponent<TowerTally>();
        var total = tally == null ? 0 : MathF.Round(tally.total);
        var last = tally == null ? 0 : MathF.Round(tally.lastWave);
        Follow(tower);
        var changed = !ReferenceEquals(tower, shownTower) || total != shownTotal || last != shownLast;
        if (!changed || (ReferenceEquals(tower, shownTower) && Time.unscaledTime < nextRefresh))
        {
            return;
        }
        shownTower = tower;
        shownTotal = total;
        shownLast = last;
        nextRefresh = Time.unscaledTime + Refresh;
        Write(kind, tally);
    }

    // The upgrade panel grows while it says where oil comes from; the figures keep under it.
    void Follow(TowerSelection tower)
    {
        if (holder == null) return;
        var top = otherTop;
        if (tower.GetComponent<TowerA>() != null)
        {
            top = IsAlive(tower.boost) && tower.boost!.transform is RectTransform panel && panel.parent == holder.parent
                ? panel.anchoredPosition.Y - panel.sizeDelta.Y - UnderPanel
                : shooterTop;
        }
        if (holder.anchoredPosition.Y != top) holder.anchoredPosition = new System.Numerics.Vector2(holder.anchoredPosition.X, top);
    }

    public enum Kind
    {
        None,
        Damage,
        Potatoes,
        Oil,
        Interest,
        Health,
    }

    public static Kind KindOf(TowerSelection tower)
    {
        // The first matching component wins, so a tower with both TowerA and TowerB counts as a
        // damage tower. One with none of the tested components, such as a plain TowerD, gets None
        // and shows no figures.
        if (tower.GetComponent<TowerA>() != null || tower.GetComponent<TowerE>() != null)
        {
            return Kind.Damage;
        }
        if (tower.GetComponent<TowerB>() is { } maker)
        {
            return maker.oil ? Kind.Oil : Kind.Potatoes;
        }
        if (tower.GetComponent<TowerC>() != null)
        {
            return Kind.Interest;
        }
        return tower.GetComponent<TowerF>() != null ? Kind.Health : Kind.None;
    }

    void Write(Kind kind, TowerTally? tally)
    {
        var total = tally?.total ?? 0;
        var last = tally?.lastWave ?? 0;
        if (main != null)
        {
            main.text = Text(kind, total);
        }
        if (detail != null && (tally == null || tally.lastWaveSeconds <= 0))
        {
            // Nothing to say of a last wave before the tower has seen one end.
            detail.text = Localised.Format(ThisWave, tally?.thisWave ?? 0);
        }
        else if (detail != null)
        {
            // Only damage has a per-second rate; the other kinds show the plain gain.
            detail.text = kind == Kind.Damage
                ? Localised.Format(LastWaveDamage, last, tally?.LastWavePerSecond ?? 0)
                : Localised.Format(LastWaveGain, last);
        }
    }

    /// <summary>
    /// The last arm serves Health. None would land there too, but Update returns before Write in
    /// that case.
    /// </summary>
    public static string Text(Kind kind, float total) => kind switch
    {
        Kind.Damage => Localised.Format(Damage, total),
        Kind.Potatoes => Localised.Format(PotatoesMade, total),
        Kind.Oil => Localised.Format(OilMade, total),
        Kind.Interest => Localised.Format(Interest, total),
        _ => Localised.Format(HealthGiven, total),
    };
}
