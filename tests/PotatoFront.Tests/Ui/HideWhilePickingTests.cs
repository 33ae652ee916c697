using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Ui;

/// <summary>The airstrike and the wave preview keep clear of the pool while the team is picked.</summary>
public class HideWhilePickingTests
{
    static bool Shows<T>() where T : Component
    {
        var found = EngineObject.FindObjectsOfType<T>(includeInactive: true);
        return found.Length == 1 && found[0].gameObject.activeInHierarchy;
    }

    [Fact]
    public void Airstrike_and_preview_wait_for_the_pick_to_end()
    {
        using var host = new TestHost(game: true);
        host.Boot("Map1");
        host.StepSeconds(0.5f);
        Assert.False(Shows<AirstrikeControl>());
        Assert.False(Shows<WavePreview>());

        host.Click(GameObject.Find("StartButton")!.GetComponent<Button>()!);
        host.Step(2);
        Assert.True(Shows<AirstrikeControl>());
        Assert.True(Shows<WavePreview>());
    }
}
