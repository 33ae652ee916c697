using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Ui;

/// <summary>A newcomer's first match on Map1, through the widgets, with the hints leading the way.</summary>
public class FirstMatchHintsTests
{
    static Button Button(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    static FirstMatchHints Hints => EngineObject.FindObjectOfType<FirstMatchHints>(true)!;

    static string? Shown => Hints.panel!.activeSelf ? Hints.label!.text : null;

    static TestHost FirstMatch()
    {
        var host = new TestHost(game: true);
        host.Boot("Map1");
        host.StepSeconds(0.5f);
        return host;
    }

    internal static Vector2 Tile(int column, int row)
    {
        var s = Camera.main!.WorldToScreenPoint(new Vector3(MapDefinition.CellCentre(column, row), 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Chooses Poland in the roster and buys it on a tile, as a player clicks.</summary>
    internal static void BuyPoland(TestHost host, int column, int row)
    {
        host.Click(GameObject.FindWithTag("Scrollable Zone")!.transform.GetChild(0).Find("poland")!.GetComponent<Button>()!);
        host.StepSeconds(0.2f);
        host.PointerAt(Tile(column, row));
        host.Step(2);
        host.Click(Tile(column, row));
        host.Step(3);
    }

    [Fact]
    public void The_hints_walk_a_new_player_through_the_first_waves_in_turn_and_never_return()
    {
        var host = FirstMatch();
        Assert.Null(Shown);
        host.Click(Button("StartButton"));
        host.StepSeconds(0.5f);
        var seen = new List<string?> { Shown };

        host.Click(GameObject.FindWithTag("Scrollable Zone")!.transform.GetChild(0).Find("poland")!.GetComponent<Button>()!);
        host.StepSeconds(0.2f);
        seen.Add(Shown);
        host.PointerAt(Tile(4, 2));
        host.Step(2);
        host.Click(Tile(4, 2));
        host.Step(3);
        seen.Add(Shown);
        host.Click(Button("Play Button"));
        host.Step();
        seen.Add(Shown);
        host.Click(Button("Speed Button"));
        host.Step();
        seen.Add(Shown);
        foreach (var (column, row) in new[] { (2, 3), (8, 3), (10, 3), (11, 3), (8, 2), (4, 4), (11, 4) }) BuyPoland(host, column, row);
        Assert.Equal(FirstMatchHints.Towers, EngineObject.FindObjectsOfType<DeployTower>().Count(d => !d.enabled));
        seen.Add(Shown);
        host.Click(Tile(4, 2));
        host.Step(3);
        seen.Add(Shown);
        // The map starts with no oil: the selected tower's hint names what the player can do with it instead of upgrades.
        Assert.Equal([.. FirstMatchHints.Hints.Take(FirstMatchHints.SelectTower), FirstMatchHints.SelectWithoutOil,
            "Levels unlock countryballs for your next match: Brazil at level 2"], seen);

        for (var i = 0; i < 300 && Shown != null; i++) host.StepSeconds(1);
        Assert.Null(Shown);
        Assert.Equal(FirstMatchHints.Hints.Length, Prefs.GetInt(PrefKeys.FirstMatchHints));

        // The first wave still runs: R asks first.
        host.PressKey(KeyCode.R);
        host.Step(2);
        host.Click(Button("Yes"));
        host.StepSeconds(1);
        host.Click(Button("StartButton"));
        host.StepSeconds(1);
        Assert.Null(Shown);
        host.Dispose();
    }

    [Theory]
    [InlineData(0f, FirstMatchHints.SelectWithoutOil)]
    [InlineData(60f, "Press one of your countryballs to upgrade or sell it")]
    public void The_selected_tower_s_hint_speaks_of_upgrades_only_while_the_oil_pays_for_one(float oil, string said)
    {
        using var host = new TestHost(game: true);
        Prefs.SetInt(PrefKeys.FirstMatchHints, FirstMatchHints.SelectTower);
        host.Boot("Map1");
        host.StepSeconds(0.5f);
        host.Click(Button("StartButton"));
        host.StepSeconds(0.5f);
        Shop.instance!.oil = oil;
        host.Step();
        Assert.Equal(said, Shown);
    }

    [Fact]
    public void A_dismissed_hint_ends_them_all_for_good_and_they_never_block_a_click()
    {
        var host = FirstMatch();
        host.Click(Button("StartButton"));
        host.StepSeconds(0.5f);
        Assert.Equal(FirstMatchHints.Hints[0], Shown);
        // The pill lets clicks through to what lies under it; only its close control catches them.
        var centre = ((RectTransform)Hints.panel!.transform).ScreenRect.center;
        Assert.Null(host.Engine.Ui.Raycast(centre - new Vector2(200, 0)));

        host.Click(Hints.panel.transform.Find("Close Hint")!.GetComponent<Button>()!);
        Assert.Null(Shown);
        host.PressKey(KeyCode.R);
        host.StepSeconds(1);
        host.Click(Button("StartButton"));
        host.StepSeconds(1);
        Assert.Null(Shown);
        host.Dispose();
    }

    [Fact]
    public void A_player_with_progress_from_before_gets_no_hints()
    {
        using var host = new TestHost(game: true);
        host.Boot("Main Menu");
        DataManager.SaveProgress(3, 10);
        SceneManager.LoadScene("Map1");
        host.StepSeconds(0.5f);
        host.Click(Button("StartButton"));
        host.StepSeconds(0.5f);
        Assert.Null(Shown);
    }
}
