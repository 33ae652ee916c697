using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Towers;
using static PotatoFront.Scenes.ShotTemplateBuilder;

namespace PotatoFront.Scenes;

/// <summary>
/// Turns a countryball record into its tower template: selection and deployment state, the kind
/// behaviour with the record's numbers, its pictures and, for shooters, the weapon and what it fires.
/// </summary>
/// <remarks>
/// A shooter turns as a whole towards its target; its face is a child kept upright, and the weapon sits
/// on the turning part. Child 0 is that turning part, whose first child is the muzzle (or the flame).
/// </remarks>
public sealed class TowerTemplateBuilder
{
    private const float BallSize = 0.8f;

    public TowerTemplateBuilder()
    {
        RangeIndicator = BuildRangeIndicator();
    }

    /// <summary>The range circle every shooter shows; radius 1 at scale 1, with the blind-range circle as child 0.</summary>
    public GameObject RangeIndicator { get; }

    public GameObject Build(CountryballRecord record)
    {
        var root = GameObject.CreateTemplate(record.objectName);
        var picture = root.AddComponent<SpriteRenderer>();
        picture.sprite = Sprite.Create(TowerArt.Ball(record.refer), BallSize, BallSize);
        picture.sortingOrder = TowerArt.BodyOrder;
        var selection = root.AddComponent<TowerSelection>();
        selection.navalTower = record.naval;
        selection.reference = record.refer;
        selection.ballName = record.ballName;
        selection.Desc = record.Desc;
        root.AddComponent<DeployTower>()._price = record.price;
        if (record.kind == TowerKind.shooter)
        {
            BuildShooter(root, record);
        }
        else
        {
            BuildSupport(root, record);
        }
        return root;
    }

    private void BuildShooter(GameObject root, CountryballRecord record)
    {
        var stats = record.shooter!;
        // The turning root keeps the picture for the catalogue but does not draw it: the upright face does.
        root.GetComponent<SpriteRenderer>()!.enabled = false;
        var audio = root.AddComponent<AudioSource>();
        var animator = root.AddComponent<Animator>();
        animator.AddState("idle", 1f, loop: true);
        animator.AddState("shoot", 0.15f);
        animator.AddTransition(null, "shoot", "shoot");
        animator.AddExitTransition("shoot", "idle");

        var tower = root.AddComponent<TowerA>();
        tower.damage = stats.damage;
        tower.firerate = stats.firerate;
        tower.range = stats.range;
        tower.innerRange = stats.innerRange;
        tower.canPierce = stats.canPierce;
        tower.towerType = (TowerA.TowerType)stats.towerType;
        tower.targetType = (TowerA.TargetType)stats.targetType;
        tower.pelletCount = stats.pelletCount;
        tower.rangeIndicator = RangeIndicator;
        tower.shootSound = Sound(TowerArt.ShotSound(stats.weapon));
        tower.projectilePrefab = ShotTemplateBuilder.Build(record);

        var turret = GameObject.CreateTemplate("Turret");
        turret.transform.SetParent(root.transform, false);
        var turretPicture = turret.AddComponent<SpriteRenderer>();
        turretPicture.sprite = Sprite.Create(TowerArt.Ball(record.refer), BallSize, BallSize);
        turretPicture.enabled = false;
        var weapon = WeaponShape.Of(stats.weapon);
        if (stats.towerType == ShooterType.FlameThrower)
        {
            var flame = Flame(turret.transform, weapon.muzzle, stats.range);
            tower.shootPoint = flame;
            audio.clip = Sound(TowerArt.FlameSound);
            audio.loop = true;
        }
        else
        {
            tower.shootPoint = Muzzle(turret.transform, weapon, tower);
        }
        if (stats.weapon != "balloon")
        {
            var gun = Picture(turret.transform, "Gun", TowerArt.Weapon(stats.weapon), weapon.size.X, weapon.size.Y, Color.white, TowerArt.GunOrder);
            gun.transform.localPosition = new Vector3(weapon.offset.X, weapon.offset.Y, 0);
            gun.AddComponent<WeaponFlip>();
        }
        Body(root, record, stats.towerType == ShooterType.heli);
    }

