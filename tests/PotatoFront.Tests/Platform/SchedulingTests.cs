using PotatoFront.Platform;

namespace PotatoFront.Tests.Platform;

public class SchedulingTests
{
    private static Probe Scene(TestHost host)
    {
        Probe p = null!;
        host.LoadScene(_ => p = new GameObject("p").AddComponent<Probe>());
        host.Step();
        p.journal.Clear();
        return p;
    }

    [Fact]
    public void Repeating_calls_stop_while_time_is_stopped_and_resume_after()
    {
        using var host = new TestHost();
        var p = Scene(host);
        p.InvokeRepeating(nameof(Probe.Ping), 0.5f, 1f);
        host.StepSeconds(1.6f);
        Assert.Equal(2, p.journal.Count(x => x.Contains("Ping")));

        host.TimeScale = 0;
        host.StepSeconds(5);
        Assert.Equal(2, p.journal.Count(x => x.Contains("Ping")));

        host.TimeScale = 1;
        host.StepSeconds(1);
        Assert.Equal(3, p.journal.Count(x => x.Contains("Ping")));
        p.CancelInvoke();
        host.StepSeconds(2);
        Assert.Equal(3, p.journal.Count(x => x.Contains("Ping")));
    }

    [Fact]
    public void A_delayed_call_fires_once_on_game_time_even_when_the_behaviour_is_disabled()
    {
        using var host = new TestHost();
        var p = Scene(host);
        p.Invoke(nameof(Probe.Ping), 1f);
        p.enabled = false;
        host.TimeScale = 2;
        host.StepSeconds(0.55f);
        Assert.Single(p.journal, x => x.Contains("Ping"));
        host.StepSeconds(2);
        Assert.Single(p.journal, x => x.Contains("Ping"));
    }

    [Fact]
    public void Game_time_waits_pause_with_time_but_real_time_waits_do_not()
    {
        using var host = new TestHost();
        var p = Scene(host);
        host.TimeScale = 0;
        p.StartCoroutine(p.Waits(new WaitForSeconds(0.5f), "game"));
        p.StartCoroutine(p.Waits(new WaitForSecondsRealtime(0.5f), "real"));
        host.StepSeconds(1);
        Assert.Contains(p.journal, x => x.StartsWith("real@"));
        Assert.DoesNotContain(p.journal, x => x.StartsWith("game@"));
        host.TimeScale = 1;
        host.StepSeconds(0.6f);
        Assert.Contains(p.journal, x => x.StartsWith("game@"));
    }

    [Fact]
    public void Next_frame_wait_until_and_end_of_frame_routines_resume_at_their_points()
    {
        using var host = new TestHost();
        var p = Scene(host);
        var flag = false;
        p.StartCoroutine(p.Waits(null!, "next"));
        p.StartCoroutine(p.Waits(new WaitUntil(() => flag), "until"));
        p.StartCoroutine(p.Waits(new WaitForEndOfFrame(), "eof"));
        host.Step();
        Assert.Equal(["p:Update@2", "next@2", "p:LateUpdate@2", "eof@2"], p.journal);
        flag = true;
        host.Step();
        Assert.Contains("until@3", p.journal);
    }
}
