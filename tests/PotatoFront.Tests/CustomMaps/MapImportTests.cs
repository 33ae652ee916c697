/*
 * Drives the import and export of map files against a booted level selector. Bad files go through
 * the prompt as a player would use it: BadFiles pairs a kind of fault with a piece of the expected
 * message, BadFile builds the matching file, and the test then looks at the message box, the store
 * and the disk. Good files go straight to CustomMapTransfer, which shows how repeated imports and
 * clashing scene names are settled.
 */
using PotatoFront.Content;
using PotatoFront.CustomMaps;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Ui;

namespace PotatoFront.Tests.CustomMaps;

/// <summary>Import of a map file: checked as the shipped maps are, a bad one told in a message box and nothing kept.</summary>
public sealed class MapImportTests : IDisposable
{
    readonly TestHost host = new(game: true);

    /// <summary>
    /// Boots into the level selector because the import prompt is looked up in that scene.
    /// </summary>
    public MapImportTests() => host.Boot(LevelSelectorScene.Name);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Text of a valid map under the scene 'Custom Map dunes'; the bad files are mostly this text
    /// with one thing spoilt, so the message can be tied to that one fault.
    /// </summary>
    static string Good(string name = "Мой луг") =>
        MapWriter.Write(TestContent.Game.Maps[1] with { scene = CustomMapFile.ScenePrefix + "dunes", name = name });

    string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(host.DataFolder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    string Write(string name, string text) => Write(name, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The first value must match a case in BadFile, since a name it doesn't know falls to the path
    /// of a file that is never written. The second is only a part of the message.
    /// </summary>
    public static TheoryData<string, string> BadFiles() => new()
    {
        { "not json", "bad.json: " },
        { "not utf-8", "is not a text file" },
        { "too large", "a map file is at most 16 KB" },
        { "shipped scene", "field 'scene': a player's map is named 'Custom Map '" },
        { "path traversal scene", "field 'scene'" },
        { "unknown field", "field 'script'" },
        { "short grid", "field 'grid': must have 10 rows" },
        { "route inside", "field 'waypoints': the route does not reach the edge of the map" },
        { "long name", "field 'name': is 33 characters long" },
        { "huge potatoes", "field 'potato'" },
        { "folder", "is a folder" },
        { "missing", "does not exist" },
    };

    /// <summary>
    /// Returns the path to import. The Replace cases depend on the exact text MapWriter gives: if a
    /// pattern is no longer found, the file stays valid and the import succeeds where a failure is
    /// expected. 'short grid' drops the line at index 12, which is one of the grid's rows, and
    /// 'route inside' moves a waypoint from x = 10 to 6.5, so the route stops short of the edge.
    /// </summary>
    string BadFile(string how) => how switch
    {
        "not json" => Write("bad.json", "{ \"scene\": "),
        "not utf-8" => Write("bad.json", [0xff, 0xfe, 0x7b, 0x00]),
        "too large" => Write("bad.json", Good() + new string(' ', CustomMapFile.MaxBytes)),
        "shipped scene" => Write("bad.json", File.ReadAllText(TestContent.PathOf("maps/map2.json"))),
        "path traversal scene" => Write("bad.json", Good().Replace("Custom Map dunes", "Custom Map ../../prefs")),
        "unknown field" => Write("bad.json", Good().Replace("\"oil\"", "\"script\": \"rm -rf\",\n  \"oil\"")),
        "short grid" => Write("bad.json", string.Join("\n", Good().Split('\n').Where((_, i) => i != 12))),
        "route inside" => Write("bad.json", Good().Replace("[10, 3.5]", "[6.5, 3.5]")),
        "long name" => Write("bad.json", Good(new string('x', 33))),
        "huge potatoes" => Write("bad.json", Good().Replace("\"potato\": 300", "\"potato\": 1e30")),
        "folder" => Directory.CreateDirectory(Path.Combine(host.DataFolder, "a folder.json")).FullName,
        _ => Path.Combine(host.DataFolder, "nowhere.json"),
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_told_in_a_message_box_and_nothing_is_kept(string how, string expected)
    {
        // Guards the 'route inside' case: the waypoint it replaces has to be in the written text.
        Assert.Contains("[10, 3.5]", Good());
        var prompt = EngineObject.FindObjectOfType<MapImportPrompt>(includeInactive: true)!;
        prompt.Open();
        prompt.path!.text = BadFile(how);
        prompt.Import();

        Assert.True(prompt.failure!.activeSelf);
        Assert.Contains(expected, prompt.failureText!.text);
        Assert.Empty(CustomMapStore.Of(host.Engine).Maps);
        // A refused import must not even create the maps folder, so nothing is left for the next
        // start to load.
        Assert.False(Directory.Exists(Path.Combine(host.DataFolder, CustomMapStore.FolderName)));
    }

    [Fact]
    public void A_good_file_joins_the_players_maps_once_and_another_map_under_its_scene_name_comes_in_as_a_copy()
    {
        var store = CustomMapStore.Of(host.Engine);
        var path = Write("dunes.json", Good());
        var first = CustomMapTransfer.Import(path, store);
        Assert.Equal("Мой луг", first.map.name);
        // Importing the same content again returns the stored entry itself and adds no second one.
        Assert.Same(first, CustomMapTransfer.Import(path, store));

        var other = CustomMapTransfer.Import(Write("other.json", Good("Other Dunes")), store);
        // Both files say 'Custom Map dunes' but differ in content, so the later one gets a new
        // scene name, still with the custom prefix, and the first map is not overwritten.
        Assert.NotEqual(first.scene, other.scene);
        Assert.True(CustomMapFile.IsCustomScene(other.scene));
        Assert.Equal(["Мой луг", "Other Dunes"], store.Maps.Select(m => m.map.name));
    }

    [Fact]
    public void An_exported_map_is_named_for_the_map_and_imports_as_it_was()
    {
        var map = CustomMapFile.Read("x.json", Good("Dune / Pass: 2"));
        var path = CustomMapTransfer.Export(map, out var written);
        host.Engine.Files.Flush();
        Assert.True(written);
        // The slash and the colon each become a hyphen in the file name, so 'Dune / Pass: 2' gives
        // 'Dune - Pass- 2'; the map's own name is untouched, as the comparison below shows.
        Assert.Equal("Dune - Pass- 2.json", Path.GetFileName(path));
        Assert.Equal(Path.Combine(host.DataFolder, CustomMapTransfer.ExportFolderName), Path.GetDirectoryName(path));
        Assert.Equal(MapWriter.Write(map), MapWriter.Write(CustomMapTransfer.Import(path, CustomMapStore.Of(host.Engine)).map));
    }
}
