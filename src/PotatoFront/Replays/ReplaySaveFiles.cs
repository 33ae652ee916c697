using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Replays;

/// <summary>
/// The save files a match reads as it opens (the player's progress, and the match save it goes on from), carried
/// in its replay and laid out again in the replaying engine's folder before the map is built.
/// </summary>
public static class ReplaySaveFiles
{
    public static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 128 && name.IndexOfAny(['/', '\\', ':', '\0']) < 0 && name != "." && name != "..";

    /// <summary>
    /// The save files a match on <paramref name="scene"/> reads, as the running engine has them (writes still
    /// waiting included): the coins, the progress and the map's own match save.
    /// </summary>
    public static List<KeyValuePair<string, byte[]>> Take(FileWritePolicy files, string scene)
    {
        var taken = new List<KeyValuePair<string, byte[]>>();
        foreach (var name in Names(scene))
        {
            var read = files.Read(Path.Combine(DataManager.save_Directory, name), MatchSaveFile.MaxBytes);
            if (read.Status == FileReadStatus.Loaded && read.Bytes is { } bytes)
            {
                taken.Add(new(name, bytes));
            }
        }
        return taken;
    }

    static string[] Names(string scene) => ["Coin.qdx", "Progress.qdx", Path.GetFileName(MatchSaveFile.PathOf(scene))];

    /// <summary>Writes the carried files into <paramref name="folder"/> of a fresh engine's file system.</summary>
    public static void Lay(IFileSystem fileSystem, string folder, IReadOnlyList<KeyValuePair<string, byte[]>> saved)
    {
        fileSystem.CreateDirectory(folder);
        foreach (var (name, bytes) in saved)
        {
            if (!IsPlainName(name)) continue;
            using var stream = fileSystem.OpenWrite(Path.Combine(folder, name), FileMode.Create);
            stream.Write(bytes);
        }
    }
}
