/*
 * Plays through the level selector's list of the player's maps with one stored map, 'Thin Ice'.
 * The constructor saves the map, registers its scene and sets a record before it opens the
 * selector, so the view is built with all three present. Each test then toggles from the game's
 * maps to the player's, steps the host to let the change take effect, and clicks the card's
 * buttons to reach the match, the editor or the delete prompt.
 */
using PotatoFront.Content;
using PotatoFront.CustomMaps;
using PotatoFront.Editor;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Ui;

namespace PotatoFront.Tests.CustomMaps;

/// <summary>The map selection's view of the player's maps: under its heading, with records, Play and Edit.</summary>
public sealed class YourMapsViewTests : IDisposable
{
    readonly TestHost host = new(game: true);
    readonly MapDefinition map = TestContent.Game.Maps[3] with { scene = CustomMapFile.ScenePrefix + "ice", name = "Thin Ice" };

    public YourMapsViewTests()
    {
        host.Boot();
        CustomMapStore.Of(host.Engine).Save(map);
        // The map was saved after the host had started, so its scene is registered by hand here;
        // Play needs it to open the map.
        CustomMapScenes.Add(host.Engine, map.scene, TestContent.Game);
        // The record is kept under the scene name, which is how the card finds its 'Highest wave:
        // 12'.
        Prefs.SetInt(PrefKeys.MaxWaves(map.scene), 12);
        host.Engine.Boot(LevelSelectorScene.Name);
        host.Step(2);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up afresh on each use by holder and scene name, and found even while the holder is
    /// hidden, which the first test relies on before it toggles.
    /// </summary>
    GameObject Card => GameObject.Find("Canvas")!.transform.Find($"{LevelSelectorCustom.HolderName}/{map.scene}")!.gameObject;

    [Fact]
    public void The_players_maps_show_under_their_heading_with_their_records_and_the_game_maps_step_aside()
    {
        Assert.False(Card.activeInHierarchy);
        EngineObject.FindObjectOfType<MapSelectionView>()!.Toggle();
        host.Step(2);
        Assert.True(Card.activeInHierarchy);
        Assert.Equal(MapSelectionView.CustomTitle, GameObject.Find("Title")!.GetComponent<Text>()!.text);
        Assert.False(GameObject.Find("Canvas")!.transform.Find("Game Maps")!.gameObject.activeSelf);
        Assert.Contains(Card.GetComponentsInChildren<Text>(), t => t.text == "Highest wave: 12");
        Assert.Contains(Card.GetComponentsInChildren<Text>(), t => t.text == "Thin Ice");
        // Edit and Delete Map sit over the picture's corner, clear of the difficulty badge beside them.
        var badge = ((RectTransform)Card.transform.Find("Difficulty")!).ScreenRect;
        foreach (var corner in new[] { "Edit", "Delete Map" })
        {
            var button = ((RectTransform)Card.transform.Find(corner)!).ScreenRect;
            // Two rectangles overlap only if they do so on both axes, so the button must be apart
            // from the badge on at least one; corner names the button that fails.
            Assert.False(button.xMin < badge.xMax && badge.xMin < button.xMax && button.yMin < badge.yMax && badge.yMin < button.yMax, corner);
        }

        host.Click(Card.transform.Find("Play")!.GetComponent<Image>()!);
        // Play does not switch scenes at once; 120 steps leave room for the change to finish.
        host.Step(120);
        Assert.Equal(map.scene, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Edit_opens_the_editor_on_the_stored_map()
    {
        EngineObject.FindObjectOfType<MapSelectionView>()!.Toggle();
        host.Step(2);
        host.Click(Card.transform.Find("Edit")!.GetComponent<Button>()!);
        host.Step(3);
        Assert.Equal(MapEditorScene.Name, SceneManager.GetActiveScene().name);
        // Compares written text, so every field the writer puts out has to reach the draft
        // unchanged.
        Assert.Equal(MapWriter.Write(map), MapWriter.Write(EditorSession.Of(host.Engine).draft.ToMap()));
        // Merely opening a stored map must not count as an edit.
        Assert.False(EditorSession.Of(host.Engine).Unsaved);
    }

    [Fact]
    public void Delete_asks_first_and_then_the_map_and_its_file_are_gone()
    {
        EngineObject.FindObjectOfType<MapSelectionView>()!.Toggle();
        host.Step(2);
        var prompt = EngineObject.FindObjectOfType<MapDeletePrompt>(includeInactive: true)!;
        host.Click(Card.transform.Find("Delete Map")!.GetComponent<Button>()!);
        Assert.True(prompt.veil!.activeSelf);
        Assert.Contains("Thin Ice", prompt.message!.text);
        // Cancel has to leave the map in the store; the second click then asks again before Delete
        // removes it.
        prompt.Cancel();
        Assert.Single(CustomMapStore.Of(host.Engine).Maps);

        host.Click(Card.transform.Find("Delete Map")!.GetComponent<Button>()!);
        prompt.Delete();
        host.Step(3);
        // The removal of the file may still be queued, so it is flushed before the folder is
        // listed.
        host.Engine.Files.Flush();
        Assert.Empty(CustomMapStore.Of(host.Engine).Maps);
        Assert.Empty(Directory.GetFiles(Path.Combine(host.DataFolder, CustomMapStore.FolderName)));
        // With the last map gone the holder shows its 'None' entry in place of cards.
        Assert.NotNull(GameObject.Find("Canvas")!.transform.Find($"{LevelSelectorCustom.HolderName}/None"));
    }
}
