using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Feedback;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Towers;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Scenes;

/// <summary>The placement screen of a real map, played through its widgets.</summary>
public class MatchPlacementScreenTests
{
    /// <summary>Boots the game at the first map with a stored level and game mode.</summary>
    internal static TestHost Game(int level, int mode, string scene = "Map1")
    {
        var host = new TestHost(game: true);
        Prefs.SetInt("GameMode", mode);
        DataManager.SaveProgress(level, 0);
        host.Boot(scene);
        host.StepSeconds(1);
        return host;
    }

    static Transform Roster() => GameObject.FindWithTag("Scrollable Zone")!.transform.GetChild(0);

    static T Named<T>(string name) where T : Component => GameObject.Find(name)!.GetComponent<T>()!;

    static string[] Names(Transform list)
    {
        var names = new string[list.childCount];
        for (var i = 0; i < names.Length; i++) names[i] = list.GetChild(i).name;
        return names;
    }

    [Fact]
    public void The_roster_offers_every_countryball_of_the_level_with_its_picture_and_price_ten_to_a_page()
    {
        using var host = Game(level: 30, mode: 1);
        var unlocked = TestContent.Game.Countryballs.Where(r => r.unlockLevel <= 30).ToArray();
        var list = Roster();
        Assert.Equal(unlocked.Select(r => r.refer), Names(list));
        for (var i = 0; i < unlocked.Length; i++)
        {
            var item = list.GetChild(i);
            Assert.Equal("ball/" + unlocked[i].refer, item.GetComponent<Image>()!.sprite!.key);
            Assert.Equal(unlocked[i].price.ToString(System.Globalization.CultureInfo.InvariantCulture), item.GetChild(0).GetComponent<Text>()!.text);
            Assert.Equal(i < MatchHudRoster.PerPage, item.gameObject.activeSelf);
        }
        host.Click(Named<Button>("Page Next"));
        Assert.True(list.GetChild(MatchHudRoster.PerPage).gameObject.activeSelf);
        Assert.False(list.GetChild(0).gameObject.activeSelf);
        Assert.True(CategoryButton.allButton!.selected);
    }

    [Fact]
    public void An_item_too_dear_has_a_red_price()
    {
        using var host = Game(level: 30, mode: 1);
        Shop.instance!.potato = 40;
        host.Step();
        Assert.Equal(Color.white, Roster().Find("czechia")!.GetChild(0).GetComponent<Text>()!.color);
        Assert.Equal(Color.red, Roster().Find("spain")!.GetChild(0).GetComponent<Text>()!.color);
    }

    [Fact]
    public void A_category_button_filters_the_roster()
    {
        using var host = Game(level: 30, mode: 1);
        host.Click(Named<Button>("Naval"));
        var shown = Names(Roster()).Where(n => Roster().Find(n)!.gameObject.activeSelf).ToArray();
        var naval = TestContent.Game.Countryballs.Where(r => r.unlockLevel <= 30 && r.categories.Contains("Naval")).Select(r => r.refer);
        Assert.Equal(naval, shown);
        Assert.Equal("Naval", Toast.Instance!.toastText!.text);
    }

    [Fact]
    public void A_countryball_is_chosen_bought_selected_upgraded_retargeted_and_sold_through_the_screen()
    {
        using var host = Game(level: 1, mode: 1);
        var placement = EngineObject.FindObjectOfType<TowerPlacement>()!;
        host.Click(Roster().Find("poland")!.GetComponent<Button>()!);
        Assert.Equal("poland", placement.reference);
        Assert.False(placement.bottomBar!.activeSelf);
        Assert.True(placement.cancelButton!.activeSelf);
        Assert.StartsWith("Poland\n", placement.portugalDesc!.transform.GetChild(0).GetComponent<Text>()!.text);
        Assert.Equal("ball/poland", placement.portugalDesc.GetComponent<Image>()!.sprite!.key);

        var tile = MapDefinition.CellCentre(8, 3);
        host.StepSeconds(0.2f);
        host.PointerAt(OnScreen(tile));
        host.Step(2);
        host.Click(OnScreen(tile));
        host.Step(3);
        Assert.Equal(250 - 25, Shop.instance!.potato);
        Assert.True(placement.bottomBar.activeSelf);

        host.Click(OnScreen(tile));
        host.Step(2);
        var selection = EngineObject.FindObjectOfType<SelectionManager>()!;
        var tower = selection._tower!;
        Assert.True(tower.isSelected);
        Assert.Equal("12", selection.sellText!.text);
        Assert.True(selection.sellButton!.activeSelf && selection.deselectButton!.activeSelf && selection.killcounter!.activeSelf);
        Assert.Equal(Vector3.One, tower.upgradePanel!.transform.localScale);

        var buy = tower.upgradePanel.transform.GetChild(0).GetChild(1).GetComponent<Button>()!;
        host.Click(buy);
        Assert.Equal("Not Enough Oil", Toast.Instance!.toastText!.text);
        Shop.instance.oil = TestContent.Game.Upgrades[0].price;
        var damage = tower.GetComponent<TowerA>()!.damage;
        host.Click(buy);
        host.Step();
        Assert.Equal(damage * (1 + TestContent.Game.Upgrades[0].modifier), tower.GetComponent<TowerA>()!.damage, 4);
        Assert.Equal("Owned", buy.GetComponentInChildren<Text>()!.text);
        Assert.True(tower.isSelected);

        selection.preferenceDropdown!.GetComponent<Dropdown>()!.value = 2;
        Assert.Equal(TowerA.TargetType.Fast, tower.GetComponent<TowerA>()!.targetType);

        host.Click(selection.sellButton.GetComponent<Button>()!);
        host.Step();
        Assert.Equal(250 - 25 + 12, Shop.instance.potato);
        Assert.False(EngineObject.IsAlive(tower));
        Assert.False(selection.sellButton.activeSelf);
        Assert.True(placement.bottomBar.activeSelf);
    }

