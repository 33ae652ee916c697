using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Towers;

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

    [Fact]
    public void The_hack_button_opens_a_menu_that_pauses_the_match_and_sets_the_hack()
    {
        using var host = new TestHost(game: true);
        host.Boot(TowerTestScene.Name);
        host.Step(2);
        var hackButton = GameObject.Find("Hack Button")!;
        Assert.True(hackButton.activeSelf);
        Assert.True(GameObject.Find("Bank Button")!.activeSelf);

        host.Click(hackButton.GetComponent<Button>()!);
        host.Step();
        Assert.Equal(0, Time.timeScale);
        var menu = GameObject.Find("Hack Menu")!;
        Assert.True(menu.activeSelf);
        menu.GetComponentInChildren<Dropdown>()!.value = 1;
        Assert.Equal((TowerD.Action.WrongWay, 25f), (EngineObject.FindObjectOfType<TowerD>()!.action, EngineObject.FindObjectOfType<TowerD>()!.rate));

        host.Click(menu.transform.Find("Card/Close Button")!.GetComponent<Button>()!);
        host.Step();
        Assert.Equal(1, Time.timeScale);
        Assert.False(menu.activeSelf);
    }
}
