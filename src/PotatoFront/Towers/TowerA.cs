using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using UpgradeKind = PotatoFront.Content.Upgrade.Upgradething;

namespace PotatoFront.Towers;

/// <summary>
/// A countryball that shoots at rockets. This half keeps the target, the range circle and the
/// cooldown; the other half (TowerA.Attack.cs) fires one shot by the tower's type.
/// </summary>
public partial class TowerA : Behaviour, ISavedTower
{
    public enum TargetType
    {
        Close = 0,
        Strong = 1,
        Fast = 2,
    }

    public enum TowerType
    {
        OneTarget = 0,
        SprayNPray = 1,
        FlameThrower = 2,
        Shotgun = 3,
        Cannon = 4,
        shuriken = 5,
        Projectile = 6,
        Grenade = 7,
        Plasma = 8,
        Mortar = 9,
        homing = 10,
        heli = 11,
        Shock = 12,
    }

    public Enemy? target;
    public float damage;
    public float _damage;
    public Animator? anim;
    public float firerate;
    public float range;
    public float innerRange;
    public float firedelay;
    public bool canPierce;
    public TowerType towerType;
    public TargetType targetType;
    public List<Enemy> enemies = new();
    public GameObject? shootPoint;
    public GameObject? projectilePrefab;
    public int pelletCount;
    public GameObject? fx;
    public float rotationModifier;
    public AudioSource? audioSource;
    public AudioClip? shootSound;
    public GameObject? rangeIndicator;
    public GameObject? zz_rangeIndi;
    public bool canRotate = true;
    // The engine reuses a destroyed beam for the next one fired, maybe by another tower: the hold stays dead.
    public ObjectRef<GameObject> plasmaBeam;
    private GameObject? markerTemplate;
    public int fireIndex;
    public float speed = 4;
    public int timesUpgraded;

    private Behaviour? deploy;
    private ICountryball? selection;

    public override void Awake()
    {
        selection = GetComponent<ICountryball>();
        deploy = selection?.Placing;
        if (rangeIndicator != null)
        {
            zz_rangeIndi = Instantiate(rangeIndicator, transform.position, transform.rotation);
            zz_rangeIndi.transform.localScale = new Vector3(range, range, 1);
            zz_rangeIndi.SetActive(true);
            ScaleInnerCircle();
            zz_rangeIndi.transform.SetParent(transform, true);
        }
        Invoke(nameof(InitiateRange), 0.1f);
    }

    public override void Start()
    {
        anim = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
        if (!gameObject.name.Contains("preplaced") && IsAlive(zz_rangeIndi))
        {
            zz_rangeIndi!.SetActive(false);
        }
    }

    public override void Update()
    {
        HideRangeOncePlaced();
        if (IsAlive(zz_rangeIndi) && zz_rangeIndi!.transform.parent != null)
        {
            zz_rangeIndi.transform.SetParent(null, true);
        }
        firedelay = Mathf.Max(0, firedelay - Time.deltaTime);
        if (towerType == TowerType.FlameThrower)
        {
            FeedFlame();
        }
        FindObjectsOfType(enemies);
        if (!IsAlive(target))
        {
            LoseTarget();
            FindSingleTarget();
        }
        else
        {
            Rotate();
            if (towerType == TowerType.heli)
            {
                Move();
            }
            float d = Route2D.Distance(transform.position, target!.transform.position);
            if (d > range || d < innerRange)
            {
                target = null;
            }
            if (firedelay <= 0)
            {
                Attack();
            }
        }
        FollowWithRange();
    }

    public void ShowRange(bool show)
    {
        if (IsAlive(zz_rangeIndi))
        {
            zz_rangeIndi!.SetActive(show);
        }
    }

    public void InitiateRange() => ShowRange(true);

    public void DeinitiateRange() => ShowRange(false);

    public bool Piercing() => canPierce;

    public void IncreaseKills()
    {
        if (IsAlive(selection as Component))
        {
            selection!.CountKill();
        }
    }

    public int GetTargetPrference()
    {
        if (targetType == TargetType.Fast)
        {
            return 2;
        }
        return targetType == TargetType.Strong ? 1 : 0;
    }

    public void Upgrade(Upgrade upgrade)
    {
        float f = 1 + upgrade.modifier;
        switch (upgrade.type)
        {
            case UpgradeKind.damage:
                damage *= f;
                break;
            case UpgradeKind.range:
                range *= f;
                break;
            case UpgradeKind.firerate:
                firerate *= f;
                break;
        }
        timesUpgraded += 1;
        if (timesUpgraded == 1 && IsAlive(Shop.instance) && Shop.instance!.upgradeParticles != null)
        {
            Instantiate(Shop.instance.upgradeParticles, transform);
        }
    }

