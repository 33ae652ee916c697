using System.Numerics;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Tests.Placement;

public class RosterTests
{
    /// <summary>A roster zone tagged "Scrollable Zone" whose list holds one item per reference.</summary>
    static GameObject Zone(string[] refs, int perPage, CategoryItem.TType[]? types = null)
    {
        var canvas = new GameObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var zone = new GameObject("Roster", ui: true) { tag = "Scrollable Zone" };
        zone.transform.SetParent(canvas.transform, false);
        var list = new GameObject("List", ui: true);
        list.transform.SetParent(zone.transform, false);
        list.AddComponent<GridLayoutGroup>().constraintCount = perPage;
        list.AddComponent<SideBarManager>();
        foreach (var r in refs)
        {
            var item = new GameObject(r, ui: true);
            item.transform.SetParent(list.transform, false);
            item.AddComponent<Image>();
            item.AddComponent<Button>();
            var c = item.AddComponent<CategoryItem>();
            c.reference = r;
            c.types = types ?? [CategoryItem.TType.Land];
            item.AddComponent<UnlockInfo>().enabled = false;
            var price = new GameObject("Price", ui: true);
            price.transform.SetParent(item.transform, false);
            price.AddComponent<Text>();
        }
        var manager = new GameObject("Categories").AddComponent<CategoryManager>();
        manager.itemParent = list;
        return zone;
    }

    static string[] Refs(int n)
    {
        var r = new string[n];
        r[0] = "poland";
        for (var i = 1; i < n; i++) r[i] = "ball" + i;
        return r;
    }

    [Fact]
    public void Nine_items_at_four_a_page_make_three_pages()
    {
        GameObject zone = null!;
        using var f = new PlacementFixture([], extra: _ => zone = Zone(Refs(9), 4));
        Prefs.SetInt("GameMode", 1);
        CategoryManager.instance!.Select(CategoryItem.TType.All);
        var bar = zone.GetComponentInChildren<SideBarManager>()!;
        bar.ChangePage(true);
        bar.ChangePage(true);
        bar.ChangePage(true);
        f.Host.Step();
        Assert.Equal(2, bar.pageIndex);
        var list = bar.transform;
        for (var i = 0; i < 9; i++) Assert.Equal(i == 8, list.GetChild(i).gameObject.activeSelf);
    }

    [Fact]
    public void The_eleventh_tactical_pick_is_refused()
    {
        using var f = new PlacementFixture([], extra: _ => Zone(Refs(12), 4));
        f.Placement.selectionEnd = false;
        Prefs.SetInt("GameMode", 0);
        var selector = new GameObject("Selector").AddComponent<TacticalSelector>();
        f.Host.Step(10);
        var roster = GameObject.FindWithTag("Scrollable Zone")!.transform.GetChild(0);
        Assert.Equal(["poland"], Names(roster));
        for (var i = 1; i < 12; i++) f.Placement.SetReference("ball" + i);
        f.Host.Step();
        Assert.Equal(10, roster.childCount);
        Assert.DoesNotContain("ball10", Names(roster));
        f.Placement.SetReference("ball3");
        f.Host.Step();
        Assert.Equal(9, roster.childCount);
    }

    static List<string> Names(Transform t)
    {
        var names = new List<string>();
        for (var i = 0; i < t.childCount; i++) names.Add(t.GetChild(i).name);
        return names;
    }

    [Theory]
    [InlineData(0, new[] { "poland" })]
    [InlineData(1, new[] { "poland", "ball1" })]
    public void Category_filter_keeps_only_chosen_items_in_the_tactical_mode(int mode, string[] shown)
    {
        GameObject zone = null!;
        using var f = new PlacementFixture([], extra: _ => zone = Zone(["poland", "ball1", "ball2"], 4));
        Prefs.SetInt("GameMode", mode);
        var list = zone.transform.GetChild(0);
        list.GetChild(0).GetComponent<CategoryItem>()!.types = [CategoryItem.TType.Cheap];
        list.GetChild(1).GetComponent<CategoryItem>()!.types = [CategoryItem.TType.Cheap];
        list.GetChild(1).GetComponent<CategoryItem>()!.isSelectedTactical = false;
        CategoryManager.instance!.Select(CategoryItem.TType.Cheap);
        var active = new List<string>();
        for (var i = 0; i < list.childCount; i++)
            if (list.GetChild(i).gameObject.activeSelf) active.Add(list.GetChild(i).name);
        Assert.Equal(shown, active);
    }

    [Fact]
    public void Sandbox_opens_the_roster_with_plenty_of_everything()
    {
        using var f = new PlacementFixture([], extra: _ => Zone(Refs(3), 4));
        f.Placement.selectionEnd = false;
        Prefs.SetInt("GameMode", 2);
        new GameObject("Selector").AddComponent<TacticalSelector>();
        f.Host.Step(10);
        Assert.True(f.Placement.selectionEnd);
        Assert.Equal((999999f, 999999f), (f.Shop.potato, f.Shop.oil));
        Assert.True(CategoryItem.started);
    }

    [Theory]
    [InlineData(149f, false)]
    [InlineData(150f, true)]
    public void Price_label_is_red_while_unaffordable(float potatoes, bool white)
    {
        GameObject zone = null!;
        using var f = new PlacementFixture([], extra: _ => zone = Zone(["poland"], 4));
        var label = zone.transform.GetChild(0).GetChild(0).GetChild(0).GetComponent<Text>()!;
        f.Placement.EndSelection();
        f.Shop.potato = potatoes;
        f.Placement.countryballs[0].price = 150;
        zone.GetComponentInChildren<CategoryItem>()!.price = 150;
        f.Host.Step();
        Assert.Equal("25", label.text);
        Assert.Equal(white ? Color.white : Color.red, label.color);
    }
}
