using PotatoFront.Content;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Scenes;
using PotatoFront.Towers;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Ui;

public class EncyclopediaTests
{
    static Encyclopedia Open(TestHost host)
    {
        host.Boot(EncyclopediaScene.Name);
        host.Step();
        return EngineObject.FindObjectOfType<Encyclopedia>()!;
    }

    static void Choose(Encyclopedia book, string ballName) =>
        book.dropdown!.value = book.dropdown.options.FindIndex(o => o.text == ballName);

    [Fact]
    public void Every_countryball_of_the_catalogue_is_listed_in_catalogue_order()
    {
        using var host = new TestHost(game: true);
        var book = Open(host);
        var names = TestContent.Game.Countryballs.Select(r => r.ballName);
        Assert.Equal(names, book.dropdown!.options.Select(o => o.text));
        Assert.StartsWith("Poland\n", book.text!.text);
    }

    [Fact]
    public void A_shooter_shows_its_figures_as_bars_among_all_shooters_and_a_producer_shows_none()
    {
        using var host = new TestHost(game: true);
        var book = Open(host);
        var gauges = EngineObject.FindObjectOfType<StatGauges>()!;
        host.Step();
        Assert.All(gauges.rows, row => Assert.True(row.activeSelf));
        Assert.Equal(["Damage", "Fire rate", "Range"], gauges.captions.Select(c => c.text));
        // Finland hits harder than Poland, Poland fires faster.
        var poland = gauges.bars.Select(b => b.sizeDelta.X).ToArray();
        Choose(book, "Finland");
        host.Step();
        var finland = gauges.bars.Select(b => b.sizeDelta.X).ToArray();
        Assert.True(finland[0] > poland[0]);
        Assert.True(finland[1] < poland[1]);

        Choose(book, "Saudi Arabia");
        host.Step();
        Assert.All(gauges.rows, row => Assert.False(row.activeSelf));
    }

    [Theory]
    [InlineData(1f, 0.25f)]
    [InlineData(2f, 0.75f)]
    [InlineData(9f, 1f)]
    [InlineData(0f, StatGauges.SmallestShare)]
    public void A_bar_is_the_share_of_the_catalogue_at_or_below_the_figure(float value, float share) =>
        Assert.Equal(share, StatGauges.Share(value, [1, 2, 2, 9]), 3);

    [Theory]
    [InlineData("Poland", "Poland\nDamage: 2.5\nFirerate: 150\nRange: 3\nCan Pierce: False\nBlind Range: 0\nUnlocks At: Level 1\n")]
    [InlineData("Finland", "Finland\nDamage: 20\nFirerate: 25\nRange: 6\nCan Pierce: True\nBlind Range: 1\nUnlocks At: Level 40\n")]
    [InlineData("Saudi Arabia", "Saudi Arabia\nEarnRate: 90\nLifeTime: 5\nGives: Oil\nUnlocks At: Level 6\n\n")]
    [InlineData("Bangladesh", "Bangladesh\nEarnRate: 160\nLifeTime: 5\nGives: Potato\nUnlocks At: Level 7\n\n")]
    [InlineData("Switzerland", "Switzerland\nInterest Rate: 8\nLifeTime: Forever\nUnlocks At: Level 11\n\n")]
    [InlineData("Italy", "Italy\nUnlocks At: Level 15\n\n")]
    [InlineData("Denmark", "Denmark\nUnlocks At: Level 13\n\n")]
    [InlineData("Cuba", "Cuba\nUnlocks At: Level 19\n\n")]
    public void Each_kind_of_countryball_shows_its_template_numbers_its_unlock_level_and_its_story(string ballName, string stats)
    {
        using var host = new TestHost(game: true);
        var book = Open(host);
        Choose(book, ballName);
        var record = TestContent.Game.Countryballs.First(r => r.ballName == ballName);
        Assert.Equal(stats + record.Desc, book.text!.text);
        Assert.Equal(TowerArt.Ball(record.refer), book.img!.sprite!.key);
    }

    /// <summary>A hand-made screen: one roster entry ("a") of two catalogue entries, the second with its art on a child.</summary>
    [Fact]
    public void A_countryball_missing_from_the_roster_has_no_level_and_art_on_a_child_still_shows()
    {
        using var host = new TestHost();
        Encyclopedia? book = null;
        host.LoadScene(_ =>
        {
            var a = Template("a", new TowerF(), onChild: false);
            var b = Template("b", new TowerE(), onChild: true);
            var root = new GameObject("Root", ui: true);
            new GameObject("View", ui: true).transform.SetParent(root.transform);
            var data = new GameObject("Data", ui: true);
            data.transform.SetParent(root.transform);
            data.SetActive(false);
            for (var i = 0; i < 7; i++) new GameObject("Slot " + i, ui: true).transform.SetParent(data.transform);
            data.transform.GetChild(6).gameObject.AddComponent<TowerPlacement>().countryballs =
                [new Countryball("a", a, 1), new Countryball("b", b, 1)];
            var roster = data.transform.GetChild(0).gameObject.AddComponent<SideBarManager>();
            var entry = new GameObject("a", ui: true);
            entry.transform.SetParent(roster.transform);
            entry.AddComponent<CategoryItem>().reference = "a";
            entry.AddComponent<UnlockInfo>().unlockLvl = 4;
            var canvas = UiFactory.Canvas("Canvas").transform;
            book = root.AddComponent<Encyclopedia>();
            book.root = root;
            book.dropdown = UiFactory.Dropdown(canvas, "Dropdown", []);
            book.text = UiFactory.Label(canvas, "Text", "");
            book.img = UiFactory.Panel(canvas, "Image", new Rect(0, 0, 10, 10));
        });
        host.Step();
        Assert.Equal("A\nUnlocks At: Level 4\n\nabout a", book!.text!.text);
        book.dropdown!.value = 1;
        Assert.Equal("B\nUnlocks At: Level \n\nabout b", book.text.text);
        Assert.Equal("art/b", book.img!.sprite!.key);
    }

    static GameObject Template<T>(string refer, T kind, bool onChild) where T : Behaviour, new()
    {
        var template = GameObject.CreateTemplate(refer);
        var selection = template.AddComponent<TowerSelection>();
        selection.ballName = refer.ToUpperInvariant();
        selection.Desc = "about " + refer;
        template.AddComponent<DeployTower>();
        template.AddComponent<T>();
        var art = template;
        if (onChild)
        {
            art = GameObject.CreateTemplate("Art");
            art.transform.SetParent(template.transform);
        }
        art.AddComponent<SpriteRenderer>().sprite = Sprite.Create("art/" + refer);
        return template;
    }
}
