using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Tests.Scenes;
using PotatoFront.Tests.Ui;

namespace PotatoFront.Tests.Placement;

/// <summary>The selected tower's upgrade panel on a map that starts with no oil, as a newcomer meets it.</summary>
public class UpgradeOilNoteTests
{
    /// <summary>A Poland bought and selected through the screen: its upgrade panel is open.</summary>
    static TowerSelection SelectedPoland(TestHost host)
    {
        FirstMatchHintsTests.BuyPoland(host, 8, 3);
        host.Click(FirstMatchHintsTests.Tile(8, 3));
        host.Step(3);
        var tower = EngineObject.FindObjectOfType<SelectionManager>()!._tower!;
        Assert.Equal(Vector3.One, tower.upgradePanel!.transform.localScale);
        return tower;
    }

    [Theory]
    [InlineData(1, 1, "Needs oil: Saudi Arabia makes it, unlocked at level 6")]
    [InlineData(6, 1, "Needs oil: place Saudi Arabia to make it")]
    [InlineData(6, 0, "Needs oil: bring Saudi Arabia into your next match to make it")]
    public void An_upgrade_the_oil_does_not_cover_says_what_makes_oil_and_how_to_get_it(int level, int mode, string said)
    {
        using var host = MatchPlacementScreenTests.Game(level, mode);
        // The tactical choice takes the starter alone.
        GameObject.Find("StartButton")?.GetComponent<Button>()?.onClick.Invoke();
        host.StepSeconds(0.5f);
        var panel = (RectTransform)SelectedPoland(host).upgradePanel!.transform;
        var note = panel.GetComponent<UpgradeOilNote>()!;
        Assert.True(note.line!.activeSelf);
        Assert.Equal(said, note.label!.text);
        // The line has room of its own: the panel grew by it, and it stays inside the panel.
        var line = ((RectTransform)note.line.transform).ScreenRect;
        var lastRow = ((RectTransform)panel.GetChild(note.upgrade!.upgrades.Length - 1)).ScreenRect;
        Assert.True(line.yMin >= panel.ScreenRect.yMin && line.yMax <= lastRow.yMin + 0.5f, $"{line.yMin}..{line.yMax} in {panel.ScreenRect.yMin}, under {lastRow.yMin}");

        var tall = panel.sizeDelta.Y;
        Shop.instance!.oil = TestContent.Game.Upgrades.Min(u => u.price);
        host.Step(2);
        Assert.False(note.line.activeSelf);
        Assert.Equal(tall - note.height, panel.sizeDelta.Y);

        // Once that row is bought, the dearer ones still open are short of oil again; with every row bought, nothing is.
        var upgrades = note.upgrade!.upgrades;
        var cheapest = Array.FindIndex(upgrades, u => u.price == Shop.instance.oil);
        note.upgrade.MarkBought(cheapest);
        host.Step(2);
        Assert.True(note.line.activeSelf);
        for (var i = 0; i < upgrades.Length; i++) if (i != cheapest) note.upgrade.MarkBought(i);
        host.Step(2);
        Assert.False(note.line.activeSelf);
    }

    [Fact]
    public void The_oil_maker_is_the_content_s_earliest_countryball_that_makes_oil()
    {
        var records = TestContent.Game.Countryballs;
        var saudi = records.Single(r => r.refer == "saudi_arabia");
        Assert.Equal(new CountryballUnlock("saudi_arabia", saudi.ballName, saudi.unlockLevel), MatchHudOilNote.OilMaker(records));

        // Another pump that unlocks sooner is named instead; a farm, which burns oil, never is.
        var early = saudi with { refer = "pump_two", ballName = "Pump Two", unlockLevel = 2 };
        var farm = records.Single(r => r.refer == "bangladesh") with { unlockLevel = 1 };
        Assert.Equal("pump_two", MatchHudOilNote.OilMaker([.. records, farm, early])!.refer);
        Assert.Null(MatchHudOilNote.OilMaker([farm]));
    }
}
