using PotatoFront.Platform;
using PotatoFront.Scenes;

namespace PotatoFront.Tests.Desktop;

public class DemoSceneTests
{
    [Fact]
    public void The_demo_scene_can_be_opened_by_name()
    {
        using var host = new TestHost(game: true);
        host.Boot(DemoScene.Name);
        Assert.Equal(DemoScene.Name, host.Engine.ActiveScene.name);
    }

    [Fact]
    public void A_ball_passing_the_gate_gives_it_its_colour_and_a_pop()
    {
        using var host = new TestHost();
        host.LoadScene(DemoScene.Build);
        var gate = GameObject.Find("Gate")!.GetComponent<DemoContactTint>()!;
        var before = gate.ring!.color;

        host.StepSeconds(2f);

        Assert.True(gate.contacts > 0);
        Assert.NotEqual(before, gate.ring.color);
        Assert.Contains("ui/pop", host.Audio.Played);
    }

    [Fact]
    public void The_runner_rests_at_the_far_end_before_turning_back()
    {
        using var host = new TestHost();
        host.LoadScene(DemoScene.Build);
        var runner = GameObject.Find("Runner")!.GetComponent<DemoMover>()!;

        host.StepSeconds(runner.travelSeconds + runner.restSeconds / 2);

        Assert.Equal(runner.to, runner.transform.position);
    }

    [Fact]
    public void The_panel_button_counts_clicks_on_the_status_line()
    {
        using var host = new TestHost();
        host.LoadScene(DemoScene.Build);
        host.Step();
        var button = GameObject.Find("Button")!.GetComponent<PotatoFront.Platform.Button>()!;

        host.Click(button);
        host.Click(button);

        var status = GameObject.Find("Panel")!.GetComponent<DemoStatus>()!;
        Assert.Equal(2, status.clicks);
        Assert.Contains("Clicks: 2", status.label!.text);
        Assert.Contains("ui/click", host.Audio.Played);
    }
}