    [Theory]
    [InlineData(15, 0f)]
    [InlineData(2, 1f)]
    public void The_selected_towers_controls_keep_to_the_other_side_of_the_screen(int column, float side)
    {
        using var host = Game(level: 1, mode: 1);
        host.Click(Roster().Find("poland")!.GetComponent<Button>()!);
        var tile = OnScreen(MapDefinition.CellCentre(column, 3));
        host.StepSeconds(0.2f);
        host.PointerAt(tile);
        host.Step(2);
        host.Click(tile);
        host.Step(3);
        host.Click(tile);
        host.Step(3);
        Assert.True(EngineObject.FindObjectOfType<SelectionManager>()!._tower!.isSelected);
        var controls = (RectTransform)GameObject.Find("Selection Column")!.transform;
        Assert.Equal(side, controls.anchorMin.X);
        Assert.Equal(side, controls.pivot.X);
    }

    [Fact]
    public void Too_few_potatoes_are_told_on_the_toast_and_cancel_gives_the_bar_back()
    {
        using var host = Game(level: 1, mode: 1);
        var placement = EngineObject.FindObjectOfType<TowerPlacement>()!;
        Shop.instance!.potato = 10;
        host.Click(Roster().Find("poland")!.GetComponent<Button>()!);
        var tile = MapDefinition.CellCentre(8, 3);
        host.StepSeconds(0.2f);
        host.PointerAt(OnScreen(tile));
        host.Step(2);
        host.Click(OnScreen(tile));
        host.Step(3);
        Assert.Equal("Not Enough Potatoes", Toast.Instance!.toastText!.text);
        Assert.True(EngineObject.IsAlive(placement.towerToPlace));
        host.Click(placement.cancelButton!.GetComponent<Button>()!);
        host.Step();
        Assert.Null(placement.reference);
        Assert.True(placement.bottomBar!.activeSelf);
        Assert.False(EngineObject.IsAlive(placement.towerToPlace));
    }

    [Fact]
    public void The_tactical_choice_moves_countryballs_from_the_pool_at_the_top_and_the_start_control_ends_it()
    {
        using var host = Game(level: 5, mode: 0);
        var pool = GameObject.Find("Roster(Clone)")!;
        var top = ((RectTransform)pool.transform).ScreenRect.yMax;
        Assert.InRange(top, Screen.height * 0.8f, Screen.height * 0.9f);
        Assert.Equal(["poland"], Names(Roster()));
        Assert.Equal(["brazil", "czechia", "spain"], Names(pool.transform.GetChild(0)));
        var start = GameObject.Find("StartButton")!;
        var count = start.transform.Find("Roster Count")!.GetComponentInChildren<Text>()!;
        Assert.Equal("1 of 10 chosen", count.text);

        host.Click(pool.transform.GetChild(0).Find("czechia")!.GetComponent<Button>()!);
        Assert.Equal(["poland", "czechia"], Names(Roster()));
        Assert.Equal("2 of 10 chosen", count.text);
        host.Click(Roster().Find("poland")!.GetComponent<Button>()!);
        Assert.Equal("1 of 10 chosen", count.text);
        host.Click(pool.transform.GetChild(0).Find("poland")!.GetComponent<Button>()!);
        host.Click(start.GetComponent<Button>()!);
        host.StepSeconds(1);

        Assert.False(EngineObject.IsAlive(pool));
        Assert.False(start.transform.parent!.gameObject.activeSelf);
        Assert.True(EngineObject.FindObjectOfType<TowerPlacement>()!.selectionEnd);
        Assert.All(EngineObject.FindObjectsOfType<CategoryButton>(), b => Assert.True(b.GetComponent<Button>()!.interactable));
        Assert.Equal(["czechia", "poland"], Names(Roster()));
    }

    [Fact]
    public void An_empty_pool_says_why_and_a_full_roster_says_nothing()
    {
        using var host = Game(level: 1, mode: 0);
        Assert.True(GameObject.Find("Roster(Clone)")!.transform.Find("Empty Note")!.GetComponent<Text>()!.enabled);
        Assert.False(GameObject.FindWithTag("Scrollable Zone")!.transform.Find("Empty Note")!.GetComponent<Text>()!.enabled);
    }

    [Fact]
    public void The_showcase_start_buys_its_defence_upgrades_one_shooter_selects_it_and_starts_a_wave()
    {
        using var host = new TestHost(game: true);
        TestMode.developerStart = PlacementShowcase.Flag;
        host.Boot("Map1");
        host.StepSeconds(4 + PlacementShowcase.SelectAfter);
        var towers = EngineObject.FindObjectsOfType<DeployTower>();
        Assert.Equal(PlacementShowcase.Layout.Length, towers.Length);
        Assert.All(towers, t => Assert.False(t.enabled));
        var selected = EngineObject.FindObjectOfType<SelectionManager>()!._tower!;
        Assert.True(selected.isSelected);
        Assert.Equal(2, selected.GetComponent<TowerA>()!.timesUpgraded);
        Assert.True(EngineObject.FindObjectOfType<SpawnWaves>()!.waveRunning);
        Assert.DoesNotContain(host.Logs, l => l.Contains("Exception"));
    }

    static Vector2 OnScreen(Vector2 world)
    {
        var s = Camera.main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }
}
