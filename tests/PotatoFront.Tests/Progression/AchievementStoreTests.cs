using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Platform.Services;
using PotatoFront.Tests.Platform;

namespace PotatoFront.Tests.Progression;

public class AchievementStoreTests : IDisposable
{
    static readonly DateTimeOffset Noon = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);
    readonly string folder = Path.Combine(Path.GetTempPath(), "pf-ach-" + Guid.NewGuid().ToString("N"));

    public AchievementStoreTests() => Directory.CreateDirectory(folder);

    string StorePath => Path.Combine(folder, LocalAchievementService.FileName);

    LocalAchievementService Open(IReadOnlyDictionary<string, string>? formerNames = null) => new(folder, formerNames, now: () => Noon);

    [Fact]
    public void An_unlock_is_kept_with_its_date_and_an_unlock_asked_twice_is_stored_and_announced_once()
    {
        var store = Open();
        var heard = new List<string>();
        store.Unlocked += heard.Add;
        store.Unlock("PF.TRADER");
        store.Unlock("PF.TRADER");

        Assert.Equal(["PF.TRADER"], heard);
        var again = Open();
        Assert.True(again.IsUnlocked("PF.TRADER"));
        Assert.Equal(Noon, again.UnlockedAt("PF.TRADER"));
        Assert.Single(again.All);
        Assert.False(again.IsUnlocked("PF.RECRUIT"));
        Assert.Null(again.UnlockedAt("PF.RECRUIT"));
    }

    [Fact]
    public void A_store_of_plain_names_from_an_earlier_build_is_read_under_the_new_identifiers()
    {
        File.WriteAllText(StorePath, """["achievement_trader","achievement_recruit"]""");
        var store = Open(new Dictionary<string, string> { ["achievement_trader"] = "PF.TRADER" });
        Assert.True(store.IsUnlocked("PF.TRADER"));
        Assert.True(store.IsUnlocked("achievement_recruit"));
        Assert.Null(store.UnlockedAt("PF.TRADER"));

        store.Unlock("PF.HELLO");
        var again = Open();
        Assert.True(again.IsUnlocked("PF.TRADER"));
        Assert.True(again.IsUnlocked("PF.HELLO"));
    }

    [Fact]
    public void A_crash_between_write_and_rename_leaves_the_last_good_store_and_the_unlock_lands_when_tried_again()
    {
        var disk = new FaultyDisk();
        var clock = 0.0;
        var files = new FileWritePolicy(disk, () => clock, _ => { });
        var store = new LocalAchievementService(folder, now: () => Noon, files: files);
        store.Unlock("PF.TRADER");
        disk.Break(DiskFault.CrashBeforeRename);
        store.Unlock("PF.RECRUIT");

        var afterCrash = Open();
        Assert.True(afterCrash.IsUnlocked("PF.TRADER"));
        Assert.False(afterCrash.IsUnlocked("PF.RECRUIT"));
        Assert.Null(afterCrash.KeptAsidePath);
        Assert.Equal([StorePath], Directory.GetFiles(folder));

        disk.Mend();
        clock = FileWritePolicy.FirstRetry;
        files.RetryDue();
        Assert.True(Open().IsUnlocked("PF.RECRUIT"));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("42")]
    [InlineData("""{"PF.TRADER": "yesterday"}""")]
    [InlineData("""[1, 2]""")]
    public void A_corrupt_store_is_kept_aside_and_a_new_one_started(string text)
    {
        File.WriteAllText(StorePath, text);
        var store = Open();
        Assert.Empty(store.All);
        Assert.Equal(StorePath + ".bad", store.KeptAsidePath);
        Assert.Equal(text, File.ReadAllText(StorePath + ".bad"));

        store.Unlock("PF.TRADER");
        Assert.True(Open().IsUnlocked("PF.TRADER"));
        Assert.Equal(text, File.ReadAllText(StorePath + ".bad"));
    }

    [Fact]
    public void Events_wait_for_the_main_thread_when_the_service_has_a_dispatcher()
    {
        var dispatcher = new MainThreadDispatcher();
        var store = new LocalAchievementService(folder, dispatcher: dispatcher);
        var heard = new List<string>();
        store.Unlocked += heard.Add;
        var started = false;
        store.Initialized += () => started = true;
        store.Initialize(cloudSave: false, autoSignIn: true, autoCloudLoad: true);
        store.Unlock("PF.TRADER");
        Assert.Empty(heard);
        Assert.False(started);

        dispatcher.Drain();
        Assert.True(started);
        Assert.Equal(["PF.TRADER"], heard);
    }

    [Fact]
    public void At_start_up_the_game_names_a_corrupt_store_to_the_player_and_unlocks_by_platform_identifier()
    {
        using var host = new TestHost(game: true);
        File.WriteAllText(Path.Combine(host.DataFolder, LocalAchievementService.FileName), "garbage");
        host.Boot();
        Assert.Contains("achievements.json", SaveProblemNotice.Message());

        Achievements.UnlockOnce("achievement_trader");
        var id = TestContent.Game.Config.achievements["achievement_trader"];
        Assert.True(new LocalAchievementService(host.DataFolder).IsUnlocked(id));
        Assert.True(Achievements.IsUnlocked("achievement_trader"));
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }
}
