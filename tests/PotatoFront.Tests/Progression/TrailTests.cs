using PotatoFront.Content;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Scenes;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Progression;

public class TrailTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Every_shot_of_every_countryball_draws_its_trail_only_when_trails_are_on(int setting, bool drawn)
    {
        using var host = new TestHost();
        host.LoadScene(_ => { });
        Prefs.SetInt(PrefKeys.Trails, setting);
        var builder = new TowerTemplateBuilder();
        var shots = 0;
        foreach (var record in TestContent.Game.Countryballs)
        {
            var shot = builder.Build(record).GetComponent<TowerA>()?.projectilePrefab;
            if (shot?.GetComponent<TrailRenderer>() is null) continue;
            EngineObject.Instantiate(shot, new System.Numerics.Vector3(shots++ * 50, 500, 0));
        }
        host.Step(2);

        Assert.True(shots >= 3, "too few countryballs fire shots with trails to show the rule");
        var trails = EngineObject.FindObjectsOfType<TrailRenderer>(includeInactive: true);
        Assert.Equal(shots, trails.Length);
        foreach (var trail in trails)
        {
            Assert.Equal(drawn, trail.enabled);
            Assert.Null(trail.GetComponent<TrailConfig>());
        }
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_trails_switch_shows_the_setting_and_writes_it(int? stored, bool shown)
    {
        using var host = new TestHost();
        Toggle toggle = null!;
        host.LoadScene(_ =>
        {
            if (stored is { } v) Prefs.SetInt(PrefKeys.Trails, v);
            toggle = UiFactory.Toggle(UiFactory.Canvas("Canvas").transform, "Trails", "Shot trails", isOn: !shown);
            var switcher = toggle.gameObject.AddComponent<ToggleTrails>();
            toggle.onValueChanged.AddListener(switcher, nameof(ToggleTrails.ToogleTrail));
        });
        host.Step();
        Assert.Equal(shown, toggle.isOn);

        host.Click(toggle);
        Assert.Equal(shown ? 0 : 1, Prefs.GetInt(PrefKeys.Trails));
    }
}
