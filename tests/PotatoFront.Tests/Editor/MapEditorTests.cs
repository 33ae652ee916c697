using PotatoFront.Content;
using PotatoFront.CustomMaps;
using PotatoFront.Editor;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Scenes;
using PotatoFront.Simulation;
using PotatoFront.Ui;

namespace PotatoFront.Tests.Editor;

/// <summary>The editor as a player drives it: drawing with the keys alone, saving, test play and the way back.</summary>
public sealed class MapEditorTests : IDisposable
{
    readonly TestHost host = new(game: true);

    public void Dispose() => host.Dispose();

    MapEditor Open()
    {
        host.Boot(MapEditorScene.Name);
        host.Step(2);
        return EngineObject.FindObjectOfType<MapEditor>()!;
    }

    void Press(KeyCode key, bool control = false)
    {
        if (control) host.HoldKey(KeyCode.LeftControl, true);
        host.Step();
        host.PressKey(key);
        host.Step(2);
        if (control) host.HoldKey(KeyCode.LeftControl, false);
        host.Step();
    }

    /// <summary>The arrows walk the cursor to a cell, as a player with no mouse would.</summary>
    void MoveTo(MapEditor editor, int column, int row)
    {
        while (editor.Session.cursorColumn != column) Press(editor.Session.cursorColumn < column ? KeyCode.RightArrow : KeyCode.LeftArrow);
        while (editor.Session.cursorRow != row) Press(editor.Session.cursorRow < row ? KeyCode.DownArrow : KeyCode.UpArrow);
    }

    void Put(MapEditor editor, int column, int row)
    {
        MoveTo(editor, column, row);
        Press(KeyCode.Space);
    }

    /// <summary>A route across the grid, a pond and its naval tile, land tiles and a tree, with the keys alone.</summary>
    MapEditor Draw()
    {
        var editor = Open();
        Press(KeyCode.Alpha7);
        Put(editor, -1, 4);
        Put(editor, 8, 4);
        Put(editor, 8, 7);
        Put(editor, 18, 7);
        Press(KeyCode.Alpha5);
        for (var column = 2; column < 16; column += 2) Put(editor, column, 2);
        Press(KeyCode.Alpha2);
        Put(editor, 1, 8);
        Press(KeyCode.Alpha6);
        Put(editor, 2, 8);
        Press(KeyCode.Alpha3);
        Put(editor, 16, 2);
        return editor;
    }

    [Fact]
    public void A_map_drawn_with_the_keys_saves_and_reloads_as_the_same_file()
    {
        var editor = Draw();
        Assert.Empty(editor.Problems);
        // A tree on the path is faulted at once, and an undo takes it away again.
        Press(KeyCode.Alpha3);
        Put(editor, 5, 4);
        Assert.Equal((MapRule.OnPath, 5, 4), (editor.Problems[0].rule, editor.Problems[0].column, editor.Problems[0].row));
        Press(KeyCode.Z, control: true);
        Assert.Empty(editor.Problems);
        Press(KeyCode.Y, control: true);
        Press(KeyCode.Z, control: true);

        Press(KeyCode.S, control: true);
        host.Engine.Files.Flush();
        var scene = editor.Session.draft.scene;
        var path = Path.Combine(host.DataFolder, CustomMapStore.FolderName, CustomMapFile.IdOf(scene) + ".json");
        var file = File.ReadAllText(path);
        Assert.Equal(MapWriter.Write(editor.Session.draft.ToMap()), file);
        Assert.False(editor.Session.Unsaved);

        using var again = new TestHost(game: true);
        Directory.CreateDirectory(Path.Combine(again.DataFolder, CustomMapStore.FolderName));
        File.Copy(path, Path.Combine(again.DataFolder, CustomMapStore.FolderName, Path.GetFileName(path)));
        again.Boot(scene);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        Assert.Equal(file, MapWriter.Write(CustomMapStore.Of(again.Engine).Find(scene)!.map));
    }

