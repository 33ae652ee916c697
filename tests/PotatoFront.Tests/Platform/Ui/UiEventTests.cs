using PotatoFront.Platform;
namespace PotatoFront.Tests.Platform.Ui;

public class UiEventTests
{
    public sealed class Counter : Behaviour
    {
        public int hits;
        public int last;

        public void Hit() => hits++;

        private void Take(int v) => last = v;
    }

    [Fact]
    public void Persistent_calls_follow_a_clone_to_its_own_objects_and_runtime_listeners_stay_behind()
    {
        using var host = new TestHost();
        Counter outside = null!;
        Transform canvas = null!;
        host.LoadScene(_ =>
        {
            canvas = UiFactory.Canvas("Canvas").transform;
            outside = new GameObject("outside").AddComponent<Counter>();
        });
        var template = GameObject.CreateTemplate("Row", ui: true);
        var button = UiFactory.Button(template.transform, "Buy", "BUY");
        var own = template.AddComponent<Counter>();
        var runtime = 0;
        button.onClick.AddListener(own, "Hit");
        button.onClick.AddListener(outside, nameof(Counter.Hit));
        button.onClick.AddListener(() => runtime++);
        button.onClick.AddListener(button.gameObject, "SetActive", false);

        var row = EngineObject.Instantiate(template, canvas);
        var clone = row.GetComponentInChildren<Button>()!;
        host.Step();
        host.Click(clone);

        Assert.Equal(1, row.GetComponent<Counter>()!.hits);
        Assert.Equal(0, own.hits);
        Assert.Equal(1, outside.hits);
        Assert.Equal(0, runtime);
        Assert.False(clone.gameObject.activeSelf);
        Assert.True(button.gameObject.activeSelf);
    }

    [Fact]
    public void Valued_events_pass_their_value_to_persistent_calls_and_listeners_and_a_misspelt_method_fails_at_once()
    {
        using var host = new TestHost();
        Counter c = null!;
        host.LoadScene(_ => c = new GameObject("c").AddComponent<Counter>());
        var e = new UiEvent<int>();
        var seen = new List<int>();
        e.AddListener(c, "Take");
        e.AddListener(c, "Hit");
        Action<int> listener = seen.Add;
        e.AddListener(listener);
        e.Invoke(7);
        e.RemoveListener(listener);
        e.Invoke(8);
        Assert.Equal((8, 2), (c.last, c.hits));
        Assert.Equal([7], seen);

        var ex = Assert.Throws<ArgumentException>(() => e.AddListener(c, "Hitt"));
        Assert.Contains("Hitt", ex.Message);

        EngineObject.Destroy(c.gameObject);
        host.Step();
        e.Invoke(9);
        Assert.Equal(8, c.last);
    }
}
