using PotatoFront.Content;
using PotatoFront.CustomMaps;
using PotatoFront.Editor;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Tests.Scenes;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Editor;

/// <summary>
/// The editor with faults to tell, and the player's maps with their import and its message box, in each language and
/// in the narrow windows too: the walk of every scene sees them only as they open.
/// </summary>
public sealed class EditorLayoutTests : IDisposable
{
    readonly LayoutWalker walker = new();

    public void Dispose() => walker.Dispose();

    public static TheoryData<string, int, int> LanguagesAndSizes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var code in new[] { "en", "ru", "ge", "bn" })
        {
            foreach (var (w, h) in new[] { (1920, 1080), (1280, 720), (1024, 768), (800, 600) }) data.Add(code, w, h);
        }
        return data;
    }

    TestHost Host(string code, int width, int height)
    {
        var host = walker.Host(width, height);
        Prefs.SetString(PrefKeys.FirstTime, PrefKeys.FirstTimeDone);
        if (code != "en") Prefs.SetString(PrefKeys.Language, code);
        return host;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void The_editor_and_the_players_maps_fit_their_window(string code, int width, int height)
    {
        var faults = new List<string>();
        using (var host = Host(code, width, height))
        {
            // The longest faults at once: three lines and more, a long name among them.
            var draft = EditorSession.Of(host.Engine).draft;
            draft.name = new string('W', MapRules.MaxNameLength + 8);
            draft.route.Add(new(-3.5f, 0.5f));
            draft.cells[5, 4] = MapCell.WaterTile;
            host.Boot(MapEditorScene.Name);
            host.Step(30);
            faults.AddRange(walker.Faults(host, inWindow: true).Select(f => "editor: " + f));
        }
        foreach (var open in new[] { "cards", "import", "failure", "delete" })
        {
            using var host = Host(code, width, height);
            var map = TestContent.Game.Maps[2] with { scene = CustomMapFile.ScenePrefix + "harbour", name = "Вечерняя гавань у моря" };
            CustomMapStore.Of(host.Engine).Save(map);
            MapSelectionView.Choice.Of(host.Engine).custom = true;
            host.Boot(LevelSelectorScene.Name);
            host.Step(5);
            var prompt = EngineObject.FindObjectOfType<MapImportPrompt>(includeInactive: true)!;
            if (open == "import") prompt.Open();
            if (open == "delete") EngineObject.FindObjectOfType<MapDeletePrompt>(includeInactive: true)!.Ask(map.scene, map.name);
            if (open == "failure")
            {
                prompt.path!.text = Path.Combine(host.DataFolder, "missing.json");
                prompt.Import();
            }
            host.Step(30);
            faults.AddRange(walker.Faults(host, inWindow: true).Select(f => $"{open}: {f}"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