    private void HideRangeOncePlaced()
    {
        bool placed = !IsAlive(deploy) || !deploy!.enabled
            || (gameObject.name.Contains("preplaced cb") && MatchRecords.IsStoryMap());
        bool selected = IsAlive(selection as Component) && selection!.IsSelected;
        if (placed && IsAlive(zz_rangeIndi) && zz_rangeIndi!.activeSelf && !selected)
        {
            zz_rangeIndi.SetActive(false);
        }
    }

    private void FeedFlame()
    {
        if (transform.childCount == 0 || transform.GetChild(0).childCount == 0)
        {
            return;
        }
        fx = transform.GetChild(0).GetChild(0).gameObject;
        var fire = fx.GetComponent<Fire>();
        if (fire != null)
        {
            fire.damage = damage;
        }
    }

    private void LoseTarget()
    {
        target = null;
        if (towerType == TowerType.Plasma && plasmaBeam.Target is { } beam)
        {
            Destroy(beam);
        }
        if (IsAlive(fx))
        {
            fx!.GetComponent<ParticleSystem>()?.Stop();
        }
        if (towerType == TowerType.FlameThrower && IsAlive(audioSource))
        {
            audioSource!.Stop();
        }
    }

    private void FindSingleTarget()
    {
        target = null;
        switch (targetType)
        {
            case TargetType.Close:
                target = ClosestInRing();
                break;
            case TargetType.Strong:
            case TargetType.Fast:
                target = BestInRing(targetType == TargetType.Fast);
                break;
        }
        if (target != null && IsAlive(fx))
        {
            var particles = fx!.GetComponent<ParticleSystem>();
            particles?.Stop();
            particles?.Play();
            audioSource?.Play();
        }
    }

    // The nearest rocket on the whole map decides: if it stands in the blind range, nothing is taken.
    private Enemy? ClosestInRing()
    {
        Enemy? nearest = null;
        float best = float.PositiveInfinity;
        float bestSquared = float.PositiveInfinity;
        Vector3 here = transform.position;
        foreach (var enemy in CollectionsMarshal.AsSpan(enemies))
        {
            // A root is only taken where the squared distance says it could win, so ties fall as before.
            Vector3 there = enemy.transform.position;
            float dx = here.X - there.X;
            float dy = here.Y - there.Y;
            float squared = dx * dx + dy * dy;
            if (squared > bestSquared)
            {
                continue;
            }
            float d = MathF.Sqrt(squared);
            if (d < best)
            {
                best = d;
                bestSquared = squared;
                nearest = enemy;
            }
        }
        return nearest != null && best <= range && best >= innerRange ? nearest : null;
    }

    private Enemy? BestInRing(bool bySpeed)
    {
        Enemy? chosen = null;
        float best = 0;
        foreach (var enemy in enemies)
        {
            float d = Route2D.Distance(transform.position, enemy.transform.position);
            if (d > range || d < innerRange)
            {
                continue;
            }
            float value = bySpeed ? enemy.speed : enemy.health;
            if (value > best)
            {
                best = value;
                chosen = enemy;
            }
        }
        return chosen;
    }

    private void Rotate()
    {
        if (!canRotate)
        {
            return;
        }
        transform.rotation = Route2D.Angle(transform.position, target!.transform.position) - rotationModifier;
    }

    private void Move()
    {
        Vector3 here = transform.position;
        Vector3 there = target!.transform.position;
        if (Route2D.Distance(here, there) <= 6.5f)
        {
            return;
        }
        transform.position = Route2D.MoveTowards(here, there, Time.deltaTime * speed);
    }

    private void FollowWithRange()
    {
        if (!IsAlive(zz_rangeIndi))
        {
            return;
        }
        zz_rangeIndi!.transform.localScale = new Vector3(range, range, 1);
        ScaleInnerCircle();
        zz_rangeIndi.transform.position = transform.position;
    }

    private void ScaleInnerCircle()
    {
        if (innerRange != 0 && zz_rangeIndi!.transform.childCount > 0)
        {
            float f = innerRange / range;
            zz_rangeIndi.transform.GetChild(0).localScale = new Vector3(f, f, 1);
        }
    }

    public void SaveInto(TowerSave save)
    {
        save.target = GetTargetPrference();
        save.delay = firedelay;
        save.fireIndex = fireIndex;
    }

    public void RestoreFrom(TowerSave save)
    {
        // A save's number is the enum's own; one this game never wrote falls back to the nearest rocket.
        targetType = save.target is >= 0 and <= 2 ? (TargetType)save.target : TargetType.Close;
        firedelay = save.delay;
        fireIndex = save.fireIndex;
    }
}
