using PotatoFront.Feedback;
using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;
using PotatoFront.Progression;
using PotatoFront.Tests.Platform;

namespace PotatoFront.Tests.Persistence;

/// <summary>
/// Files found at start-up that cannot be used: one we may not open is the player's and stays exactly as it is;
/// one far larger than it could ever be is not even read, and is kept aside like any damaged file.
/// </summary>
public class ReadFaultTests
{
    [Theory]
    [InlineData("Progress.qdx")]
    [InlineData("prefs.json")]
    [InlineData("achievements.json")]
    public void A_file_we_may_not_open_is_left_untouched_and_defaults_stand_in(string file)
    {
        var disk = new FaultyDisk();
        using var host = new TestHost(game: true, disk: disk);
        var toast = ToastScene(host);
        var path = PathOf(file, host);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "the player's own copy");
        disk.Break(DiskFault.Unreadable, file);

        switch (file)
        {
            case "Progress.qdx":
                DataManager.CreateSaveFiles();
                Assert.Null(DataManager.LoadProgress());
                break;
            case "prefs.json":
                var store = new PrefStore(path, host.Engine.Files);
                Assert.Equal("permission denied", store.LeftInPlaceReason);
                store.SetInt("kills", 3);
                store.Save();
                break;
            default:
                CloudInitializer.StaticStart();
                Achievements.UnlockOnce("achievement_recruit");
                Assert.True(Achievements.IsUnlocked("achievement_recruit"));
                break;
        }
        host.Step();

        Assert.Equal("the player's own copy", File.ReadAllText(path));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, file + ".bad*"));
        var told = file switch
        {
            "Progress.qdx" => "Could not open Progress.qdx (permission denied). It was left as it is and defaults are used for now.",
            "achievements.json" => "Could not open achievements.json: achievements of this session will not be saved.",
            _ => null,
        };
        if (told != null)
        {
            Assert.Equal(told, toast.toastText!.text);
            Assert.Equal(toast.co[(int)ToastColor.Red], toast.GetComponent<Image>()!.color);
        }
    }

    [Theory]
    [InlineData("Progress.qdx", 100 << 10)]
    [InlineData("prefs.json", 100 << 20)]
    [InlineData("achievements.json", 2 << 20)]
    public void A_file_far_beyond_any_real_size_is_kept_aside_unread(string file, int size)
    {
        var disk = new FaultyDisk();
        using var host = new TestHost(game: true, disk: disk);
        var path = PathOf(file, host);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var f = File.Create(path))
        {
            f.SetLength(size);
        }
        // Reading it would fail the test: only its size may be looked at.
        disk.Break(DiskFault.Unreadable, file);

        switch (file)
        {
            case "Progress.qdx":
                DataManager.CreateSaveFiles();
                disk.Mend();
                Assert.Equal(1, DataManager.LoadProgress()!.level);
                break;
            case "prefs.json":
                Assert.Equal(path + ".bad", new PrefStore(path, host.Engine.Files).KeptAsidePath);
                break;
            default:
                Assert.Empty(new LocalAchievementService(host.DataFolder, files: host.Engine.Files).All);
                break;
        }

        Assert.Equal(size, new FileInfo(path + ".bad").Length);
        Assert.Contains(host.Logs, l => l.Contains("far larger than it can really be", StringComparison.Ordinal));
    }

    static string PathOf(string file, TestHost host) => file == "Progress.qdx"
        ? DataManager.ProgressPath
        : Path.Combine(host.DataFolder, file);

    static Toast ToastScene(TestHost host)
    {
        host.LoadScene(_ => ToastPanel.Create(UiFactory.Canvas("Canvas").transform), "Main Menu");
        host.Step();
        return Toast.Instance!;
    }
}
