using PotatoFront.Platform;

namespace PotatoFront.Tests.Platform;

/// <summary>A search asked many times a frame keeps its last answer: every change in between must still show.</summary>
public class SearchTests
{
    static string Names<T>(List<T> buffer) where T : Component =>
        string.Join(" ", EngineObject.FindObjectsOfType(buffer).Select(x => x.name));

    [Fact]
    public void A_search_asked_again_in_one_frame_sees_every_change_since_the_last_answer()
    {
        using var host = new TestHost();
        var probes = new List<Probe>();
        var behaviours = new List<Behaviour>();
        GameObject a = null!, b = null!, c = null!, holder = null!;
        host.LoadScene(_ =>
        {
            a = new GameObject("a");
            a.AddComponent<Probe>();
            b = new GameObject("b");
            b.AddComponent<Probe>();
            holder = new GameObject("holder");
            c = new GameObject("c");
            c.AddComponent<Probe>();
            c.transform.SetParent(holder.transform);
        });
        host.Step();
        Assert.Equal("a b c", Names(probes));

        var template = GameObject.CreateTemplate("shot");
        template.AddComponent<Probe>();
        var shot = EngineObject.Instantiate(template);
        Assert.Equal("a b c shot(Clone)", Names(probes));

        holder.SetActive(false);
        Assert.Equal("a b shot(Clone)", Names(probes));
        holder.SetActive(true);
        Assert.Equal("a b c shot(Clone)", Names(probes));

        EngineObject.Destroy(b);
        Assert.Equal("a c shot(Clone)", Names(probes));
        EngineObject.Destroy(c.GetComponent<Probe>());
        Assert.Equal("a shot(Clone)", Names(probes));
        EngineObject.DestroyImmediate(shot);
        Assert.Equal("a", Names(probes));

        // The list of a base type follows its derived types' changes too.
        Assert.Equal("a", Names(behaviours));
        a.AddComponent<Probe>();
        Assert.Equal("a a", Names(behaviours));
        Assert.Same(a.GetComponent<Probe>(), EngineObject.FindObjectOfType<Probe>());

        host.Step();
        a.SetActive(false);
        Assert.Null(EngineObject.FindObjectOfType<Probe>());
        Assert.Equal("", Names(probes));
        Assert.Equal(2, EngineObject.FindObjectsOfType<Probe>(includeInactive: true).Length);
    }

    [Fact]
    public void A_reused_shot_is_found_again_and_its_old_life_is_not()
    {
        using var host = new TestHost();
        host.LoadScene(_ => { });
        var template = GameObject.CreateTemplate("shot");
        template.reuseClones = true;
        template.AddComponent<Probe>();
        var probes = new List<Probe>();
        var first = EngineObject.Instantiate(template).GetComponent<Probe>()!;
        Assert.Equal("shot(Clone)", Names(probes));
        EngineObject.Destroy(first.gameObject);
        Assert.Equal("", Names(probes));

        // Fired a frame apart, the clones come back from the pool once it has let the first one go.
        Probe? again = null;
        for (var i = 0; i < 5 && again is null; i++)
        {
            host.Step();
            var next = EngineObject.Instantiate(template).GetComponent<Probe>()!;
            if (ReferenceEquals(next, first)) again = next;
            else EngineObject.Destroy(next.gameObject);
        }
        Assert.NotNull(again);
        Assert.Equal([again], EngineObject.FindObjectsOfType(probes));
    }
}
