using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Towers;

namespace PotatoFront.Tests.Placement;

public class SelectionTests
{
    static TowerSelection Placed(PlacementFixture f, Vector2 at, bool shooter = false)
    {
        var tower = EngineObject.Instantiate(PlacementFixture.Template("t", naval: false, shooter: shooter), new Vector3(at, 0));
        f.Host.Step();
        tower.GetComponent<DeployTower>()!.enabled = false;
        return tower.GetComponent<TowerSelection>()!;
    }

    [Fact]
    public void The_nearest_tower_within_08_is_selected_and_a_far_tap_keeps_the_selection()
    {
        using var f = new PlacementFixture([]);
        var near = Placed(f, new Vector2(0.5f, 0));
        var far = Placed(f, new Vector2(-0.6f, 0));
        f.Host.ClickWorld(Vector2.Zero);
        f.Host.Step(2);
        Assert.Same(near, f.Selection._tower);
        Assert.True(near.isSelected);
        Assert.False(far.isSelected);
        f.Host.ClickWorld(new Vector2(1.4f, 0));
        f.Host.Step(2);
        Assert.Same(near, f.Selection._tower);
        Assert.True(near.isSelected);
    }

    [Theory]
    [InlineData(1.2f, false)]
    [InlineData(1.3f, true)]
    public void A_tap_near_a_button_is_a_tap_on_the_interface(float fromButton, bool selects)
    {
        using var f = new PlacementFixture([]);
        var tower = Placed(f, Vector2.Zero);
        var canvas = new GameObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var button = new GameObject("Button", ui: true);
        button.transform.SetParent(canvas.transform, false);
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        f.Host.Step();
        var at = button.AddComponent<rectPos>().position();
        f.Host.ClickWorld(new Vector2(at.X + fromButton, at.Y));
        tower.transform.position = new Vector3(at.X + fromButton, at.Y, 0);
        f.Host.Step(2);
        Assert.Equal(selects, tower.isSelected);
    }

    [Fact]
    public void A_press_on_a_widget_over_a_tower_leaves_the_tower_alone()
    {
        using var f = new PlacementFixture([]);
        var tower = Placed(f, Vector2.Zero);
        var canvas = new GameObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var panel = new GameObject("Panel", ui: true);
        panel.transform.SetParent(canvas.transform, false);
        panel.AddComponent<Image>();
        f.Host.Step();
        f.Host.ClickWorld(Vector2.Zero);
        f.Host.Step(2);
        Assert.False(tower.isSelected);
        panel.SetActive(false);
        f.Host.ClickWorld(Vector2.Zero);
        f.Host.Step(2);
        Assert.True(tower.isSelected);
    }

    [Fact]
    public void A_tower_still_being_placed_cannot_be_selected()
    {
        using var f = new PlacementFixture([]);
        var tower = Placed(f, Vector2.Zero);
        tower.GetComponent<DeployTower>()!.enabled = true;
        f.Host.ClickWorld(Vector2.Zero);
        f.Host.Step(2);
        Assert.False(tower.isSelected);
    }

    [Fact]
    public void The_dropdown_sets_the_target_preference()
    {
        using var f = new PlacementFixture([]);
        var tower = Placed(f, Vector2.Zero, shooter: true);
        f.Selection._tower = tower;
        f.Selection.SetPreference(2);
        Assert.Equal(TowerA.TargetType.Fast, tower.GetComponent<TowerA>()!.targetType);
        f.Selection.SetPreference(7);
        Assert.Equal(TowerA.TargetType.Fast, tower.GetComponent<TowerA>()!.targetType);
    }

    static TowerUpgrade Panel(GameObject parent, float price)
    {
        var panel = new GameObject("Upgrades", ui: true);
        panel.transform.SetParent(parent.transform, false);
        var upgrade = panel.AddComponent<TowerUpgrade>();
        upgrade.upgrades = [new Upgrade(Upgrade.Upgradething.damage, 0.25f, price)];
        var row = new GameObject("Row", ui: true);
        row.transform.SetParent(panel.transform, false);
        new GameObject("Label", ui: true).transform.SetParent(row.transform, false);
        var buy = new GameObject("Buy", ui: true);
        buy.transform.SetParent(row.transform, false);
        buy.AddComponent<Button>();
        return upgrade;
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(9.9f, false)]
    public void An_upgrade_row_is_bought_once_with_enough_oil(float oil, bool bought)
    {
        using var f = new PlacementFixture([]);
        var tower = Placed(f, Vector2.Zero, shooter: true).GetComponent<TowerA>()!;
        tower.damage = 4;
        var panel = Panel(new GameObject("Canvas", ui: true), 10);
        panel.Set(tower);
        f.Shop.oil = oil;
        panel.Upgrade(0);
        Assert.Equal(bought ? 5f : 4f, tower.damage);
        Assert.Equal(bought ? 0f : oil, f.Shop.oil);
        Assert.Equal(!bought, f.Told("Not Enough Oil"));
        Assert.Equal(!bought, panel.transform.GetChild(0).GetChild(1).GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void Each_tower_gets_its_own_panel_from_the_template()
    {
        using var f = new PlacementFixture([]);
        var canvas = new GameObject("Canvas", ui: true);
        var template = Panel(canvas, 10);
        template.gameObject.tag = "UpgradePanelTemplate";
        f.Host.Step();
        var a = Placed(f, Vector2.Zero, shooter: true);
        var b = Placed(f, new Vector2(2, 0), shooter: true);
        f.Host.Step();
        Assert.NotSame(a.upgradePanel, b.upgradePanel);
        Assert.Same(a.gameObject, a.upgradePanel!.tower!.gameObject);
        Assert.Same(a.upgradePanel.gameObject, a.boost);
        f.Shop.oil = 100;
        a.upgradePanel.Upgrade(0);
        b.upgradePanel!.Upgrade(0);
        Assert.Equal(80f, f.Shop.oil);
        Assert.Equal("UpgradePanelTemplate", template.gameObject.tag);
    }
}
