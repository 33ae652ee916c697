using System.Globalization;
using System.Text.Json;
using PotatoFront.Persistence;
using PotatoFront.Platform;

namespace PotatoFront.Replays;

/// <summary>
/// The kept replays, beside the match saves: the last <see cref="Kept"/> matches, every match that set a record,
/// and every imported replay, with a small index the list of replays reads. Every file goes through the game's
/// write policy.
/// </summary>
public static class ReplayShelf
{
    public const int Kept = 20;
    const string IndexName = "index.json";
    static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public static string Folder => Path.Combine(DataManager.save_Directory, "Replays");

    public static string ExportFolder => Path.Combine(Application.persistentDataPath, "Exported Replays");

    static string IndexPath => Path.Combine(Folder, IndexName);

    static FileWritePolicy Files => Engine.Current.Files;

    /// <summary>
    /// Every match the running game plays from now on is recorded onto the shelf, and then handed to
    /// <paramref name="then"/> (the verified boards).
    /// </summary>
    public static ReplaySession RecordInto(Engine engine, string contentHash, Action<Replay>? then = null) =>
        ReplaySession.Record(engine, contentHash, replay =>
        {
            try
            {
                Keep(replay);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"The replay of the match could not be kept: {e.Message}");
            }
            then?.Invoke(replay);
        });

    /// <summary>The kept replays, newest first.</summary>
    public static List<ReplayEntry> List()
    {
        var read = Files.Read(IndexPath, ReplayFile.MaxBytes);
        if (read.Status != FileReadStatus.Loaded || read.Bytes is null) return new();
        try
        {
            var entries = JsonSerializer.Deserialize<List<ReplayEntry>>(read.Bytes, Json) ?? new();
            entries.RemoveAll(e => e is null || !ReplaySaveFiles.IsPlainName(e.File ?? ""));
            entries.Sort((a, b) => b.PlayedAt.CompareTo(a.PlayedAt));
            return entries;
        }
        catch (JsonException e)
        {
            // The replays themselves are still there; only their list is lost, and the bad one is kept to look at.
            Debug.LogWarning($"The list of replays could not be read ({e.Message}); it is kept aside as {IndexName}.bad");
            Files.FileSystem.Move(IndexPath, IndexPath + ".bad", overwrite: true);
            return new();
        }
    }

    /// <summary>Puts <paramref name="replay"/> on the shelf and lets the oldest ordinary replay go past the kept number.</summary>
    public static ReplayEntry Keep(Replay replay, bool imported = false)
    {
        var s = replay.Summary;
        var name = string.Create(CultureInfo.InvariantCulture, $"{s.PlayedAt:yyyyMMdd-HHmmss-fff} {Safe(replay.Scene)}{ReplayFile.Extension}");
        var entry = new ReplayEntry(name, replay.Scene, s.PlayedAt, s.Won, s.Wave, s.Kills, s.MatchSeconds, s.Record, imported, s.Lost);
        Files.FileSystem.CreateDirectory(Folder);
        Files.Write(Path.Combine(Folder, name), ReplayFile.Write(replay));
        var entries = List();
        entries.RemoveAll(e => e.File == name);
        entries.Insert(0, entry);
        entries.Sort((a, b) => b.PlayedAt.CompareTo(a.PlayedAt));
        var ordinary = 0;
        var kept = new List<ReplayEntry>();
        foreach (var e in entries)
        {
            if (e.Record || e.Imported || ordinary++ < Kept) kept.Add(e);
            else Files.Delete(Path.Combine(Folder, e.File));
        }
        Files.Write(IndexPath, JsonSerializer.SerializeToUtf8Bytes(kept, Json));
        Debug.Log($"Replay kept: {name}, {replay.LastFrame} frames, {replay.Inputs.Count} inputs");
        return entry;
    }

    /// <summary>The replay of an entry; a file gone or damaged throws with the reason.</summary>
    public static Replay Load(ReplayEntry entry)
    {
        var read = Files.Read(Path.Combine(Folder, entry.File), ReplayFile.MaxBytes);
        return read.Status switch
        {
            FileReadStatus.Loaded => ReplayFile.Read(read.Bytes),
            FileReadStatus.TooLarge => throw new ReplayFormatException(ReplayText.ShelfTooBig, [ReplayFile.MaxBytes / 1024]),
            FileReadStatus.Missing => throw new ReplayFormatException(ReplayText.Gone),
            _ => throw new ReplayFormatException(ReplayText.Unreadable, [read.Problem]),
        };
    }

    /// <summary>A copy of the entry's replay in the export folder; returns where it went.</summary>
    public static string Export(ReplayEntry entry)
    {
        var replay = Load(entry);
        Files.FileSystem.CreateDirectory(ExportFolder);
        var path = Path.Combine(ExportFolder, entry.File);
        Files.Write(path, ReplayFile.Write(replay));
        return path;
    }

    /// <summary>
    /// The replay file at <paramref name="path"/>, checked (size, layout, game version, content) before it joins
    /// the shelf. A file that fails a check throws with the reason, and nothing is changed.
    /// </summary>
    public static ReplayEntry Import(string path, string contentHash)
    {
        var replay = ReplayImport.Read(path);
        if (ReplayCheck.Refusal(replay, contentHash) is { } refusal) throw refusal;
        return Keep(replay, imported: true);
    }

    static string Safe(string scene)
    {
        var safe = new char[Math.Min(scene.Length, 48)];
        for (var i = 0; i < safe.Length; i++)
        {
            var c = scene[i];
            safe[i] = char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_';
        }
        return new string(safe);
    }
}
