using PotatoFront.Feedback;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;
using PotatoFront.Progression;
using PotatoFront.Tests.Platform;

namespace PotatoFront.Tests.Persistence;

/// <summary>
/// The disk refuses one of the game's files in the middle of play: the game goes on, the last good file stays,
/// the player is told once, the write waits and is tried again after a pause, and lands once the disk is mended.
/// </summary>
public class WriteFaultTests
{
    /// <summary>A folder standing where the file should be; made on the real disk, not injected.</summary>
    const DiskFault FolderInTheWay = (DiskFault)100;

    public static TheoryData<string, DiskFault, string> Faults => new()
    {
        { "Progress.qdx", DiskFault.DiskFull, FileFault.DiskFull },
        { "Progress.qdx", DiskFault.ReadOnly, FileFault.FolderNotWritable },
        { "Progress.qdx", DiskFault.PermissionDenied, FileFault.FolderNotWritable },
        { "Coin.qdx", DiskFault.PermissionDenied, FileFault.FolderNotWritable },
        { "Coin.qdx", FolderInTheWay, FileFault.FolderInTheWay },
        { "prefs.json", DiskFault.DiskFull, FileFault.DiskFull },
        { "prefs.json", FolderInTheWay, FileFault.FolderInTheWay },
        { "achievements.json", DiskFault.ReadOnly, FileFault.FolderNotWritable },
        { "potatofront.log", DiskFault.DiskFull, FileFault.DiskFull },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_refused_write_keeps_the_old_file_tells_the_player_once_and_lands_when_the_disk_is_mended(
        string file, DiskFault fault, string reason)
    {
        var disk = new FaultyDisk();
        using var host = new TestHost(game: true, disk: disk);
        var toast = ToastScene(host);
        var saved = new SavedFile(file, host);
        saved.Change(1);
        host.Step();
        var before = saved.OnDisk();

        Break(disk, fault, file, saved.Path);
        // A second and a half of changes on every frame: the settings reach the disk once within it.
        for (var n = 2; n <= 90; n++)
        {
            saved.Change(n);
            host.Step();
        }

        if (fault != FolderInTheWay) Assert.Equal(before, saved.OnDisk());
        Assert.Equal($"Could not save {file}. {reason}. The game goes on and tries again.", toast.toastText!.text);
        Assert.Equal(toast.co[(int)ToastColor.Red], toast.GetComponent<Image>()!.color);
        Assert.Single(host.Logs, l => l.StartsWith($"Could not save {file}: {reason}", StringComparison.Ordinal));
        var refusals = disk.Refusals;
        Assert.True(fault == FolderInTheWay || refusals > 0);

        // Changes during the pause after a failure wait in memory; the disk is tried again only once it is over.
        for (var n = 91; n <= 110; n++)
        {
            saved.Change(n);
            host.Step();
        }
        Assert.Equal(refusals, disk.Refusals);
        host.StepSeconds(2.5f);
        saved.Change(111);
        host.Step();
        if (fault != FolderInTheWay) Assert.True(disk.Refusals > refusals, "the write was not tried again");

        Mend(disk, fault, saved.Path);
        host.StepSeconds((float)FileWritePolicy.FirstRetry * 4 + 1);
        saved.Change(112);
        host.Step();

        Assert.True(saved.Holds(112), $"{file} does not hold the last change after the disk was mended");
        Assert.Single(host.Logs, l => l.StartsWith($"Could not save {file}", StringComparison.Ordinal));
        Assert.Contains($"{file} is saved again", host.Logs);
        Assert.Equal($"{file} is saved again.", toast.toastText!.text);
        Assert.Equal(toast.co[(int)ToastColor.Green], toast.GetComponent<Image>()!.color);
    }

    [Fact]
    public void Files_that_fail_for_one_reason_share_one_sentence()
    {
        var disk = new FaultyDisk();
        using var host = new TestHost(game: true, disk: disk);
        var toast = ToastScene(host);
        disk.Break(DiskFault.DiskFull);
        Prefs.SetInt("kills", 1);
        DataManager.SaveCoins(12);
        host.Step();

        Assert.Equal("Could not save potatofront.log, Coin.qdx, prefs.json. The disk is full. The game goes on and tries again.", toast.toastText!.text);
        Assert.Equal(12, DataManager.LoadCoins()!.coins);
    }

    [Fact]
    public void A_log_that_cannot_be_opened_at_start_up_is_told_like_any_other_file()
    {
        var disk = new FaultyDisk();
        disk.Break(DiskFault.ReadOnly, "potatofront.log");
        using var host = new TestHost(game: true, disk: disk);
        var toast = ToastScene(host);
        Debug.Log("the game runs on");
        host.Step();

        Assert.Equal("Could not save potatofront.log. The folder cannot be written. The game goes on and tries again.", toast.toastText!.text);
        Assert.Contains("the game runs on", host.Logs);
    }

    static Toast ToastScene(TestHost host)
    {
        host.LoadScene(_ => ToastPanel.Create(UiFactory.Canvas("Canvas").transform), "Main Menu");
        host.Step();
        return Toast.Instance!;
    }

    static void Break(FaultyDisk disk, DiskFault fault, string file, string path)
    {
        if (fault != FolderInTheWay)
        {
            disk.Break(fault, file);
            return;
        }
        File.Delete(path);
        Directory.CreateDirectory(path);
    }

    static void Mend(FaultyDisk disk, DiskFault fault, string path)
    {
        disk.Mend();
        if (fault == FolderInTheWay) Directory.Delete(path);
    }

    /// <summary>One of the game's files, changed the way play changes it and read back from the disk.</summary>
    sealed class SavedFile(string file, TestHost host)
    {
        readonly xpManager xp = new GameObject("xp").AddComponent<xpManager>();

        public string Path => file switch
        {
            "Progress.qdx" => DataManager.ProgressPath,
            "Coin.qdx" => DataManager.CoinPath,
            _ => System.IO.Path.Combine(host.DataFolder, file),
        };

        public void Change(int n)
        {
            switch (file)
            {
                case "Progress.qdx":
                    if (n == 1) DataManager.SaveProgress(40, 0);
                    else xp.CheckXp(1);
                    break;
                case "Coin.qdx":
                    DataManager.SaveCoins(n);
                    break;
                case "prefs.json":
                    Prefs.SetInt("kills", n);
                    break;
                case "achievements.json":
                    Achievements.UnlockOnce("achievement_" + n);
                    break;
                default:
                    Debug.Log("line " + n);
                    break;
            }
        }

        public byte[] OnDisk() => File.Exists(Path) ? File.ReadAllBytes(Path) : [];

        public bool Holds(int n) => file switch
        {
            // Every award from the second change on counted one XP: none was lost while the disk refused them.
            "Progress.qdx" => Decrypted() == $$"""{"level":40,"xp":{{n - 1}}}""",
            "Coin.qdx" => Decrypted() == $$"""{"coins":{{n}}}""",
            "prefs.json" => new PrefStore(Path).GetInt("kills") == n,
            "achievements.json" => new LocalAchievementService(host.DataFolder).All.Count == n,
            _ => File.ReadAllText(Path).Contains($"line 2{Environment.NewLine}", StringComparison.Ordinal)
                && File.ReadAllText(Path).Contains($"line {n}", StringComparison.Ordinal),
        };

        string Decrypted() => SaveFormat.Decrypt(File.ReadAllBytes(Path), SaveFormat.Passphrase());
    }
}
