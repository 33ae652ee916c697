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
