/*
 * Checks that player-made maps survive the trip through text and disk, and that the store reads
 * its folder at start-up without tripping over bad files. The shipped maps pin the writer's
 * format: parsing and writing must give back the same characters. The store tests start a
 * TestHost, whose Boot loads the folder, so files have to be in place before Boot, and writes have
 * to be flushed before the test reads them.
 */
using PotatoFront.Content;
using PotatoFront.CustomMaps;
using PotatoFront.Platform;

namespace PotatoFront.Tests.CustomMaps;

public class CustomMapStoreTests
{
    /// <summary>
    /// Takes a valid shipped map and changes only scene and name; the Cyrillic name also puts
    /// non-ASCII text through the file.
    /// </summary>
    static MapDefinition Custom(string id = "abc123") =>
        TestContent.Game.Maps[0] with { scene = CustomMapFile.ScenePrefix + id, name = "Мой луг" };

    [Theory]
    [InlineData("maps/map1.json")]
    [InlineData("maps/map2.json")]
    [InlineData("maps/map3.json")]
    [InlineData("maps/map4.json")]
    public void The_writer_gives_back_a_shipped_map_file_as_it_stands(string file)
    {
        var text = File.ReadAllText(TestContent.PathOf(file));
        Assert.Equal(text, MapWriter.Write(MapCatalog.Parse(file, text)));
    }

    [Fact]
    public void A_saved_map_is_found_again_by_a_new_game_in_the_same_folder_with_the_same_text()
    {
        using var first = new TestHost(game: true);
        first.Boot();
        Assert.True(CustomMapStore.Of(first.Engine).Save(Custom()));
        // Without the flush the file may not be on disk yet when it is read below.
        first.Engine.Files.Flush();
        var path = Path.Combine(first.DataFolder, CustomMapStore.FolderName, "abc123.json");
        var written = File.ReadAllText(path);
        Assert.Contains("Мой луг", written);

        using var second = new TestHost(game: true);
        // The second host has a data folder of its own, so the copy makes it start with what the
        // first one saved.
        File.Copy(path, Directory.CreateDirectory(Path.Combine(second.DataFolder, CustomMapStore.FolderName)).FullName + "/abc123.json");
        second.Boot();
        var found = Assert.Single(CustomMapStore.Of(second.Engine).Maps);
        Assert.Equal(written, MapWriter.Write(found.map));
        // Registered at start-up as a scene of its own, so it opens as a match.
        second.Engine.Boot(found.scene);
        Assert.NotNull(EngineObject.FindObjectOfType<PotatoFront.Match.SpawnWaves>());
    }

    [Theory]
    [InlineData("{", "bad.json: ")]
    [InlineData("SHIPPED", "scene")]
    [InlineData("HUGE", "far larger")]
    public void A_bad_file_in_the_folder_is_kept_aside_and_the_rest_still_load(string text, string expected)
    {
        using var host = new TestHost(game: true);
        var folder = Directory.CreateDirectory(Path.Combine(host.DataFolder, CustomMapStore.FolderName)).FullName;
        File.WriteAllText(Path.Combine(folder, "good.json"), MapWriter.Write(Custom()));
        // SHIPPED is a sound map whose scene lacks the custom prefix. HUGE is a sound map padded
        // with MaxBytes spaces, so it exceeds the limit by the map's own length and only its size
        // is wrong.
        var bad = text switch
        {
            "SHIPPED" => File.ReadAllText(TestContent.PathOf("maps/map1.json")),
            "HUGE" => MapWriter.Write(Custom()) + new string(' ', CustomMapFile.MaxBytes),
            _ => text,
        };
        File.WriteAllText(Path.Combine(folder, "bad.json"), bad);
        host.Boot();

        Assert.Equal(["Custom Map abc123"], CustomMapStore.Of(host.Engine).Maps.Select(m => m.scene));
        // The rejected file is renamed with .bad added, not deleted, so the player can still get
        // at it.
        Assert.True(File.Exists(Path.Combine(folder, "bad.json.bad")));
        Assert.Contains(host.Logs, line => line.Contains("bad.json") && line.Contains(expected));
    }
}
