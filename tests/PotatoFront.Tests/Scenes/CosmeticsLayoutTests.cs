using System.Numerics;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Scenes;

namespace PotatoFront.Tests.Scenes;

/// <summary>The shop and the achievements list beyond their first view: scrolled to the end, and a skin's own page.</summary>
public sealed class CosmeticsLayoutTests : IDisposable
{
    readonly LayoutWalker walker = new();

    public void Dispose() => walker.Dispose();

    public static TheoryData<int, int> Sizes() => LayoutTests.Sizes();

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_shop_scrolled_to_its_last_skins_and_a_skin_page_fit(int width, int height)
    {
        using var host = walker.Host(width, height);
        host.Boot(ShopScene.Name);
        host.Step(5);
        EngineObject.FindObjectOfType<ScrollRect>()!.verticalNormalizedPosition = 0;
        host.Step(2);
        var faults = walker.Faults(host);
        EngineObject.FindObjectOfType<ScrollRect>()!.verticalNormalizedPosition = 1;
        host.Step(2);
        var tile = EngineObject.FindObjectOfType<SkinShopTile>()!;
        host.Click(tile.GetComponent<Button>()!);
        host.Step(2);
        Assert.True(tile.page!.activeSelf);
        faults.AddRange(walker.Faults(host));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("bn")]
    [InlineData("ge")]
    public void A_shelf_of_skins_draws_every_name_at_one_size_however_long_its_translation(string code)
    {
        using var host = walker.Host(1280, 720);
        Prefs.SetString(PrefKeys.FirstTime, PrefKeys.FirstTimeDone);
        Prefs.SetString(PrefKeys.Language, code);
        host.Boot(ShopScene.Name);
        host.Step(5);
        var sizes = new SortedSet<int>();
        var names = new List<string>();
        foreach (var label in EngineObject.FindObjectsOfType<Text>())
        {
            if (label.name != "Skin Name") continue;
            sizes.Add(label.fontSizeUsed);
            names.Add(label.text);
        }
        Assert.Equal(SkinShelf.Skins.Length, names.Count);
        Assert.True(sizes.Count == 1, $"sizes {string.Join(", ", sizes)} for {string.Join(", ", names)}");
        // Not shrunk to nothing to make them alike: two lines leave a readable size.
        Assert.InRange(sizes.Min, 18, 28);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_hat_ball_stands_in_the_window_right_of_its_button_with_its_hat_on(int width, int height)
    {
        using var host = walker.Host(width, height);
        host.Boot(ShopScene.Name);
        host.Step(5);
        var camera = Camera.main!;
        var ball = GameObject.Find("Hat Ball")!.transform.position;
        var hat = GameObject.Find("Hat")!.transform.position;
        var button = ((RectTransform)GameObject.Find("Hat Button")!.transform).ScreenRect;
        var left = camera.WorldToScreenPoint(ball - new Vector3(0.675f, 0, 0)).X;
        var right = camera.WorldToScreenPoint(ball + new Vector3(0.675f, 0, 0)).X;
        Assert.InRange(left, button.xMax, width);
        Assert.InRange(right, button.xMax, width);
        Assert.InRange(hat.X - ball.X, 0, 0.1f);
        Assert.InRange(hat.Y - ball.Y, 0.8f, 0.9f);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_achievements_list_scrolled_to_its_end_fits(int width, int height)
    {
        using var host = walker.Host(width, height);
        host.Boot(AchievementsScene.Name);
        host.Step(5);
        EngineObject.FindObjectOfType<ScrollRect>()!.verticalNormalizedPosition = 0;
        host.Step(2);
        var faults = walker.Faults(host);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_walk_sees_a_scrolled_row_only_where_the_mask_lets_it_show()
    {
        using var host = walker.Host(1280, 720);
        host.LoadScene(_ =>
        {
            var root = UiFactory.Canvas("Canvas").transform;
            var area = HudParts.Rect(root, "Area", new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(600, 300));
            var scroll = UiFactory.ScrollView(area, "List");
            scroll.content!.sizeDelta = new Vector2(0, 900);
            // The last row lies under the mask, right over a label below the list.
            HudParts.Label(scroll.content, "Last Row", "The last row of the list", 40, new Vector2(0.5f, 1), new Vector2(0, -440),
                new Vector2(600, 60));
            HudParts.Label(root, "Below", "A line below the list", 40, new Vector2(0.5f, 1), new Vector2(0, -540), new Vector2(600, 60));
        });
        host.Step(2);
        Assert.Empty(walker.Faults(host));

        // Scrolled down, the row shows at the foot of the list, clear of the line below.
        var scroll = EngineObject.FindObjectOfType<ScrollRect>()!;
        scroll.content!.anchoredPosition = new Vector2(0, 250);
        host.Step(2);
        Assert.Empty(walker.Faults(host));

        // With the list taller, the row shows where the line is and the two run into each other.
        ((RectTransform)scroll.transform.parent!).sizeDelta = new Vector2(600, 600);
        scroll.content.anchoredPosition = Vector2.Zero;
        host.Step(2);
        Assert.Contains(walker.Faults(host), f => f.Contains("Last Row") && f.Contains("run into each other"));
    }
}
