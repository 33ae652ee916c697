using System.Text;
using System.Text.Json;
using PotatoFront.Platform;

namespace PotatoFront.Persistence;

/// <summary>
/// The match save of each map: one encrypted file per map scene beside the other save files, replaced whole at
/// each write. A file that cannot be used (damaged, cut short, or written by a newer version of the game) is kept
/// aside and the player is told; it never stops the game.
/// </summary>
public static class MatchSaveFile
{
    static readonly JsonSerializerOptions json = new();

    /// <summary>A match of hundreds of towers stays far below this; anything larger is not a match save.</summary>
    public const long MaxBytes = 1 << 20;

    static FileWritePolicy Files => Engine.Current.Files;

    /// <summary>The file of a map; characters a file name cannot carry are replaced, so a name never leaves the folder.</summary>
    public static string PathOf(string scene)
    {
        var safe = new StringBuilder(scene.Length);
        foreach (var c in scene)
        {
            safe.Append(char.IsAsciiLetterOrDigit(c) || c is ' ' or '-' or '_' ? c : '_');
        }
        return Path.Combine(DataManager.save_Directory, "Match " + safe + ".qdx");
    }

    public static bool Exists(string scene) => Files.Exists(PathOf(scene));

    /// <summary>The save of a map, or null when there is none or it could not be used (then it is kept aside).</summary>
    public static MatchSave? Load(string scene)
    {
        var path = PathOf(scene);
        var read = SaveFileRead.From(Files, path, MaxBytes, Decode);
        switch (read.status)
        {
            case SaveFileStatus.Loaded:
                if (read.record!.scene == scene)
                {
                    return read.record;
                }
                KeepAside(path, $"it belongs to '{read.record.scene}'");
                return null;
            case SaveFileStatus.Corrupt:
                KeepAside(path, read.problem);
                return null;
            case SaveFileStatus.Unreadable:
                Debug.LogError($"Match save {Path.GetFileName(path)} could not be opened ({read.problem}); it was left as it is.");
                SaveProblemNotice.FileLeftInPlace(Path.GetFileName(path), read.problem!);
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// Writes the save; true when it reached the disk. A write that fails keeps the previous file, is reported by
    /// the game's write policy and tried again later with the newest save.
    /// </summary>
    public static bool Save(MatchSave save) =>
        Files.WriteText(PathOf(save.scene), DataManager.Encrypt(JsonSerializer.Serialize(save, json)));

    /// <summary>The match is over: its save goes, and so does any write of it still waiting.</summary>
    public static void Delete(string scene) => Files.Delete(PathOf(scene));

    static MatchSave Decode(string text)
    {
        var save = JsonSerializer.Deserialize<MatchSave>(DataManager.Decrypt(text), json)
            ?? throw new JsonException("the record is null");
        if (save.version > MatchSave.CurrentVersion)
        {
            throw new JsonException($"it was written by a newer version of the game (format {save.version})");
        }
        if (save.version < 1 || save.wave < 1 || save.random is not { Length: 4 } || save.towers is null
            || save.missiles is null || save.team is null || save.counters?.retired is null || save.spawner is null)
        {
            throw new JsonException("a field is missing or out of range");
        }
        return save;
    }

    /// <summary>A save that reads but cannot be taken up where it is asked for is kept aside with the usual notice.</summary>
    public static void SetAside(string scene, string problem) => KeepAside(PathOf(scene), problem);

    static void KeepAside(string path, string? problem)
    {
        try
        {
            var aside = Files.Atomic.KeepAside(path);
            Debug.LogError($"Match save {Path.GetFileName(path)} could not be read ({problem}); kept as {Path.GetFileName(aside)}.");
            SaveProblemNotice.FileKeptAside(Path.GetFileName(path), Path.GetFileName(aside));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Match save {Path.GetFileName(path)} could not be read ({problem}) nor moved aside ({e.Message}); it was left as it is.");
        }
    }
}
