using PotatoFront.Match;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Match;

/// <summary>
/// The real disk, noting each save file and preference file that lands or goes; once killed, nothing more reaches
/// it, as when the game is killed in the middle of a frame's writes.
/// </summary>
sealed class KillableDisk : IFileSystem
{
    readonly DiskFileSystem disk = new();

    public List<string> Effects { get; } = new();

    /// <summary>Noted effects allowed before the kill; null for no kill.</summary>
    public int? KillAfter { get; set; }

    bool Dead => KillAfter is int after && Effects.Count >= after;

    static bool Watched(string path) =>
        path.EndsWith(".qdx", StringComparison.Ordinal) || Path.GetFileName(path) == PrefStore.FileName;

    void Effect(string what)
    {
        if (Dead) throw new IOException("the game was killed");
        Effects.Add(what);
    }

    public bool FileExists(string path) => disk.FileExists(path);

    public bool DirectoryExists(string path) => disk.DirectoryExists(path);

    public void CreateDirectory(string path)
    {
        if (Dead) throw new IOException("the game was killed");
        disk.CreateDirectory(path);
    }

    public long Length(string path) => disk.Length(path);

    public byte[] ReadAllBytes(string path) => disk.ReadAllBytes(path);

    public Stream OpenWrite(string path, FileMode mode, UnixFileMode? unixCreateMode = null)
    {
        if (Dead) throw new IOException("the game was killed");
        return disk.OpenWrite(path, mode, unixCreateMode);
    }

    public void FlushToDisk(Stream stream) => disk.FlushToDisk(stream);

    public void Move(string from, string to, bool overwrite)
    {
        if (Watched(to)) Effect("wrote " + Path.GetFileName(to));
        else if (Dead) throw new IOException("the game was killed");
        disk.Move(from, to, overwrite);
    }

    public void Delete(string path)
    {
        if (Watched(path)) Effect("deleted " + Path.GetFileName(path));
        else if (Dead) throw new IOException("the game was killed");
        disk.Delete(path);
    }

    public string[] Files(string folder, string pattern) => disk.Files(folder, pattern);

    public string[] Folders(string folder) => disk.Folders(folder);

    public DateTime LastWriteTimeUtc(string path) => disk.LastWriteTimeUtc(path);
}

public class VictoryWriteOrderTests
{
    /// <summary>A match under way with its save written at a wave end, the disk watched from then on.</summary>
    static (TestHost host, KillableDisk disk) MatchWithSave(string scene)
    {
        var disk = new KillableDisk();
        var host = new TestHost(game: true, disk: disk);
        DataManager.SaveProgress(12, 0);
        Prefs.SetInt(PrefKeys.GameMode, 1);
        host.Boot(scene);
        host.Step(10);
        EngineObject.FindObjectOfType<SpawnWaves>()!.WaveEnd();
        Assert.True(MatchSaveFile.Exists(scene));
        disk.Effects.Clear();
        return (host, disk);
    }

    // What a killed game finds at its next start; the game itself reads a write still waiting as done.
    static int CoinsOnDisk(TestHost host)
    {
        var text = File.ReadAllText(Path.Combine(host.DataFolder, "Save Data", "Coin.qdx"));
        return System.Text.Json.JsonDocument.Parse(DataManager.Decrypt(text)).RootElement.GetProperty("coins").GetInt32();
    }

    public static TheoryData<string, string[]> Orders => new()
    {
        // The records and a story level's stage counter live in the preferences: they land before the save goes
        // that would replay the match.
        // A map's screen pays its bonus and the victory its coins: two writes of the coin file.
        { "Map1", ["wrote Coin.qdx", "wrote Coin.qdx", "wrote prefs.json", "deleted Match Map1.qdx"] },
        { "SMmap1", ["wrote Coin.qdx", "wrote prefs.json", "deleted Match SMmap1.qdx"] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void A_victory_writes_its_reward_before_it_deletes_the_match_save(string scene, string[] order)
    {
        var (host, disk) = MatchWithSave(scene);
        using var _ = host;

        Victory.instance!.win();

        Assert.Equal(order, disk.Effects);
        // The screen's first frames pay nothing more: the bonus went with the victory.
        host.Step(3);
        Assert.Equal(order, disk.Effects);
    }

    /// <summary>
    /// Killed after any of the victory's writes: the first is a reward, and the match save is gone only once every
    /// coin and a story level's next stage are on the disk, so the player either plays the end again or has it all.
    /// </summary>
    [Theory]
    [InlineData("Map1", 10, 1)]
    [InlineData("Map1", 10, 2)]
    [InlineData("Map1", 10, 3)]
    [InlineData("SMmap1", 2, 1)]
    [InlineData("SMmap1", 2, 2)]
    public void A_game_killed_in_the_victorys_writes_keeps_its_coins_or_its_match_save(string scene, int reward, int writes)
    {
        var (host, disk) = MatchWithSave(scene);
        using var _ = host;
        var coins = CoinsOnDisk(host);
        disk.KillAfter = writes;

        Victory.instance!.win();
        host.Step();

        Assert.True(CoinsOnDisk(host) > coins);
        var onDisk = new PrefStore(Path.Combine(host.DataFolder, PrefStore.FileName));
        var stageKept = !MatchRecords.IsStoryMap(scene) || onDisk.GetInt(PrefKeys.Stage(scene)) == 2;
        var allKept = CoinsOnDisk(host) == coins + reward && stageKept;
        Assert.True(MatchSaveFile.Exists(scene) || allKept, string.Join(", ", disk.Effects));
    }
}
