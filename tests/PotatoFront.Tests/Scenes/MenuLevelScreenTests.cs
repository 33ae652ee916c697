using PotatoFront.Content;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Scenes;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Scenes;

/// <summary>The level badge of the main menu, the level road and the mode choices of the map selection.</summary>
public class MenuLevelScreenTests
{
    static TestHost Boot(string scene, int level, float xp = 0)
    {
        var host = new TestHost(game: true);
        DataManager.SaveProgress(level, xp);
        host.Boot(scene);
        host.StepSeconds(0.5f);
        return host;
    }

    [Fact]
    public void The_menu_ring_shows_the_level_and_its_xp_and_leads_to_the_level_road()
    {
        using var host = Boot(MainMenuScene.Name, level: 3, xp: 40);
        var ring = EngineObject.FindObjectOfType<LevelCircle>()!;
        Assert.Equal("3", ring.transform.GetChild(0).GetChild(1).GetComponent<Text>()!.text);
        Assert.Equal(40f / 81f, ring.GetComponent<Image>()!.fillAmount, 4);
        Assert.Equal("40 / 81 XP", GameObject.Find("Xp")!.GetComponent<Text>()!.text);

        host.Click(GameObject.Find("ProgressBar Button")!.GetComponent<Button>()!);
        host.Step(3);
        Assert.Equal(LevelRoadScene.Name, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_level_road_has_a_stop_per_level_with_the_picture_and_name_of_what_it_unlocks()
    {
        using var host = Boot(LevelRoadScene.Name, level: 10);
        var records = TestContent.Game.Countryballs;
        var bar = EngineObject.FindObjectOfType<ProgressBar>()!;
        var nodes = bar.GetComponentsInChildren<ProgressNode>();
        Assert.Equal(records.Max(r => r.unlockLevel) + 1, nodes.Length);
        Assert.Equal(10 / bar.maxLvl, bar.render!.fillAmount, 4);
        foreach (var node in nodes)
        {
            // The stop at 0 is where the road begins: a player starts at level 1.
            Assert.Equal(node.lvl == 0 ? null : "lvl " + node.lvl, node.GetComponentInChildren<Text>()?.text);
            var unlocked = records.Where(r => r.unlockLevel == node.lvl).Select(r => "ball/" + r.refer);
            Assert.Equal(unlocked, node.spriteList.Select(s => s.key));
            var pictures = node.GetComponentsInChildren<Image>().Skip(1).Where(i => i.name != "Lock").ToList();
            Assert.Equal(node.spriteList.Count, pictures.Count);
            var names = pictures.Select(p => p.GetComponentInChildren<Text>()!.text);
            Assert.Equal(records.Where(r => r.unlockLevel == node.lvl).Select(r => r.ballName), names);
        }
    }

    [Fact]
    public void The_map_selection_keeps_the_chosen_game_mode_and_direction()
    {
        using var host = Boot(LevelSelectorScene.Name, level: 1);
        var mode = GameObject.Find(GameModeSelection.DropdownName)!.GetComponent<Dropdown>()!;
        Assert.Equal(0, mode.value);
        mode.value = 2;
        Assert.Equal(2, Prefs.GetInt("GameMode"));
        GameObject.Find(MapSelectionModes.ReverseName)!.GetComponent<Dropdown>()!.value = 1;
        Assert.Equal(1, Prefs.GetInt("ReverseMode"));
    }

    [Fact]
    public void The_selection_opens_on_every_map_and_each_difficulty_shows_only_its_maps_centred()
    {
        using var host = Boot(LevelSelectorScene.Name, level: 1);
        // Map1 to Map4 run easy to extreme; a hidden card is out of reach of a search by name, so go by path.
        var canvas = GameObject.Find("Canvas")!.transform;
        var cards = MapSelectionDifficulty.Selections.Select((s, i) => canvas.Find($"Game Maps/{s}/Map{i + 1}")!.gameObject).ToArray();
        float X(GameObject card) => ((RectTransform)card.transform).anchoredPosition.X;
        var dropdown = GameObject.Find(MapSelectionDifficulty.DropdownName)!.GetComponent<Dropdown>()!;
        Assert.Equal("All", MapSelectionDifficulty.Options[dropdown.value]);
        Assert.All(cards, c => Assert.True(c.activeInHierarchy));
        var row = cards.Select(X).ToArray();
        Assert.True(row[0] < row[1] && row[1] < row[2] && row[2] < row[3] && row[0] == -row[3], string.Join(", ", row));
        foreach (var choice in new[] { 3, 1, 2, 0 })
        {
            dropdown.value = choice;
            host.Step();
            Assert.Equal(Enumerable.Range(0, 4).Select(i => i == choice), cards.Select(c => c.activeInHierarchy));
            Assert.Equal(0, X(cards[choice]));
        }
        // A value past the choices changes nothing.
        dropdown.GetComponent<MapDifficulty>()!.DropDownFunctioning(5);
        Assert.Equal([true, false, false, false], cards.Select(c => c.activeInHierarchy));
        dropdown.value = MapCardRow.All;
        host.Step();
        Assert.All(cards, c => Assert.True(c.activeInHierarchy));
        Assert.Equal(row, cards.Select(X));
    }
}
