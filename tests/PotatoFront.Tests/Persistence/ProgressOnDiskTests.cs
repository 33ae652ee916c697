using PotatoFront.Persistence;
using PotatoFront.Platform;
using PotatoFront.Progression;
using PotatoFront.Tests.Match;

namespace PotatoFront.Tests.Persistence;

public class ProgressOnDiskTests
{
    static string OnDisk() => SaveFormat.Decrypt(File.ReadAllBytes(DataManager.ProgressPath), SaveFormat.Passphrase());

    [Fact]
    public void The_progress_file_on_disk_holds_the_new_xp_after_every_kill()
    {
        using var match = new MatchFixture(extra: managers => managers.AddComponent<xpManager>());
        DataManager.SaveProgress(4, 0);
        var expected = 0;
        for (var kill = 1; kill <= 5; kill++)
        {
            // Health 12 pays 1 XP, 24 pays 2: each kill is a different amount.
            var rocket = match.Spawn(MatchFixture.Rocket("r" + kill, health: 12 * kill, speed: 1));
            match.Host.Step();
            rocket.health = 0;
            match.Host.Step();
            expected += kill;

            Assert.Equal($$"""{"level":4,"xp":{{expected}}}""", OnDisk());
            Assert.Equal(expected, DataManager.LoadProgress()!.xp);
        }
    }

    public static TheoryData<string> OtherWriters => new() { "same length", "other length", "replaced by rename", "deleted" };

    [Theory]
    [MemberData(nameof(OtherWriters))]
    public void A_progress_file_changed_by_another_program_is_read_as_it_now_is(string how)
    {
        using var host = new TestHost();
        DataManager.SaveProgress(3, 10);
        var ours = DataManager.LoadProgress()!;
        Assert.Equal((3, 10f), (ours.level, ours.xp));
        var path = DataManager.ProgressPath;
        switch (how)
        {
            case "same length":
                // Another record of the very same size, written in place a moment later.
                Thread.Sleep(20);
                File.WriteAllText(path, DataManager.Encrypt("""{"level":7,"xp":10}"""));
                break;
            case "other length":
                File.WriteAllText(path, DataManager.Encrypt("""{"level":12,"xp":250.5}"""));
                break;
            case "replaced by rename":
                File.WriteAllText(path + ".new", DataManager.Encrypt("""{"level":9,"xp":10}"""));
                File.Move(path + ".new", path, overwrite: true);
                break;
            default:
                File.Delete(path);
                break;
        }

        var now = DataManager.LoadProgress();

        var expected = how switch { "same length" => (7, 10f), "other length" => (12, 250.5f), "replaced by rename" => (9, 10f), _ => ((int, float)?)null };
        Assert.Equal(expected, now is null ? null : (now.level, now.xp));
    }

    [Fact]
    public void A_loaded_record_is_a_copy_that_changes_nothing_stored()
    {
        using var host = new TestHost();
        DataManager.SaveProgress(2, 5);
        DataManager.LoadProgress()!.xp = 999;
        Assert.Equal(5, DataManager.LoadProgress()!.xp);
    }
}
