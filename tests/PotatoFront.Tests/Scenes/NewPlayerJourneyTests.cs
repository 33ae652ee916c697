using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Placement;
using PotatoFront.Platform;
using PotatoFront.Progression;

namespace PotatoFront.Tests.Scenes;

/// <summary>A new player from the menu to a level-up and back, through the widgets only.</summary>
public class NewPlayerJourneyTests
{
    static Button Button(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    static Vector2 OnScreen(Vector2 world)
    {
        var s = Camera.main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    static void Place(TestHost host, int column, int row)
    {
        host.Click(GameObject.FindWithTag("Scrollable Zone")!.transform.GetChild(0).Find("poland")!.GetComponent<Button>()!);
        host.StepSeconds(0.2f);
        var tile = OnScreen(MapDefinition.CellCentre(column, row));
        host.PointerAt(tile);
        host.Step(2);
        host.Click(tile);
        host.Step(3);
    }

    [Fact]
    public void A_new_player_picks_a_map_and_mode_places_countryballs_levels_up_in_the_waves_and_sees_it_on_the_ring()
    {
        using var host = new TestHost(game: true);
        host.Boot();
        // Close to the first level-up, so the first rocket destroyed brings it.
        DataManager.SaveProgress(1, xpManager.Requirement(1) - 0.5f);
        host.Click(Button("Play Button"));
        host.StepSeconds(1.7f);
        Assert.Equal("Level Selector", SceneManager.GetActiveScene().name);
        Assert.Equal(0, GameObject.Find(GameModeSelection.DropdownName)!.GetComponent<Dropdown>()!.value);
        host.Click(GameObject.Find("Map1")!.transform);
        host.StepSeconds(0.5f);
        Assert.Equal("Map1", SceneManager.GetActiveScene().name);

        host.Click(Button("StartButton"));
        host.StepSeconds(1);
        foreach (var (column, row) in new[] { (4, 2), (2, 3), (4, 4), (8, 3), (10, 5) }) Place(host, column, row);
        Assert.Equal(5, EngineObject.FindObjectsOfType<TowerSelection>().Length);
        Assert.Equal(250 - 5 * 25, Shop.instance!.potato);

        host.Click(Button("Play Button"));
        for (var i = 0; i < 60 && Enemy.kills == 0; i++) host.StepSeconds(0.5f);
        Assert.Equal(2, DataManager.LoadProgress()!.level);
        Assert.Contains(host.Logs, l => l.Contains("You have reached level 2!"));

        // The wave still runs: B asks first.
        host.PressKey(KeyCode.B);
        host.Step(2);
        host.Click(Button("Yes"));
        host.StepSeconds(1.5f);
        var ring = EngineObject.FindObjectOfType<LevelCircle>()!;
        Assert.Equal("2", ring.transform.GetChild(0).GetChild(1).GetComponent<Text>()!.text);
    }
}
