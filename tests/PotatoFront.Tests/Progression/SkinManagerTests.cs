using System.Numerics;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Tests.Progression;

public class SkinManagerTests
{
    [Fact]
    public void Each_tower_of_an_equipped_skin_is_dressed_once_and_only_towers_of_that_countryball()
    {
        using var host = new TestHost();
        SkinEquiper.skinEquips.AddRange(["poland", "italy"]);
        SkinManager skins = null!;
        host.LoadScene(_ =>
        {
            var skin = GameObject.CreateTemplate("Crown");
            skin.AddComponent<SpriteRenderer>();
            skins = new GameObject("Skins").AddComponent<SkinManager>();
            skins.skinConfigs =
            [
                new SkinConfig { towerReference = "poland", skinPrefab = skin },
                new SkinConfig { towerReference = "italy", skinPrefab = null },
                new SkinConfig { towerReference = "brazil", skinPrefab = skin },
            ];
        }, "Map1");
        var first = Tower("poland");
        var brazil = Tower("brazil");
        var italy = Tower("italy");
        host.Step(5);

        Assert.Equal([true, true, false], Array.ConvertAll(skins.skinConfigs, c => c.enabled));
        Assert.Equal(1, Dressings(first));
        Assert.Same(first.skin, first.transform.GetChild(first.transform.childCount - 1).gameObject);
        Assert.Equal(0, Dressings(brazil));
        Assert.False(brazil.skinEquipped);
        Assert.False(italy.skinEquipped);

        var later = Tower("poland");
        host.Step();
        Assert.True(later.skinEquipped);
        host.Step(3);
        Assert.Equal(1, Dressings(later));
        Assert.Equal(1, Dressings(first));
    }

    static TowerSelection Tower(string refer)
    {
        var tower = new GameObject(refer + " tower");
        new GameObject("Body").transform.SetParent(tower.transform);
        tower.transform.position = new Vector3(1, 2, 0);
        var selection = tower.AddComponent<TowerSelection>();
        selection.reference = refer;
        return selection;
    }

    static int Dressings(TowerSelection tower)
    {
        var n = 0;
        for (var i = 0; i < tower.transform.childCount; i++)
        {
            if (tower.transform.GetChild(i).name == "Crown(Clone)") n++;
        }
        return n;
    }
}