    private static GameObject Muzzle(Transform turret, WeaponShape weapon, TowerA tower)
    {
        var muzzle = GameObject.CreateTemplate("Muzzle");
        muzzle.transform.SetParent(turret, false);
        muzzle.transform.localPosition = new Vector3(weapon.muzzle.X, weapon.muzzle.Y, 0);
        var flash = Picture(muzzle.transform, "Flash", TowerArt.MuzzleFlash, 0.3f, 0.3f, Color.white, TowerArt.ShotOrder);
        var tracer = Picture(muzzle.transform, "Tracer", TowerArt.Tracer, 1f, 0.07f, new Color(1f, 0.93f, 0.6f), TowerArt.ShotOrder);
        var watcher = muzzle.AddComponent<ShotFlash>();
        watcher.tower = tower;
        watcher.flash = flash.GetComponent<SpriteRenderer>();
        watcher.tracer = tracer.GetComponent<SpriteRenderer>();
        return muzzle;
    }

    // The flame reaches from the nozzle to the tower's range; it burns whatever stands in it.
    private static GameObject Flame(Transform turret, Vector2 nozzle, float range)
    {
        float length = Mathf.Max(0.5f, range - nozzle.X);
        var flame = GameObject.CreateTemplate("Flame");
        flame.transform.SetParent(turret, false);
        flame.transform.localPosition = new Vector3(nozzle.X, nozzle.Y, 0);
        var area = flame.AddComponent<BoxCollider2D>();
        area.offset = new Vector2(length / 2, 0);
        area.size = new Vector2(length, 0.6f);
        flame.AddComponent<Fire>();
        var embers = flame.AddComponent<ParticleSystem>();
        embers.playOnAwake = false;
        embers.loop = true;
        embers.burstCount = 0;
        embers.emissionRate = 30;
        embers.sprite = Sprite.Create("fx/particle", 1, 1);
        embers.startColor = new Color(1f, 0.75f, 0.2f);
        embers.endColor = new Color(0.8f, 0.1f, 0f, 0);
        embers.startSpeed = 1.5f;
        embers.startLifetime = 0.3f;
        embers.startSize = 0.12f;
        embers.sortingOrder = TowerArt.ShotOrder + 1;
        var cone = Picture(flame.transform, "Cone", TowerArt.Flame, length, 0.75f, Color.white, TowerArt.ShotOrder);
        cone.transform.localPosition = new Vector3(length / 2, 0, 0);
        cone.AddComponent<FlameLook>().flame = embers;
        return flame;
    }

    private static void Body(GameObject root, CountryballRecord record, bool heli)
    {
        var body = Picture(root.transform, "Body", TowerArt.Ball(record.refer), BallSize, BallSize, Color.white, TowerArt.BodyOrder);
        body.AddComponent<UprightBody>();
        var weapon = record.shooter?.weapon;
        if (record.naval)
        {
            string hull = weapon == "torpedo" ? TowerArt.SubHull : TowerArt.Hull;
            var boat = Picture(body.transform, "Hull", hull, 1.15f, 0.5f, Color.white, TowerArt.BodyOrder + 2);
            boat.transform.localPosition = new Vector3(0, -0.3f, 0);
        }
        if (weapon == "balloon")
        {
            var envelope = Picture(body.transform, "Envelope", TowerArt.Envelope, 0.95f, 1.05f, Color.white, TowerArt.PropBackOrder);
            envelope.transform.localPosition = new Vector3(0, 0.72f, 0);
            var basket = Picture(body.transform, "Basket", TowerArt.Basket, 0.7f, 0.36f, Color.white, TowerArt.BodyOrder + 2);
            basket.transform.localPosition = new Vector3(0, -0.3f, 0);
        }
        else if (heli)
        {
            var tail = Picture(body.transform, "Tail", TowerArt.TailBoom, 0.75f, 0.3f, Color.white, TowerArt.PropBackOrder);
            tail.transform.localPosition = new Vector3(-0.55f, 0.05f, 0);
            var rotor = Picture(body.transform, "Rotor", TowerArt.Rotor, 1.25f, 0.3f, Color.white, TowerArt.GunOrder + 2);
            rotor.transform.localPosition = new Vector3(0, 0.47f, 0);
            rotor.AddComponent<RotorFlutter>();
        }
    }

