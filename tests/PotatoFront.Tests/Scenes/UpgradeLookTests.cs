using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Scenes;

public class UpgradeLookTests
{
    [Fact]
    public void Upgrade_rows_the_oil_does_not_cover_look_disabled_until_it_does()
    {
        using var host = new TestHost(game: true);
        host.Boot(TowerTestScene.Name);
        host.Step(5);
        var tower = EngineObject.FindObjectOfType<TowerA>()!.GetComponent<TowerSelection>()!;
        tower.Select();
        host.Step(3);
        var look = tower.boost!.GetComponentInChildren<UpgradeButtonLook>()!;
        var face = look.GetComponent<Button>()!.targetGraphic!;
        var caption = look.GetComponentInChildren<Text>()!;
        var normal = face.color;

        Shop.instance!.oil = 0;
        host.Step();
        Assert.NotEqual(normal, face.color);
        Assert.Equal(UpgradeButtonLook.ShortPrice, caption.color);
        Assert.True(look.GetComponent<Button>()!.interactable);

        Shop.instance.oil = 5000;
        host.Step();
        Assert.Equal(normal, face.color);
        Assert.Equal(Color.white, caption.color);
    }
}
