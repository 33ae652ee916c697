using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Scenes;

/// <summary>
/// The scene the game opens on until the menus exist: it shows the engine at work (moving sprites
/// under timed routines, a trigger contact that recolours a gate, particles, a trail, sound).
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().backgroundColor = Color.FromHex("#25455C");

        Track();
        var gate = Gate();
        var runner = Ball("Runner", Color.FromHex("#F29F32"), new Vector3(-2.5f, -1.5f, 0), new Vector3(8f, -1.5f, 0), 2.2f, trail: true);
        Ball("Diver", Color.FromHex("#4CC38A"), new Vector3(3f, 3.5f, 0), new Vector3(3f, -3.5f, 0), 1.6f, trail: false);
        Star(new Vector3(6.5f, 3f, 0));
        var tint = gate.GetComponent<DemoContactTint>()!;
        tint.popClip = new AudioClip("ui/pop", 0.11f);
        DemoPanel.Build(tint, runner);
    }

    private static void Track()
    {
        var track = new GameObject("Track").AddComponent<LineRenderer>();
        track.SetPositions([new Vector3(-3, -1.5f, 0), new Vector3(8.5f, -1.5f, 0)]);
        track.startWidth = track.endWidth = 0.08f;
        track.startColor = track.endColor = new Color(1, 1, 1, 0.25f);
    }

    private static GameObject Gate()
    {
        var gate = new GameObject("Gate");
        gate.transform.position = new Vector3(3f, -1.5f, 0);
        var ring = gate.AddComponent<SpriteRenderer>();
        ring.sprite = Sprite.Create("ui/ring", 1.6f, 1.6f);
        ring.sortingOrder = 2;
        gate.AddComponent<CircleCollider2D>().radius = 0.7f;
        var puff = gate.AddComponent<ParticleSystem>();
        puff.sprite = Sprite.Create("fx/particle", 0.2f, 0.2f);
        puff.playOnAwake = false;
        puff.burstCount = 24;
        puff.startSpeed = 3f;
        puff.sortingOrder = 3;
        var tint = gate.AddComponent<DemoContactTint>();
        tint.ring = ring;
        tint.puff = puff;
        tint.sound = gate.AddComponent<AudioSource>();
        return gate;
    }

    private static SpriteRenderer Ball(string name, Color colour, Vector3 from, Vector3 to, float seconds, bool trail)
    {
        var ball = new GameObject(name);
        ball.transform.position = from;
        var body = ball.AddComponent<SpriteRenderer>();
        body.sprite = Sprite.Create("ui/circle", 0.7f, 0.7f);
        body.color = colour;
        body.sortingOrder = 5;
        ball.AddComponent<CircleCollider2D>().radius = 0.35f;
        var mover = ball.AddComponent<DemoMover>();
        mover.from = from;
        mover.to = to;
        mover.travelSeconds = seconds;
        if (trail)
        {
            var t = ball.AddComponent<TrailRenderer>();
            t.time = 0.35f;
            t.startWidth = 0.3f;
            t.startColor = colour.WithAlpha(0.6f);
            t.endColor = colour.WithAlpha(0f);
        }

        return body;
    }

    private static void Star(Vector3 at)
    {
        var glow = new GameObject("Glow");
        glow.transform.position = at;
        var halo = glow.AddComponent<SpriteRenderer>();
        halo.sprite = Sprite.Create("fx/glow", 2.4f, 2.4f);
        halo.color = new Color(1f, 0.85f, 0.3f, 0.55f);

        var star = new GameObject("Star");
        star.transform.position = at;
        var picture = star.AddComponent<SpriteRenderer>();
        picture.sprite = Sprite.Create("ui/star", 1.3f, 1.3f);
        picture.sortingOrder = 1;
        star.AddComponent<DemoSpinner>().degreesPerSecond = 30f;
    }
}
