using PotatoFront.Platform;

namespace PotatoFront.Tests.Platform;

public class AtomicFileTests
{
    [Fact]
    public void Stale_temporary_files_of_our_own_naming_are_removed_and_nothing_else()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pf-temps-" + Guid.NewGuid().ToString("N"));
        var saves = Path.Combine(folder, "Save Data");
        Directory.CreateDirectory(saves);
        var now = DateTime.UtcNow;
        string Make(string dir, string name, double secondsOld)
        {
            var path = Path.Combine(dir, name);
            File.WriteAllText(path, "x");
            File.SetLastWriteTimeUtc(path, now.AddSeconds(-secondsOld));
            return path;
        }
        var staleSave = Make(saves, ".Progress.qdx.0123abcd.tmp", 60);
        var staleSettings = Make(folder, ".prefs.json.89abcdef.tmp", 3600);
        var running = Make(saves, ".Coin.qdx.fedcba98.tmp", 1);
        var foreign = new[]
        {
            Make(folder, ".notes.tmp", 3600),
            Make(folder, "prefs.json.0123abcd.tmp", 3600),
            Make(folder, ".prefs.json.NOTHEX00.tmp", 3600),
            Make(saves, "Progress.qdx", 3600),
        };

        var removed = new AtomicFile(new DiskFileSystem()).RemoveStaleTemporaries(folder, now);

        Assert.Equal(2, removed);
        Assert.False(File.Exists(staleSave));
        Assert.False(File.Exists(staleSettings));
        Assert.True(File.Exists(running));
        Assert.All(foreign, f => Assert.True(File.Exists(f), f));
        Directory.Delete(folder, true);
    }
}
