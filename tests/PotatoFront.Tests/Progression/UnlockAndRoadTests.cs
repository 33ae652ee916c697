using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Tests.Progression;

public class UnlockAndRoadTests
{
    static GameObject Item(Transform list, string refer, int unlockLvl, bool template = false)
    {
        GameObject Make(string name) => template ? GameObject.CreateTemplate(name, ui: true) : new GameObject(name, ui: true);
        var item = Make(refer);
        item.transform.SetParent(list, false);
        item.AddComponent<Image>();
        item.AddComponent<Button>();
        item.AddComponent<CategoryItem>().reference = refer;
        var unlock = item.AddComponent<UnlockInfo>();
        unlock.unlockLvl = unlockLvl;
        unlock.enabled = false;
        var label = Make("Price");
        label.transform.SetParent(item.transform, false);
        label.AddComponent<Text>();
        return item;
    }

    [Theory]
    [InlineData(14, true)]
    [InlineData(15, false)]
    public void A_locked_item_is_greyed_padlocked_labelled_and_sunk(int level, bool locked)
    {
        using var host = new TestHost();
        DataManager.SaveProgress(level, 0);
        Transform list = null!;
        host.LoadScene(_ =>
        {
            list = new GameObject("List", ui: true).transform;
            Item(list, "spain", 15);
            Item(list, "poland", 1);
            Item(list, "brazil", 2);
        }, "Map1");
        host.Step();
        var spain = list.Find("spain")!.gameObject;
        spain.GetComponent<UnlockInfo>()!.enabled = true;
        host.Step();
        Assert.Equal(locked, !spain.GetComponent<Button>()!.interactable);
        Assert.Equal(locked ? 2 : 0, spain.transform.GetSiblingIndex());
        Assert.Equal(locked ? "level 15" : "0", spain.GetComponentInChildren<Text>()!.text);
        Assert.Equal(locked, spain.transform.Find("Lock") is not null);
        Assert.Equal(locked ? new Color(0.125f, 0.125f, 0.125f) : Color.white, spain.GetComponent<Image>()!.color);
    }

    [Fact]
    public void Story_maps_lock_by_story_unlock_whatever_the_level()
    {
        using var host = new TestHost();
        DataManager.SaveProgress(99, 0);
        Transform list = null!;
        host.LoadScene(_ =>
        {
            list = new GameObject("List", ui: true).transform;
            Item(list, "poland", 1);
            Item(list, "brazil", 2);
        }, "SMmap1");
        host.Step();
        foreach (var u in list.GetComponentsInChildren<UnlockInfo>(true)) u.enabled = true;
        host.Step();
        Assert.True(list.Find("poland")!.GetComponent<Button>()!.interactable);
        Assert.Equal("M.I.A.", list.Find("brazil")!.GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void Road_of_eleven_nodes_to_level_50_steps_by_five_and_pictures_exact_levels()
    {
        using var host = new TestHost();
        ProgressBar road = null!;
        host.LoadScene(_ =>
        {
            var essentials = GameObject.CreateTemplate("Essentials", ui: true);
            var list = GameObject.CreateTemplate("List", ui: true);
            list.transform.SetParent(essentials.transform, false);
            list.AddComponent<SideBarManager>();
            Item(list.transform, "brazil", 10, template: true);
            Item(list.transform, "spain", 12, template: true);
            foreach (var image in list.GetComponentsInChildren<Image>(true)) image.sprite = Sprite.Create("ball/x");
            var go = new GameObject("Road", ui: true);
            go.AddComponent<Image>();
            road = go.AddComponent<ProgressBar>();
            road.maxLvl = 50;
            road.essentialsPrefab = essentials;
            var picture = GameObject.CreateTemplate("Picture", ui: true);
            picture.AddComponent<Image>();
            for (var i = 0; i < 11; i++)
            {
                var node = new GameObject("Node" + i, ui: true);
                node.transform.SetParent(go.transform, false);
                node.AddComponent<Text>();
                node.AddComponent<ProgressNode>().imagePrefab = picture;
            }
        }, "Menu");
        host.Step(2);
        var nodes = road.GetComponentsInChildren<ProgressNode>();
        var levels = new float[11];
        for (var i = 0; i < 11; i++) levels[i] = nodes[i].lvl;
        Assert.Equal([0f, 5, 10, 15, 20, 25, 30, 35, 40, 45, 50], levels);
        Assert.Equal("lvl 10", nodes[2].GetComponent<Text>()!.text);
        Assert.Single(nodes[2].spriteList);
        var pictured = 0;
        foreach (var n in nodes) pictured += n.spriteList.Count;
        Assert.Equal(1, pictured);
    }

    [Fact]
    public void The_level_road_shows_the_unlocks_ahead_of_the_player_locked_and_the_ones_behind_open()
    {
        using var host = new TestHost(game: true);
        host.Boot("Main Menu");
        DataManager.SaveProgress(3, 0);
        SceneManager.LoadScene(PotatoFront.Scenes.LevelRoadScene.Name);
        host.Step(3);
        Image Picture(int level) => GameObject.Find("Node " + level)!.transform.GetChild(1).GetComponent<Image>()!;
        Assert.Null(Picture(3).transform.Find("Lock"));
        Assert.Equal(Color.white, Picture(3).color);
        Assert.NotNull(Picture(5).transform.Find("Lock"));
        Assert.Equal(UnlockInfo.LockedGrey, Picture(5).color);
    }
}
