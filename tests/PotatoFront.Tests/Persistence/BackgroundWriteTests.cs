using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Tests.Platform;

namespace PotatoFront.Tests.Persistence;

/// <summary>
/// The game's files as the game writes them, on the writer's own thread: a frame never waits for the disk, reads
/// see what still waits, and everything waiting is on the disk before the game quits, changes scene or closes.
/// </summary>
public class BackgroundWriteTests
{
    static string ProgressOnDisk() => OnDisk(DataManager.ProgressPath);

    static string OnDisk(string path) => SaveFormat.Decrypt(File.ReadAllBytes(path), SaveFormat.Passphrase());

    [Fact]
    public void Frames_go_on_while_a_slow_sync_is_stuck_and_only_the_newest_progress_is_written_after_it()
    {
        var disk = new SlowDisk();
        using var host = new TestHost(disk: disk, backgroundWrites: true);
        var xp = new GameObject("xp").AddComponent<xpManager>();
        disk.Hold();
        DataManager.SaveProgress(40, 0);
        disk.WaitForSync();

        // A second of kills, each a read of the progress file and a write of it, while the disk has not finished
        // the first write: had any frame waited on the disk, this would never return.
        for (var kill = 1; kill <= 60; kill++)
        {
            xp.CheckXp(1);
            host.Step();
        }

        Assert.Equal((1, 0), (disk.SyncsBegun, disk.SyncsEnded));
        Assert.Equal((40, 60f), (DataManager.LoadProgress()!.level, DataManager.LoadProgress()!.xp));
        disk.LetGo();
        host.Engine.Files.Flush();
        Assert.Equal("""{"level":40,"xp":60}""", ProgressOnDisk());
        // The sixty kills made while the disk was busy went to it as one write of the newest record.
        Assert.Equal(2, disk.Synced.Count(name => name.Contains("Progress.qdx", StringComparison.Ordinal)));
    }

    public static TheoryData<string> Moments => new() { "quit", "scene change", "window close" };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Everything_waiting_is_on_the_disk_when_the_game_quits_changes_scene_or_closes(string moment)
    {
        var disk = new SlowDisk();
        using var host = new TestHost(disk: disk, backgroundWrites: true);
        host.Engine.Scenes.Add("Next", _ => { });
        var (coins, progress) = (DataManager.CoinPath, DataManager.ProgressPath);
        DataManager.SaveCoins(7);
        DataManager.SaveProgress(3, 12.5f);
        Prefs.SetInt("kills", 9);

        switch (moment)
        {
            case "quit":
                Application.Quit();
                break;
            case "scene change":
                SceneManager.LoadScene("Next");
                host.Step();
                break;
            default:
                host.Engine.Dispose();
                break;
        }

        Assert.Equal("""{"coins":7}""", OnDisk(coins));
        Assert.Equal("""{"level":3,"xp":12.5}""", OnDisk(progress));
        Assert.Equal(9, new PrefStore(Path.Combine(host.DataFolder, PrefStore.FileName)).GetInt("kills"));
    }

    [Fact]
    public void A_write_refused_on_the_writer_thread_is_told_on_the_main_thread_and_lands_once_the_disk_is_mended()
    {
        var disk = new FaultyDisk();
        using var host = new TestHost(disk: disk, backgroundWrites: true);
        disk.Break(DiskFault.DiskFull, "Coin.qdx");
        DataManager.SaveCoins(12);
        host.Engine.Files.Flush();

        // The writer has failed, but the policy hears of it in the next frame, on the main thread.
        Assert.False(host.Engine.Files.IsFailing(DataManager.CoinPath));
        host.Step();
        Assert.True(host.Engine.Files.IsFailing(DataManager.CoinPath));
        Assert.Single(host.Logs, l => l.StartsWith($"Could not save Coin.qdx: {FileFault.DiskFull}", StringComparison.Ordinal));
        Assert.Equal(12, DataManager.LoadCoins()!.coins);

        disk.Mend();
        host.StepSeconds((float)FileWritePolicy.FirstRetry + 0.5f);
        host.Engine.Files.Flush();
        host.Step();
        Assert.Contains("Coin.qdx is saved again", host.Logs);
        Assert.Equal("""{"coins":12}""", OnDisk(DataManager.CoinPath));
    }
}
