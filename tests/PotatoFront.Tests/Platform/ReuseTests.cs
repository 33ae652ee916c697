using System.Collections;
using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Replays;
using PotatoFront.Simulation;

namespace PotatoFront.Tests.Platform;

public class ReuseTests
{
    public sealed class Dart : Behaviour
    {
        public float speed;
        public List<GameObject> seen = new();
        private int bounces = 3;
        private readonly List<int> hits = new();
        public int started;
        public int boomed;
        public int ticks;

        public int Bounces => bounces;
        public int Hits => hits.Count;

        public override void Start() => started++;

        public void Use()
        {
            bounces = 0;
            hits.Add(1);
        }

        public void Boom() => boomed++;

        public IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    static GameObject DartTemplate()
    {
        var template = GameObject.CreateTemplate("dart");
        template.reuseClones = true;
        template.AddComponent<CircleCollider2D>().radius = 0.1f;
        template.AddComponent<Dart>().speed = 4;
        var tip = GameObject.CreateTemplate("tip");
        tip.transform.SetParent(template.transform);
        tip.transform.localPosition = new Vector3(0.2f, 0, 0);
        return template;
    }

    // Fires darts a frame apart until one comes back as an object an earlier dart was.
    static Dart FireUntilReused(TestHost host, GameObject template, Dart old)
    {
        for (var i = 0; i < 5; i++)
        {
            var dart = EngineObject.Instantiate(template, new Vector3(1, 2, 0)).GetComponent<Dart>()!;
            if (ReferenceEquals(dart, old)) return dart;
            host.Step();
        }
        throw new Xunit.Sdk.XunitException("the destroyed dart was never reused");
    }

    [Fact]
    public void A_destroyed_shot_stays_dead_for_what_held_it_though_its_object_serves_the_next_shot()
    {
        using var host = new TestHost();
        host.LoadScene(_ => { });
        var template = DartTemplate();
        var first = EngineObject.Instantiate(template, Vector3.Zero).GetComponent<Dart>()!;
        host.Step();
        var held = new ObjectRef<GameObject>(first.gameObject);
        var oldId = first.GetInstanceID();
        first.Use();
        first.seen.Add(first.gameObject);
        first.Invoke(nameof(Dart.Boom), 0.5f);
        first.StartCoroutine(first.Tick());
        EngineObject.Destroy(first.gameObject, 0.3f);
        EngineObject.Destroy(first.gameObject);
        host.Step();
        Assert.False(EngineObject.IsAlive(first));

        var next = FireUntilReused(host, template, first);

        Assert.False(EngineObject.IsAlive(held));
        Assert.True(EngineObject.IsAlive(new ObjectRef<GameObject>(next.gameObject)));
        Assert.True(next.GetInstanceID() > oldId);
        // The new dart starts as any new dart: its own fields at their first values, the template's copied over.
        Assert.Equal(3, next.Bounces);
        Assert.Equal(0, next.Hits);
        Assert.Empty(next.seen);
        Assert.Equal(4, next.speed);
        Assert.Equal(new Vector3(1.2f, 2, 0), next.transform.GetChild(0).position);
        Assert.Equal("dart(Clone)", next.name);
        Assert.Equal(0, next.started);
        Assert.Contains(next, EngineObject.FindObjectsOfType<Dart>());
        Assert.Single(EngineObject.FindObjectsOfType<Dart>(), d => ReferenceEquals(d, next));

        // Nothing the old dart asked for reaches the new one: not its delayed destroy, call or routine.
        var ticks = next.ticks;
        host.StepSeconds(1);
        Assert.True(EngineObject.IsAlive(next));
        Assert.Equal(1, next.started);
        Assert.Equal(0, next.boomed);
        Assert.Equal(ticks, next.ticks);
    }

    public sealed class Painted : Behaviour
    {
        public Sprite[] sprites = [];
        public GameObject[] parts = [];
    }

    [Fact]
    public void A_reused_shot_keeps_its_own_arrays_while_they_hold_the_templates_and_gets_a_copy_once_they_differ()
    {
        using var host = new TestHost();
        host.LoadScene(_ => { });
        var template = DartTemplate();
        var painted = template.AddComponent<Painted>();
        var (red, blue) = (new Sprite("red", 4, 4), new Sprite("blue", 4, 4));
        painted.sprites = [red, blue];
        painted.parts = [template.transform.GetChild(0).gameObject];
        var first = EngineObject.Instantiate(template, Vector3.Zero).GetComponent<Painted>()!;
        var dart = first.GetComponent<Dart>()!;
        var (sprites, parts) = (first.sprites, first.parts);
        Assert.NotSame(painted.sprites, sprites);
        Assert.Same(first.transform.GetChild(0).gameObject, first.parts[0]);
        host.Step();
        EngineObject.Destroy(first.gameObject);
        host.Step();
        // The template's sprites change between the two lives; its parts do not.
        painted.sprites = [blue, red];

        var again = FireUntilReused(host, template, dart).GetComponent<Painted>()!;
        Assert.Same(parts, again.parts);
        Assert.Same(again.transform.GetChild(0).gameObject, again.parts[0]);
        Assert.Equal([blue, red], again.sprites);
        Assert.NotSame(painted.sprites, again.sprites);
        Assert.Equal([red, blue], sprites);
    }

    [Fact]
    public void A_shot_that_gained_a_part_during_its_life_is_not_reused()
    {
        using var host = new TestHost();
        host.LoadScene(_ => { });
        var template = DartTemplate();
        var first = EngineObject.Instantiate(template, Vector3.Zero);
        first.AddComponent<SpriteRenderer>();
        EngineObject.Destroy(first);
        for (var i = 0; i < 4; i++)
        {
            host.Step();
            Assert.NotSame(first, EngineObject.Instantiate(template, Vector3.Zero));
        }
    }

    public class WholeMatch
    {
        [Fact]
        public void A_match_played_with_reused_shots_stands_as_the_one_played_with_new_shots()
        {
            var hashes = new List<ulong>();
            foreach (var reuse in new[] { false, true })
            {
                var bot = MatchBot.Create("greedy", TestContent.Game.Countryballs.Select(c => c.refer), out _)!;
                using var runner = new MatchRunner(TestContent.Game, "Map1", bot, 12, 3);
                runner.Engine.pool.enabled = reuse;
                runner.Run();
                Assert.Equal(reuse, runner.Engine.pool.reused > 0);
                hashes.Add(StateHash.Of(runner.Spawner));
            }
            Assert.Equal(hashes[0], hashes[1]);
        }
    }
}
