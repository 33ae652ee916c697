using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Towers;

[Collection("Statics")]
public class TowerTestSceneTests
{
    [Fact]
    public void Every_pattern_fires_at_the_waves_and_the_economy_pays_at_wave_end()
    {
        using var host = new TestHost(game: true);
        host.Boot(TowerTestScene.Name);
        var shooters = EngineObject.FindObjectsOfType<TowerA>();
        var spawner = EngineObject.FindObjectOfType<SpawnWaves>()!;
        var fired = new HashSet<TowerA.TowerType>();
        for (int frame = 0; frame < 60 * 60 && spawner.wave == TowerTestScene.FirstWave; frame++)
        {
            host.Step();
            foreach (var shooter in shooters)
            {
                if (EngineObject.IsAlive(shooter) && shooter.firedelay > 0)
                {
                    fired.Add(shooter.towerType);
                }
            }
        }
        Assert.Equal(Enum.GetValues<TowerA.TowerType>().Order(), fired.Order());
        Assert.Equal(TowerTestScene.FirstWave + 1, spawner.wave);
        Assert.All(EngineObject.FindObjectsOfType<TowerB>(), producer => Assert.Equal(1, producer.currentlife));
        Assert.True(EngineObject.FindObjectOfType<TowerC>()!.earnAmount > 0);
        Assert.Equal(1, EngineObject.FindObjectOfType<TowerF>()!.total);
        Assert.True(Enemy.kills > 10);
        Assert.DoesNotContain(host.Logs, line => line.Contains("Exception"));
    }
}
