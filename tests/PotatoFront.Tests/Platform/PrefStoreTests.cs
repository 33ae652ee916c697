using PotatoFront.Platform;

namespace PotatoFront.Tests.Platform;

public class PrefStoreTests
{
    [Fact]
    public void Values_round_trip_through_the_file_written_at_the_end_of_the_frame()
    {
        using var host = new TestHost();
        host.LoadScene(_ => { });
        Prefs.SetInt("GameMode", 2);
        Prefs.SetFloat("Volume", 0.25f);
        Prefs.SetString("Skins", "poland_1,italy_2");
        var path = Path.Combine(host.DataFolder, PrefStore.FileName);
        Assert.False(File.Exists(path));
        host.Step();

        var reread = new PrefStore(path);
        Assert.Equal(2, reread.GetInt("GameMode"));
        Assert.Equal(0.25f, reread.GetFloat("Volume"));
        Assert.Equal("poland_1,italy_2", reread.GetString("Skins"));
        Assert.Equal(7, reread.GetInt("Volume", 7));
        Assert.False(reread.HasKey("missing"));
    }

    [Fact]
    public void The_file_is_written_as_players_files_already_are_and_a_second_save_leaves_nothing_of_the_first()
    {
        var path = Path.Combine(Path.GetTempPath(), "pf-prefs-" + Guid.NewGuid().ToString("N"), PrefStore.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        try
        {
            var store = new PrefStore(path);
            store.SetString("Name \"ёж\" <b>&</b>", "পটেটো\n\t\u0001");
            store.SetFloat("Volume", 0.1f);
            store.SetFloat("Tiny", 1e-7f);
            store.SetFloat("Huge", float.MaxValue);
            store.SetInt("Min", int.MinValue);
            store.Save();
            store.DeleteKey("Huge");
            store.SetString("Skins", "");
            store.Save();

            // The format the game wrote before: a tree of nodes, indented, in the store's order (a new key takes
            // a deleted one's place).
            var tree = new System.Text.Json.Nodes.JsonObject
            {
                ["Name \"ёж\" <b>&</b>"] = new System.Text.Json.Nodes.JsonObject { ["string"] = "পটেটো\n\t\u0001" },
                ["Volume"] = new System.Text.Json.Nodes.JsonObject { ["float"] = 0.1f },
                ["Tiny"] = new System.Text.Json.Nodes.JsonObject { ["float"] = 1e-7f },
                ["Skins"] = new System.Text.Json.Nodes.JsonObject { ["string"] = "" },
                ["Min"] = new System.Text.Json.Nodes.JsonObject { ["int"] = int.MinValue },
            };
            var expected = tree.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true });
            Assert.Equal(expected, File.ReadAllText(path));
            Assert.Equal("পটেটো\n\t\u0001", new PrefStore(path).GetString("Name \"ёж\" <b>&</b>"));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Fact]
    public void Changes_soon_after_a_write_wait_for_the_next_second_and_a_dispose_writes_at_once()
    {
        using var host = new TestHost();
        host.LoadScene(_ => { });
        var path = Path.Combine(host.DataFolder, PrefStore.FileName);
        Prefs.SetInt("kills", 1);
        host.Step();
        Prefs.SetInt("kills", 2);
        host.Step(30);
        Assert.Equal(1, new PrefStore(path).GetInt("kills"));
        host.Step(31);
        Assert.Equal(2, new PrefStore(path).GetInt("kills"));

        Prefs.SetInt("kills", 3);
        host.Step();
        host.Engine.Dispose();
        Assert.Equal(3, new PrefStore(path).GetInt("kills"));
    }

    [Fact]
    public void A_scene_change_writes_changed_settings_at_once()
    {
        using var host = new TestHost();
        host.LoadScene(_ => { });
        host.Engine.Scenes.Add("Next", _ => { });
        Prefs.SetInt("kills", 1);
        host.Step();
        Prefs.SetInt("kills", 2);
        SceneManager.LoadScene("Next");
        host.Step();
        Assert.Equal(2, new PrefStore(Path.Combine(host.DataFolder, PrefStore.FileName)).GetInt("kills"));
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_leaves_the_old_file()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pf-atomic-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, "prefs.json");
        var disk = new FaultyDisk();
        var files = new FileWritePolicy(disk, () => 0, _ => { });
        var store = new PrefStore(path, files);
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        disk.Break(DiskFault.CrashBeforeRename);
        store.Save();
        Assert.Equal(1, new PrefStore(path).GetInt("a"));
        Assert.Single(Directory.GetFiles(folder));
        Directory.Delete(folder, true);
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_defaults_are_used()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pf-bad-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "prefs.json");
        File.WriteAllText(path, "{ not json");
        File.WriteAllText(path + ".bad", "older");
        var store = new PrefStore(path);
        Assert.Equal(path + ".bad2", store.KeptAsidePath);
        Assert.Equal(5, store.GetInt("x", 5));
        Assert.Equal("older", File.ReadAllText(path + ".bad"));
        Directory.Delete(folder, true);
    }
}
