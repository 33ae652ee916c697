using System.Text.RegularExpressions;

namespace PotatoFront.Platform;

/// <summary>
/// Replaces a file so that a crash or a full disk never leaves it half-written: the bytes go to a temporary file
/// in the same folder, are flushed to the disk, and the temporary file is renamed over the old one.
/// </summary>
public sealed partial class AtomicFile
{
    /// <summary>A temporary file this old is no write in progress but one a crash interrupted.</summary>
    public static readonly TimeSpan StaleAfter = TimeSpan.FromSeconds(5);

    private readonly IFileSystem fs;

    // Each file's folder and temporary name, worked out at its first write: the same few files are replaced over
    // and over. The name's random part tells this writer's temporary files from any other's.
    private readonly Dictionary<string, (string folder, string temp)> names = new(StringComparer.Ordinal);

    public AtomicFile(IFileSystem fs) => this.fs = fs;

    /// <summary>Read and write for this user alone, for files that hold secrets.</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <param name="unixCreateMode">
    /// The new file's mode on Unix (<see cref="OwnerOnly"/> for secrets); the temporary file is created with it, so
    /// the bytes are never readable by others, not even for a moment. Null leaves the system's default.
    /// </param>
    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, UnixFileMode? unixCreateMode = null)
    {
        var (folder, temp) = NamesOf(path);
        fs.CreateDirectory(folder);
        try
        {
            using (var stream = fs.OpenWrite(temp, FileMode.CreateNew, unixCreateMode))
            {
                stream.Write(bytes);
                fs.FlushToDisk(stream);
            }
            fs.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            // One left behind that could not be removed is not tried again: the next write takes a new name.
            lock (names) names.Remove(path);
            throw;
        }
    }

    private (string folder, string temp) NamesOf(string path)
    {
        lock (names)
        {
            if (names.TryGetValue(path, out var known)) return known;
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var temp = Path.Combine(folder, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp");
        lock (names)
        {
            // A bound for a caller that writes many different files once each.
            if (names.Count >= 256) names.Clear();
            names[path] = (folder, temp);
        }
        return (folder, temp);
    }

    /// <summary>Moves an unreadable file aside as "name.bad", or "name.bad2", "name.bad3"... when that is taken.</summary>
    public string KeepAside(string path)
    {
        var target = path + ".bad";
        for (var n = 2; fs.FileExists(target); n++) target = path + ".bad" + n;
        fs.Move(path, target, overwrite: false);
        return target;
    }

    /// <summary>
    /// Removes the temporary files that interrupted writes left in the folder and the folders inside it; only
    /// files of our own naming, and only those too old to belong to a write still running.
    /// </summary>
    public int RemoveStaleTemporaries(string folder, DateTime nowUtc)
    {
        var removed = RemoveStaleIn(folder, nowUtc);
        foreach (var sub in fs.Folders(folder)) removed += RemoveStaleIn(sub, nowUtc);
        return removed;
    }

    private int RemoveStaleIn(string folder, DateTime nowUtc)
    {
        var removed = 0;
        foreach (var file in fs.Files(folder, ".*.tmp"))
        {
            if (!TemporaryName().IsMatch(Path.GetFileName(file))) continue;
            try
            {
                if (nowUtc - fs.LastWriteTimeUtc(file) < StaleAfter) continue;
                fs.Delete(file);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // One we cannot remove is harmless: nothing ever reads it.
            }
        }
        return removed;
    }

    [GeneratedRegex(@"^\..+\.[0-9a-f]{8}\.tmp$")]
    private static partial Regex TemporaryName();

    private void TryDelete(string path)
    {
        try
        {
            fs.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
