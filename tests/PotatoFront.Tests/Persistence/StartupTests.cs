using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Persistence;

public class StartupTests
{
    [Fact]
    public void The_start_up_steps_write_the_saves_then_the_defaults_then_start_achievements()
    {
        using var host = new TestHost(game: true);
        foreach (var step in host.Engine.StartupSteps)
        {
            step();
        }
        Assert.Equal(10, DataManager.LoadCoins()!.coins);
        Assert.Equal(1, DataManager.LoadProgress()!.level);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Trails));
        Assert.True(Achievements.Service.IsInitialized);
    }
}
