using System.Collections.Immutable;
using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Platform;
using PotatoFront.Towers;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>
/// The airstrike: its control under the match's counters, the manager that takes the tap, and the plane it sends.
/// </summary>
public static class MatchHudAirstrike
{
    public const float Price = 300;
    public const string PlaneArt = "airstrike/plane";
    public const string ShadowArt = "airstrike/shadow";
    public const string BulletArt = "airstrike/bullet";
    public const string SightArt = "airstrike/sight";
    public const string Sound = "sfx/airstrike";
    public const float SoundLength = 6f;

    /// <summary>The plane flies over everything; its shadow lies on the ground under the towers and rockets.</summary>
    public const int PlaneOrder = TowerArt.BlastOrder + 1000;
    public const int ShadowOrder = MatchScene.MarkerOrder + 1;

    public static readonly Vector2 Size = new(262, 84);

    /// <summary>
    /// Where the control stands: under the potato counter it is paid from (the top row itself has no room left in a
    /// 5:4 window). The map is framed clear of it, and the selected tower's column never reaches up to it.
    /// </summary>
    public static readonly ImmutableArray<(Vector2 anchor, Vector2 position)> Slots = [(new(0, 1), new(24, -112))];

    public static PowerupManager Build(Transform canvas)
    {
        var manager = new GameObject("Powerup Manager").AddComponent<PowerupManager>();
        manager.austria = Plane();
        Control(canvas, manager, Slots[0]);
        return manager;
    }

    static void Control(Transform canvas, PowerupManager manager, (Vector2 anchor, Vector2 position) slot)
    {
        var button = UiFactory.Button(canvas, "Airstrike Button", AirstrikeControl.Ready);
        Place(button, slot.anchor, slot.position, Size);
        var face = (Image)button.targetGraphic!;
        var caption = button.GetComponentInChildren<Text>(includeInactive: true)!;
        caption.fontStyle = FontStyle.Bold;
        caption.fontSize = 26;
        caption.alignment = TextAnchor.MiddleLeft;
        caption.rectTransform.SetAnchored(new Vector2(0, 0.5f), new Vector2(80, 12), new Vector2(164, 44));
        caption.horizontalOverflow = HorizontalWrapMode.Overflow;
        Icon(button.transform, "Icon", "hud/airstrike", new Vector2(0, 0.5f), new Vector2(10, 0), 66);
        var coin = Icon(button.transform, "Potato", "hud/potato", new Vector2(0, 0.5f), new Vector2(80, -20), 30);
        var price = Label(button.transform, "Price", "", 24, new Vector2(0, 0.5f), new Vector2(114, -20), new Vector2(140, 34),
            TextAnchor.MiddleLeft, Gold, bold: true);
        // While a strike waits, the price line says how to call it off instead.
        var hint = Label(button.transform, "Call Off", "Esc: call off", 22, new Vector2(0, 0.5f), new Vector2(80, -20),
            new Vector2(176, 34), TextAnchor.MiddleLeft, new Color(1f, 0.9f, 0.85f));
        hint.gameObject.AddComponent<ShortcutText>().line = ShortcutText.Line.CallOff;
        hint.gameObject.SetActive(false);

        var control = button.gameObject.AddComponent<AirstrikeControl>();
        control.manager = manager;
        control.price = Price;
        control.face = face;
        control.caption = caption;
        control.priceText = price;
        control.waitingHint = hint.gameObject;
        control.priceLine = [coin.gameObject, price.gameObject];
        control.sight = Sight();
        button.onClick.AddListener(control, nameof(AirstrikeControl.Buy));
        button.gameObject.AddComponent<AirstrikeDisable>();
        HudParts.BesideWaveCounter(button.transform);
    }

    static GameObject Sight()
    {
        var sight = new GameObject("Airstrike Sight");
        var picture = sight.AddComponent<SpriteRenderer>();
        picture.sprite = Sprite.Create(SightArt, 1.1f, 1.1f);
        picture.sortingOrder = PlaneOrder;
        sight.SetActive(false);
        return sight;
    }

    /// <summary>The plane template, made once per engine like the rockets' templates.</summary>
    public static GameObject Plane()
    {
        var kept = Engine.Current.Services.GetOrCreate<PlaneTemplate>();
        if (kept.plane is { } made)
        {
            return made;
        }
        var plane = GameObject.CreateTemplate("austria");
        plane.AddComponent<SpriteRenderer>().sprite = Sprite.Create(PlaneArt, 2.2f, 2.2f);
        plane.GetComponent<SpriteRenderer>()!.sortingOrder = PlaneOrder;
        var shadow = ShotTemplateBuilder.Picture(plane.transform, "Shadow", ShadowArt, 2f, 2f, new Color(0, 0, 0, 0.3f), ShadowOrder);
        shadow.transform.localPosition = new Vector3(0.7f, -0.9f, 0);
        var muzzle = GameObject.CreateTemplate("Shoot Point");
        muzzle.transform.SetParent(plane.transform, false);
        muzzle.transform.localPosition = new Vector3(1.05f, 0, 0);
        var engine = plane.AddComponent<AudioSource>();
        engine.clip = new AudioClip(Sound, SoundLength);
        engine.volume = 0.8f;
        var striker = plane.AddComponent<Airstriker>();
        striker.bullet = Bullet();
        striker.shootPoint = muzzle;
        kept.plane = plane;
        return plane;
    }

    sealed class PlaneTemplate
    {
        public GameObject? plane;
    }

    static GameObject Bullet()
    {
        var shot = GameObject.CreateTemplate("Airstrike Bullet");
        var picture = shot.AddComponent<SpriteRenderer>();
        picture.sprite = Sprite.Create(BulletArt, 0.09f, 0.4f);
        picture.sortingOrder = TowerArt.ShotOrder;
        shot.AddComponent<CircleCollider2D>().radius = 0.14f;
        var bullet = shot.AddComponent<Bullet>();
        bullet.velocity = 26;
        bullet.spread = 2.5f;
        bullet.lifetime = 0.8f;
        var tracer = shot.AddComponent<TrailRenderer>();
        tracer.time = 0.09f;
        tracer.startWidth = 0.07f;
        tracer.startColor = new Color(1f, 0.86f, 0.45f, 0.85f);
        tracer.endColor = new Color(1f, 0.55f, 0.2f, 0);
        tracer.sortingOrder = TowerArt.ShotOrder - 1;
        return shot;
    }
}