    [Fact]
    public void A_test_play_is_a_match_of_the_map_and_leaving_it_returns_to_the_editor_as_it_was()
    {
        var editor = Draw();
        var drawn = MapWriter.Write(editor.Session.draft.ToMap());
        Press(KeyCode.F5);
        host.Step(3);
        Assert.Equal(MapEditorScene.TestName, SceneManager.GetActiveScene().name);
        Assert.Equal(4, EngineObject.FindObjectOfType<PotatoFront.Match.WaypointManager>()!.waypoints.Length);

        EngineObject.FindObjectOfType<BackToMainMenu>()!.GoBack();
        host.Step(3);
        Assert.Equal(MapEditorScene.Name, SceneManager.GetActiveScene().name);
        var back = EngineObject.FindObjectOfType<MapEditor>()!;
        Assert.Equal(drawn, MapWriter.Write(back.Session.draft.ToMap()));
        Assert.True(back.Session.history.CanUndo);
        // The way home is the main menu's again once the player is back in the editor.
        back.Back();
        host.Step(3);
        Assert.Equal(MainMenuScene.Name, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_test_play_keeps_no_match_save_and_leaving_it_says_so()
    {
        Draw();
        Press(KeyCode.F5);
        host.Step(3);
        var spawner = EngineObject.FindObjectOfType<PotatoFront.Match.SpawnWaves>()!;
        spawner.ChangeAutoSpawn();
        host.Step();
        spawner.ChangeAutoSpawn();
        spawner.WaveEnd();
        host.Step();
        Assert.False(MatchSaveFile.Exists(MapEditorScene.TestName));

        spawner.ChangeAutoSpawn();
        host.Step();
        EngineObject.FindObjectOfType<HotkeyPrompt>()!.Open(HotkeyPrompt.Ask.Leave);
        Assert.Equal(string.Format(HotkeyPrompt.LeaveNoSave, 2), EngineObject.FindObjectOfType<HotkeyPrompt>()!.message!.text);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(0, 1)]
    public void A_test_play_runs_in_the_mode_and_direction_chosen_beside_it(int mode, int reverse)
    {
        var editor = Draw();
        GameObject.Find(PotatoFront.Persistence.GameModeSelection.DropdownName)!.GetComponent<Dropdown>()!.value = mode;
        GameObject.Find(MapSelectionModes.ReverseName)!.GetComponent<Dropdown>()!.value = reverse;
        editor.TestPlay();
        host.Step(3);
        Assert.Equal(MapEditorScene.TestName, SceneManager.GetActiveScene().name);
        Assert.Equal((mode, reverse), (Prefs.GetInt("GameMode"), Prefs.GetInt("ReverseMode")));
        var spawner = EngineObject.FindObjectOfType<PotatoFront.Match.SpawnWaves>()!;
        spawner.ChangeAutoSpawn();
        host.StepSeconds(3);
        // Rockets come in at the start of the route, or at its end when they fly in reverse.
        var rocket = EngineObject.FindObjectOfType<PotatoFront.Match.Enemy>();
        Assert.NotNull(rocket);
        Assert.Equal(reverse == 1, rocket!.transform.position.X > 0);
        if (mode == 2) Assert.True(EngineObject.FindObjectOfType<PotatoFront.Match.Shop>()!.potato >= 999999);
    }

    static MenuFocus Focus => EngineObject.FindObjectOfType<MenuFocus>()!;

    void Tab(int times = 1, bool back = false)
    {
        if (back) host.HoldKey(KeyCode.LeftShift, true);
        for (var i = 0; i < times; i++) Press(KeyCode.Tab);
        if (back) host.HoldKey(KeyCode.LeftShift, false);
        host.Step();
    }

    [Fact]
    public void Tab_takes_the_keys_to_the_panel_where_the_name_lists_and_amounts_are_set_without_a_mouse()
    {
        var editor = Open();
        var (column, row) = (editor.Session.cursorColumn, editor.Session.cursorRow);
        // Without Tab the arrows are the grid cursor's alone, and Enter paints rather than presses a button.
        Press(KeyCode.DownArrow);
        Press(KeyCode.Return);
        Assert.False(Focus.steering);
        Assert.Equal(row + 1, editor.Session.cursorRow);
        Assert.Equal(250, editor.Session.draft.potato);

        Tab(8);
        Assert.True(editor.PanelHasKeys);
        Assert.Equal("Name Field", Focus.focus!.name);
        Press(KeyCode.Return);
        for (var i = 0; i < "My Map".Length; i++) Press(KeyCode.Backspace);
        host.Input.At(0, s => s.typed = "Hill");
        host.Input.At(1, s => s.typed = "");
        host.Step(2);
        Tab();
        Assert.Equal("Hill", editor.Session.draft.name);
        Assert.Equal("Style Dropdown", Focus.focus!.name);
        // Enter opens the list, the arrows walk it and Enter takes the choice.
        Press(KeyCode.Return);
        Assert.True(GameObject.Find("Style Dropdown")!.GetComponent<Dropdown>()!.IsExpanded);
        Press(KeyCode.DownArrow);
        Press(KeyCode.Return);
        host.Step(2);
        Assert.Equal("desert", editor.Session.draft.theme);
        Assert.Equal("Style Dropdown", Focus.focus!.name);
        Tab(2);
        Assert.Equal("Less", Focus.focus!.name);
        Press(KeyCode.Return);
        host.Step(2);
        Assert.Equal(200, editor.Session.draft.potato);
        Assert.Equal((column, row + 1), (editor.Session.cursorColumn, editor.Session.cursorRow));

        // Shift+Tab steps back; Escape gives the keys back to the grid, and only a second one leaves.
        Tab(back: true);
        Assert.Equal("Difficulty Dropdown", Focus.focus!.name);
        Press(KeyCode.Escape);
        Assert.False(editor.PanelHasKeys);
        Press(KeyCode.UpArrow);
        Assert.Equal(row, editor.Session.cursorRow);
        Assert.Equal(MapEditorScene.Name, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Escape_closes_an_open_list_rather_than_leave_the_editor()
    {
        Open();
        var list = GameObject.Find("Style Dropdown")!.GetComponent<Dropdown>()!;
        host.Click(list);
        Assert.True(list.IsExpanded);
        Press(KeyCode.Escape);
        host.Step(2);
        Assert.False(list.IsExpanded);
        Assert.Equal(MapEditorScene.Name, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_first_blank_map_is_named_in_the_players_language()
    {
        Prefs.SetString(PrefKeys.FirstTime, PrefKeys.FirstTimeDone);
        Prefs.SetString(PrefKeys.Language, "ru");
        host.Boot(MainMenuScene.Name);
        host.Step(3);
        SceneManager.LoadScene(MapEditorScene.Name);
        host.Step(3);
        Assert.Equal("Моя карта", EngineObject.FindObjectOfType<MapEditor>()!.Session.draft.name);
    }

    [Fact]
    public void A_new_map_by_a_slip_of_the_keys_gives_the_unsaved_one_back_with_an_undo()
    {
        var editor = Draw();
        var drawn = MapWriter.Write(editor.Session.draft.ToMap());
        Press(KeyCode.N, control: true);
        Assert.True(editor.Session.draft.route.Count == 0);
        Assert.NotEqual(drawn, MapWriter.Write(editor.Session.draft.ToMap()));
        Press(KeyCode.Z, control: true);
        Assert.Equal(drawn, MapWriter.Write(editor.Session.draft.ToMap()));
        Assert.True(editor.Session.Unsaved);
    }

    [Fact]
    public void Saving_a_changed_map_keeps_its_match_save_aside_rather_than_resume_it_on_other_ground()
    {
        var editor = Draw();
        editor.Save();
        var scene = editor.Session.draft.scene;
        var save = PotatoFront.Persistence.MatchSaveFile.PathOf(scene);
        host.Engine.Files.WriteText(save, "a match on the map as it was");
        editor.Save();
        host.Engine.Files.Flush();
        Assert.True(File.Exists(save), "an unchanged map keeps its match");

        Press(KeyCode.Alpha5);
        Put(editor, 3, 0);
        editor.Save();
        host.Engine.Files.Flush();
        Assert.False(File.Exists(save));
        Assert.True(File.Exists(save + ".bad"));
    }

    [Fact]
    public void A_map_that_cannot_be_played_stays_in_the_editor_and_says_why()
    {
        var editor = Open();
        editor.TestPlay();
        editor.Save();
        host.Step(3);
        Assert.Equal(MapEditorScene.Name, SceneManager.GetActiveScene().name);
        Assert.Empty(CustomMapStore.Of(host.Engine).Maps);
        Assert.Equal([MapRule.RouteTooShort, MapRule.NoBuildableTile], editor.Problems.Select(p => p.rule));
    }

    [Fact]
    public void The_greedy_bot_wins_a_map_edited_from_a_shipped_one_through_its_file()
    {
        var draft = MapDraft.From(TestContent.Game.Maps[0]);
        draft.scene = CustomMapFile.ScenePrefix + "bot";
        (draft.name, draft.theme, draft.potato) = ("Snowy Valley", "snow", 300);
        draft.Paint(0, 0, EditorTool.LandTile);
        var file = CustomMapFile.Read("bot.json", MapWriter.Write(draft.ToMap()));

        using var runner = new MatchRunner(TestContent.Game, file.scene, MatchBot.Create("greedy", ["poland"], out _)!, 45, 1,
            customMap: file);
        var result = runner.Run();
        Assert.True(result.Won, result.Summary());
    }
}
