using PotatoFront.Platform;
using Random = PotatoFront.Platform.Random;

namespace PotatoFront.Tests.Platform;

/// <summary>Two games in one process (two test hosts, a bot beside a benchmark) keep their own state.</summary>
public class EngineStateTests
{
    [Fact]
    public void Two_engines_draw_their_own_random_sequences()
    {
        using var a = new TestHost();
        using var b = new TestHost();
        var alone = Draws(a, 6);

        a.Engine.MakeCurrent();
        Random.InitState(1);
        b.Engine.MakeCurrent();
        Random.InitState(99);
        var interleaved = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            a.Engine.MakeCurrent();
            interleaved.Add(Random.Range(0, 1000));
            b.Engine.MakeCurrent();
            Random.Range(0, 1000);
        }

        Assert.Equal(alone, interleaved);
    }

    [Fact]
    public void Two_engines_keep_their_own_master_volume()
    {
        using var a = new TestHost();
        using var b = new TestHost();
        a.Engine.MakeCurrent();
        AudioListener.volume = 0.25f;
        b.Engine.MakeCurrent();
        Assert.Equal(1f, AudioListener.volume);
        AudioListener.volume = 2f;
        Assert.Equal(1f, AudioListener.volume);
        a.Engine.MakeCurrent();
        Assert.Equal(0.25f, AudioListener.volume);
    }

    static List<int> Draws(TestHost host, int count)
    {
        host.Engine.MakeCurrent();
        Random.InitState(1);
        var draws = new List<int>();
        for (var i = 0; i < count; i++) draws.Add(Random.Range(0, 1000));
        return draws;
    }
}