    private static void BuildSupport(GameObject root, CountryballRecord record)
    {
        switch (record.kind)
        {
            case TowerKind.production:
                var production = record.production!;
                var maker = root.AddComponent<TowerB>();
                maker.earnrate = production.earnrate;
                maker.costRate = production.costRate;
                maker.lifetime = production.lifetime;
                maker.oil = production.oil;
                Prop(root, record.naval ? TowerArt.Rig : production.oil ? TowerArt.Pump : TowerArt.Farm, record.naval);
                break;
            case TowerKind.bank:
                root.AddComponent<TowerC>().interestRate = record.bank!.interestRate;
                Prop(root, TowerArt.Bank, false);
                break;
            case TowerKind.hacker:
                var hacker = root.AddComponent<TowerD>();
                hacker.action = (TowerD.Action)record.hacker!.action;
                hacker.target = (TowerD.Target)record.hacker.target;
                Prop(root, TowerArt.Laptop, false);
                break;
            case TowerKind.brick:
                var thrower = root.AddComponent<TowerE>();
                thrower.fireRate = record.brick!.fireRate;
                thrower.range = record.brick.range;
                thrower.brickPrefab = BrickTemplate(record);
                Prop(root, TowerArt.BrickPile, false);
                break;
            case TowerKind.health:
                root.AddComponent<TowerF>().healthGain = record.health!.healthGain;
                Prop(root, TowerArt.Medkit, false);
                break;
        }
    }

    // The prop beside (or, at sea, under) the ball says at a glance what a tower that does not shoot does.
    private static void Prop(GameObject root, string art, bool underneath)
    {
        if (underneath)
        {
            var rig = Picture(root.transform, "Platform", art, 1.2f, 0.8f, Color.white, TowerArt.BodyOrder + 2);
            rig.transform.localPosition = new Vector3(0, -0.28f, 0);
            return;
        }
        var prop = Picture(root.transform, "Prop", art, 0.5f, 0.5f, Color.white, TowerArt.BodyOrder + 2);
        prop.transform.localPosition = new Vector3(0.3f, -0.25f, 0);
    }

    private static GameObject BrickTemplate(CountryballRecord record)
    {
        var brick = GameObject.CreateTemplate(record.objectName + " Brick");
        brick.reuseClones = true;
        var renderer = brick.AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Create(TowerArt.Brick(0), 0.32f, 0.24f);
        renderer.sortingOrder = TowerArt.BrickOrder;
        brick.AddComponent<CircleCollider2D>().radius = 0.16f;
        var behaviour = brick.AddComponent<Brick>();
        behaviour.damage = record.brick!.damage;
        behaviour.sprites = new Sprite[TowerArt.BrickColours];
        for (int i = 0; i < TowerArt.BrickColours; i++)
        {
            behaviour.sprites[i] = Sprite.Create(TowerArt.Brick(i), 0.32f, 0.24f);
        }
        return brick;
    }

    /// <summary>The mark a countryball wears once upgraded: a badge over its shoulder with a burst of sparkles.</summary>
    public static GameObject UpgradeMark()
    {
        var mark = GameObject.CreateTemplate("Upgrade Mark");
        var badge = mark.AddComponent<SpriteRenderer>();
        badge.sprite = Sprite.Create(TowerArt.Upgrade, 0.3f, 0.3f);
        badge.sortingOrder = TowerArt.GunOrder + 4;
        mark.AddComponent<UprightBody>().offset = new Vector3(0.3f, 0.32f, 0);
        var sparkles = mark.AddComponent<ParticleSystem>();
        sparkles.sprite = Sprite.Create("fx/particle", 1, 1);
        sparkles.startColor = new Color(1f, 0.9f, 0.3f);
        sparkles.burstCount = 20;
        sparkles.startSpeed = 2.5f;
        sparkles.startLifetime = 0.6f;
        sparkles.startSize = 0.12f;
        sparkles.sortingOrder = TowerArt.ShotOrder;
        return mark;
    }

    private static GameObject BuildRangeIndicator()
    {
        var circle = GameObject.CreateTemplate("RangeIndicator");
        var outer = circle.AddComponent<SpriteRenderer>();
        outer.sprite = Sprite.Create(TowerArt.Range, 2, 2);
        outer.sortingOrder = TowerArt.RangeOrder;
        var inner = Picture(circle.transform, "BlindRange", TowerArt.RangeInner, 2, 2, Color.white, TowerArt.RangeOrder + 1);
        inner.transform.localScale = new Vector3(0, 0, 1);
        return circle;
    }
}
