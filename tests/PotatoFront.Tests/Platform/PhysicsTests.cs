using System.Numerics;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Platform;

public class PhysicsTests
{
    [Fact]
    public void A_contact_gives_enter_once_then_stay_on_each_later_step_and_nothing_while_stopped()
    {
        using var host = new TestHost();
        Probe a = null!, b = null!;
        host.LoadScene(_ =>
        {
            a = new GameObject("a").AddComponent<Probe>();
            a.gameObject.AddComponent<CircleCollider2D>().radius = 0.5f;
            b = new GameObject("b").AddComponent<Probe>();
            b.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
            b.transform.position = new Vector3(0.9f, 0, 0);
            b.journal = a.journal;
        });
        host.Step(2);
        a.journal.RemoveAll(x => !x.Contains("Enter") && !x.Contains("Stay"));
        Assert.Equal(["a:Enter:b", "b:Enter:a"], a.journal);

        a.journal.Clear();
        var before = host.Engine.physics.StepsRun;
        host.Step(6);
        var steps = host.Engine.physics.StepsRun - before;
        Assert.Equal(5, steps);
        Assert.Equal(steps, a.journal.Count(x => x == "a:Stay:b"));
        Assert.Equal(steps, a.journal.Count(x => x == "b:Stay:a"));
        Assert.DoesNotContain(a.journal, x => x.Contains("Enter"));

        a.journal.Clear();
        host.TimeScale = 0;
        host.Step(10);
        Assert.DoesNotContain(a.journal, x => x.Contains("Stay") || x.Contains("Enter"));
    }

    [Fact]
    public void A_crowd_with_few_listeners_gets_every_contact_in_the_order_of_a_sweep_over_all_pairs()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        var all = new List<(GameObject go, bool listens)>();
        var random = new System.Random(5);
        host.LoadScene(_ =>
        {
            for (var i = 0; i < 120; i++)
            {
                // Distinct left edges, so the sweep's order is the only order; one in eight takes trigger calls.
                var listens = i % 8 == 3;
                var go = new GameObject("c" + i);
                go.AddComponent<CircleCollider2D>().radius = 0.2f + (float)random.NextDouble() * 0.4f;
                go.transform.position = new Vector3(i * 0.05f + (float)random.NextDouble() * 0.01f, (float)random.NextDouble() * 2, 0);
                if (listens) go.AddComponent<Probe>().journal = journal;
                all.Add((go, listens));
            }
        });
        host.Step(2);

        // Every pair, left edge by left edge, told to whichever of the two listens.
        var colliders = all.Select(x => (x.go, x.listens, c: x.go.GetComponent<CircleCollider2D>()!)).OrderBy(x => x.c.aabb.x).ToList();
        var expected = new List<string>();
        for (var i = 0; i < colliders.Count; i++)
        {
            for (var j = i + 1; j < colliders.Count; j++)
            {
                var (a, b) = (colliders[i], colliders[j]);
                if (!a.listens && !b.listens || !Physics2D.Overlaps(a.c, b.c)) continue;
                if (a.listens) expected.Add($"{a.go.name}:Enter:{b.go.name}");
                if (b.listens) expected.Add($"{b.go.name}:Enter:{a.go.name}");
            }
        }
        Assert.True(expected.Count > 50);
        Assert.Equal(expected, journal.Where(x => x.Contains("Enter")).ToList());
    }

    [Fact]
    public void Separated_shapes_do_not_touch_and_a_new_overlap_enters_again()
    {
        using var host = new TestHost();
        Probe a = null!, b = null!;
        host.LoadScene(_ =>
        {
            a = new GameObject("a").AddComponent<Probe>();
            a.gameObject.AddComponent<CircleCollider2D>().radius = 0.25f;
            b = new GameObject("b").AddComponent<Probe>();
            b.gameObject.AddComponent<CircleCollider2D>().radius = 0.25f;
            b.transform.position = new Vector3(0.6f, 0, 0);
        });
        host.Step(2);
        Assert.DoesNotContain(a.journal, x => x.Contains("Enter"));
        b.transform.position = new Vector3(0.4f, 0, 0);
        host.Step();
        b.transform.position = new Vector3(5, 0, 0);
        host.Step();
        b.transform.position = new Vector3(0.4f, 0, 0);
        host.Step();
        Assert.Equal(2, a.journal.Count(x => x == "a:Enter:b"));
    }
}
