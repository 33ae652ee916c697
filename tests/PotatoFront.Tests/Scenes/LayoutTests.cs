using PotatoFront.Match;
using PotatoFront.Online;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Towers;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Scenes;

/// <summary>Every screen, in each window size, shows its labels whole and keeps its controls apart.</summary>
public sealed class LayoutTests : IDisposable
{
    readonly LayoutWalker walker = new();

    public void Dispose() => walker.Dispose();

    public static TheoryData<int, int> Sizes()
    {
        var data = new TheoryData<int, int>();
        foreach (var (w, h) in LayoutWalker.WindowSizes) data.Add(w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_scene_of_the_build_fits_its_window(int width, int height)
    {
        var faults = new List<string>();
        foreach (var scene in LayoutWalker.SceneNames())
        {
            using var host = walker.Host(width, height);
            host.Boot(scene);
            host.Step(30);
            foreach (var fault in walker.Faults(host)) faults.Add($"{scene}: {fault}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The screens a match opens over itself, in the scene that has every kind of tower.</summary>
    public static readonly (string name, Action<TestHost> open)[] MatchScreens =
    [
        ("selected shooter", h => EngineObject.FindObjectOfType<TowerA>()!.GetComponent<TowerSelection>()!.Select()),
        ("bank menu", h => EngineObject.FindObjectOfType<BankManager>()!.togglepause()),
        ("hack menu", h => EngineObject.FindObjectOfType<HackManager>()!.togglepause()),
        ("pause screen", h => EngineObject.FindObjectOfType<PauseMenu>()!.togglepause()),
        ("defeat screen", h => EngineObject.FindObjectOfType<HealthManager>()!.playerHealth = 0),
        ("victory screen", h => EngineObject.FindObjectOfType<Victory>()!.win()),
        ("the longest counts", h =>
        {
            // A bank's interest leaves fractions; the sandbox's riches run to seven digits.
            var shop = EngineObject.FindObjectOfType<Shop>()!;
            (shop.potato, shop.oil) = (1234567.5f, 99999.25f);
            EngineObject.FindObjectOfType<HealthManager>()!.playerHealth = 10049;
            EngineObject.FindObjectOfType<SpawnWaves>()!.wave = 999;
            var tower = EngineObject.FindObjectOfType<TowerA>()!.GetComponent<TowerSelection>()!;
            tower.killCount = 99999;
            tower.Select();
        }),
    ];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_screens_over_a_match_fit_their_window(int width, int height)
    {
        var faults = new List<string>();
        foreach (var (name, open) in MatchScreens)
        {
            using var host = walker.Host(width, height);
            host.Boot(TowerTestScene.Name);
            host.Step(10);
            open(host);
            host.Step(10);
            foreach (var fault in walker.Faults(host)) faults.Add($"{name}: {fault}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_countryball_description_and_its_numbers_fit_the_card(int width, int height)
    {
        using var host = walker.Host(width, height);
        host.Boot(TowerTestScene.Name);
        host.Step(5);
        var placement = EngineObject.FindObjectOfType<TowerPlacement>()!;
        // Placing hides the roster under the card.
        placement.bottomBar!.SetActive(false);
        var faults = new HashSet<string>();
        foreach (var stats in new[] { false, true })
        {
            placement.statsMode = stats;
            foreach (var ball in placement.countryballs)
            {
                placement.ShowDescription(ball.refer);
                host.Step();
                foreach (var fault in walker.Faults(host)) faults.Add($"{ball.refer}: {fault}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_countryball_card_in_the_roster_fits(int width, int height)
    {
        using var host = walker.Host(width, height);
        host.Boot(TowerTestScene.Name);
        host.Step(5);
        var card = EngineObject.FindObjectOfType<RosterCard>()!;
        var faults = new HashSet<string>();
        foreach (var entry in EngineObject.FindObjectsOfType<CategoryItem>(true))
        {
            // Every item in turn stands on the roster's first page.
            var (refer, item) = (entry.reference, entry.transform);
            item.SetSiblingIndex(0);
            var list = item.parent!;
            for (var i = 0; i < list.childCount; i++) list.GetChild(i).gameObject.SetActive(i < MatchHudRoster.PerPage);
            host.Step();
            host.PointerAt(((RectTransform)item).ScreenRect.center);
            host.StepSeconds(0.5f);
            Assert.Equal(refer, card.shownFor);
            foreach (var fault in walker.Faults(host)) faults.Add($"{refer}: {fault}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_first_match_with_its_hints_fits(int width, int height)
    {
        using var host = walker.Host(width, height);
        host.Boot("Map1");
        host.StepSeconds(0.5f);
        var pick = walker.Faults(host);
        host.Click(GameObject.Find("StartButton")!.GetComponent<Button>()!);
        host.StepSeconds(0.5f);
        Assert.True(EngineObject.FindObjectOfType<FirstMatchHints>()!.panel!.activeSelf);
        var faults = pick.Concat(walker.Faults(host)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_cloud_pages_fit_and_the_way_back_keeps_clear_of_their_panels(int width, int height)
    {
        using var host = walker.Host(width, height);
        host.Boot(CloudAccountScene.Name);
        host.Step(5);
        var back = ((RectTransform)GameObject.Find("Back")!.transform).ScreenRect;
        var faults = new List<string>();
        foreach (var (page, panels) in new[] { ("Account Page", new[] { "Account Page" }), ("Cloud Page", new[] { "Cloud Save", "Leaderboard" }) })
        {
            GameObject.Find("Account Page")!.SetActive(page == "Account Page");
            EngineObject.FindObjectOfType<CloudPages>()!.cloudPage!.SetActive(page == "Cloud Page");
            host.Step(2);
            foreach (var name in panels)
            {
                var panel = ((RectTransform)GameObject.Find(name)!.transform).ScreenRect;
                var w = MathF.Min(panel.xMax, back.xMax) - MathF.Max(panel.x, back.x);
                var h = MathF.Min(panel.yMax, back.yMax) - MathF.Max(panel.y, back.y);
                if (w > 0 && h > 0) faults.Add($"{page}: Back overlaps {name} by {w:0}x{h:0} px");
            }
            foreach (var fault in walker.Faults(host, inWindow: true)) faults.Add($"{page}: {fault}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
