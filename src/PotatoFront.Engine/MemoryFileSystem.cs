using System.Text.RegularExpressions;

namespace PotatoFront.Platform;

/// <summary>
/// Files kept in memory, for a data folder nobody keeps: a bot's match plays with every save and flush the game
/// makes, and no disk is touched. Safe to use from the writer's thread and the main thread at once.
/// </summary>
public sealed class MemoryFileSystem : IFileSystem
{
    private readonly object gate = new();
    private readonly Dictionary<string, (byte[] bytes, DateTime written, DateTime born)> files = new(StringComparer.Ordinal);
    private readonly HashSet<string> folders = new(StringComparer.Ordinal);

    public bool FileExists(string path)
    {
        lock (gate) return files.ContainsKey(Full(path));
    }

    public bool DirectoryExists(string path)
    {
        lock (gate) return folders.Contains(Full(path));
    }

    public void CreateDirectory(string path)
    {
        lock (gate)
        {
            for (var folder = Full(path); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
            {
                if (files.ContainsKey(folder)) throw new IOException($"A file is in the way of the folder '{folder}'");
                if (!folders.Add(folder)) break;
            }
        }
    }

    public long Length(string path) => Get(path).bytes.Length;

    public byte[] ReadAllBytes(string path) => (byte[])Get(path).bytes.Clone();

    public Stream OpenWrite(string path, FileMode mode, UnixFileMode? unixCreateMode = null)
    {
        var full = Full(path);
        lock (gate)
        {
            FolderOf(full);
            var exists = files.TryGetValue(full, out var old);
            if (mode == FileMode.CreateNew && exists) throw new IOException($"The file '{full}' already exists");
            var stream = new MemoryFile(this, full);
            if (mode == FileMode.Append && exists) stream.Write(old.bytes);
            Store(full, stream.ToArray());
            return stream;
        }
    }

    public void FlushToDisk(Stream stream) => stream.Flush();

    public void Move(string from, string to, bool overwrite)
    {
        var source = Full(from);
        var target = Full(to);
        lock (gate)
        {
            var file = Get(source);
            FolderOf(target);
            if (!overwrite && files.ContainsKey(target)) throw new IOException($"The file '{target}' already exists");
            files.Remove(source);
            files[target] = file;
        }
    }

    public void Delete(string path)
    {
        lock (gate) files.Remove(Full(path));
    }

    public string[] Files(string folder, string pattern)
    {
        var full = Full(folder);
        var match = new Regex("^" + Regex.Escape(pattern).Replace(@"\*", ".*").Replace(@"\?", ".") + "$");
        lock (gate)
        {
            var found = new List<string>();
            foreach (var path in files.Keys)
                if (Path.GetDirectoryName(path) == full && match.IsMatch(Path.GetFileName(path))) found.Add(path);
            return [.. found];
        }
    }

    public string[] Folders(string folder)
    {
        var full = Full(folder);
        lock (gate)
        {
            var found = new List<string>();
            foreach (var path in folders)
                if (Path.GetDirectoryName(path) == full) found.Add(path);
            return [.. found];
        }
    }

    public DateTime LastWriteTimeUtc(string path) => Get(path).written;

    public FileStamp Stamp(string path)
    {
        lock (gate)
        {
            return files.TryGetValue(Full(path), out var f) ? new FileStamp(f.bytes.Length, f.written, f.born) : FileStamp.None;
        }
    }

    private (byte[] bytes, DateTime written, DateTime born) Get(string path)
    {
        lock (gate)
        {
            return files.TryGetValue(Full(path), out var f) ? f : throw new FileNotFoundException($"Could not find file '{path}'", path);
        }
    }

    // Under the gate.
    private void FolderOf(string full)
    {
        var folder = Path.GetDirectoryName(full);
        if (folder is not null && !folders.Contains(folder)) throw new DirectoryNotFoundException($"Could not find a part of the path '{full}'");
    }

    private void Store(string full, byte[] bytes)
    {
        lock (gate)
        {
            var now = DateTime.UtcNow;
            // Each write makes a new file as a rename would: a stamp tells every version apart.
            files[full] = (bytes, now, files.TryGetValue(full, out var old) ? old.born : now);
        }
    }

    private static string Full(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    /// <summary>Reaches the file at each flush and when closed.</summary>
    private sealed class MemoryFile(MemoryFileSystem owner, string path) : MemoryStream
    {
        public override void Flush() => owner.Store(path, ToArray());

        protected override void Dispose(bool disposing)
        {
            if (disposing) owner.Store(path, ToArray());
            base.Dispose(disposing);
        }
    }
}
