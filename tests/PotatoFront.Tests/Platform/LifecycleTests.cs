using PotatoFront.Platform;

namespace PotatoFront.Tests.Platform;

public class LifecycleTests
{
    [Fact]
    public void Start_runs_once_before_the_first_update_and_not_for_a_disabled_behaviour()
    {
        using var host = new TestHost();
        Probe on = null!, off = null!;
        host.LoadScene(_ =>
        {
            on = new GameObject("on").AddComponent<Probe>();
            off = new GameObject("off").AddComponent<Probe>();
            off.journal = on.journal;
            off.enabled = false;
        });
        host.Step(2);
        Assert.Equal(["on:Awake", "on:OnEnable", "off:Awake", "on:Start@1", "on:Update@1", "on:LateUpdate@1", "on:Update@2", "on:LateUpdate@2"], on.journal);

        off.enabled = true;
        host.Step();
        Assert.Equal(["off:OnEnable", "off:Start@3", "on:Update@3", "off:Update@3"], on.journal.Skip(8).Where(x => !x.Contains("Late")));
    }

    [Fact]
    public void Instantiate_gives_awake_and_on_enable_at_once_and_start_on_the_next_frame()
    {
        using var host = new TestHost();
        var template = GameObject.CreateTemplate("shot");
        var t = template.AddComponent<Probe>();
        Assert.Empty(t.journal);
        host.LoadScene(_ => { });
        host.Step();

        var clone = EngineObject.Instantiate(t);
        Assert.Equal(["shot(Clone):Awake", "shot(Clone):OnEnable"], clone.journal);
        host.Step();
        Assert.Equal("shot(Clone):Start@2", clone.journal[2]);
        Assert.Empty(t.journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_searches_skip_it_at_once()
    {
        using var host = new TestHost();
        Probe p = null!;
        host.LoadScene(_ =>
        {
            p = new GameObject("victim").AddComponent<Probe>();
            new GameObject("child").transform.SetParent(p.transform);
        });
        host.Step();
        EngineObject.Destroy(p.gameObject);
        Assert.True(EngineObject.IsAlive(p));
        Assert.Empty(EngineObject.FindObjectsOfType<Probe>());
        Assert.Null(GameObject.Find("child"));
        host.Step();
        Assert.False(EngineObject.IsAlive(p));
        Assert.False(EngineObject.IsAlive(p.transform.GetChild(0).gameObject));
        Assert.Equal(["victim:OnDisable", "victim:OnDestroy"], p.journal.TakeLast(2));
    }

    [Fact]
    public void Delayed_destroy_waits_on_game_time()
    {
        using var host = new TestHost();
        GameObject go = null!;
        host.LoadScene(_ => go = new GameObject("x"));
        EngineObject.Destroy(go, 0.5f);
        host.StepSeconds(0.45f);
        Assert.True(EngineObject.IsAlive(go));
        host.StepSeconds(0.1f);
        Assert.False(EngineObject.IsAlive(go));
    }

    [Fact]
    public void Deactivating_an_object_disables_its_children_and_stops_their_routines()
    {
        using var host = new TestHost();
        Probe child = null!;
        GameObject parent = null!;
        host.LoadScene(_ =>
        {
            parent = new GameObject("parent");
            child = new GameObject("child").AddComponent<Probe>();
            child.transform.SetParent(parent.transform);
        });
        host.Step();
        var co = child.StartCoroutine(child.Waits(new WaitForSeconds(1), "late"));
        parent.SetActive(false);
        Assert.False(child.isActiveAndEnabled);
        Assert.Contains("child:OnDisable", child.journal);
        host.StepSeconds(2);
        Assert.True(co.isDone);
        Assert.DoesNotContain(child.journal, x => x.StartsWith("late"));
    }

    [Fact]
    public void Loading_a_scene_at_the_end_of_the_frame_destroys_the_old_one()
    {
        using var host = new TestHost();
        Probe old = null!;
        host.Engine.Scenes.Add("A", _ => old = new GameObject("old").AddComponent<Probe>());
        host.Engine.Scenes.Add("B", _ => new GameObject("new"));
        host.Boot("A");
        host.Step();
        SceneManager.LoadScene("B");
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("old"));
        host.Step();
        Assert.Equal("B", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.False(EngineObject.IsAlive(old));
        Assert.NotNull(GameObject.Find("new"));
    }

    [Fact]
    public void An_asynchronous_load_completes_over_the_following_frames()
    {
        using var host = new TestHost();
        host.Engine.Scenes.Add("A", _ => { });
        host.Engine.Scenes.Add("B", _ => { });
        host.Boot();
        var op = SceneManager.LoadSceneAsync(1);
        host.Step();
        Assert.False(op.isDone);
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        host.Step();
        Assert.True(op.isDone);
        Assert.Equal("B", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Searches_by_type_tag_and_name_return_live_objects_in_creation_order()
    {
        using var host = new TestHost();
        host.LoadScene(_ =>
        {
            for (var i = 0; i < 3; i++) new GameObject("e" + i) { tag = "enemy" }.AddComponent<Probe>();
            var hidden = new GameObject("hidden") { tag = "enemy" };
            hidden.AddComponent<Probe>();
            hidden.SetActive(false);
        });
        Assert.Equal(["e0", "e1", "e2"], EngineObject.FindObjectsOfType<Probe>().Select(p => p.name));
        Assert.Equal(4, EngineObject.FindObjectsOfType<Probe>(includeInactive: true).Length);
        Assert.Equal(["e0", "e1", "e2"], GameObject.FindGameObjectsWithTag("enemy").Select(g => g.name));
        Assert.Null(GameObject.Find("hidden"));
        var e1 = GameObject.Find("e1")!;
        e1.tag = "Untagged";
        e1.tag = "enemy";
        Assert.Equal(["e0", "e1", "e2"], GameObject.FindGameObjectsWithTag("enemy").Select(g => g.name));
    }
}
