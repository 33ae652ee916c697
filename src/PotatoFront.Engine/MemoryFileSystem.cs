using System.Text.RegularExpressions;

namespace PotatoFront.Platform;

/// <summary>
/// Files kept in memory, for a data folder nobody keeps: a bot's match plays with every save and flush the game
/// makes, and no disk is touched. Safe to use from the writer's thread and the main thread at once. A file's bytes
/// live in a buffer of this file system's own, which goes back on a shelf when the file is replaced or removed, so
/// a file saved over and over (the time played, the progress at each kill) takes no new memory.
/// </summary>
public sealed class MemoryFileSystem : IFileSystem
{
    private const int ShelfSize = 8;

    private readonly object gate = new();
    private readonly Dictionary<string, StoredFile> files = new(StringComparer.Ordinal);
    private readonly HashSet<string> folders = new(StringComparer.Ordinal);
    private readonly List<byte[]> shelf = new(ShelfSize);
    private readonly FullPaths fullPaths = new();
    private MemoryFile? spareStream;

    private readonly record struct StoredFile(byte[] buffer, int length, DateTime written, DateTime born);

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

    public long Length(string path) => Get(path).length;

    public byte[] ReadAllBytes(string path)
    {
        lock (gate)
        {
            var file = Get(path);
            return file.buffer.AsSpan(0, file.length).ToArray();
        }
    }

    public Stream OpenWrite(string path, FileMode mode, UnixFileMode? unixCreateMode = null)
    {
        var full = Full(path);
        lock (gate)
        {
            FolderOf(full);
            var exists = files.TryGetValue(full, out var old);
            if (mode == FileMode.CreateNew && exists) throw new IOException($"The file '{full}' already exists");
            var stream = spareStream ?? new MemoryFile(this);
            spareStream = null;
            stream.Open(full);
            if (mode == FileMode.Append && exists) stream.Write(old.buffer, 0, old.length);
            stream.Flush();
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
            var replaced = files.TryGetValue(target, out var old);
            if (!overwrite && replaced) throw new IOException($"The file '{target}' already exists");
            files.Remove(source);
            files[target] = file;
            if (replaced) Shelve(old.buffer);
        }
    }

    public void Delete(string path)
    {
        lock (gate)
        {
            if (files.Remove(Full(path), out var old)) Shelve(old.buffer);
        }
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
            return files.TryGetValue(Full(path), out var f) ? new FileStamp(f.length, f.written, f.born) : FileStamp.None;
        }
    }

    private StoredFile Get(string path)
    {
        lock (gate)
        {
            return files.TryGetValue(Full(path), out var f) ? f : throw new FileNotFoundException($"Could not find file '{path}'", path);
        }
    }

    // Under the gate.
    private void FolderOf(string full)
    {
        var folder = Path.GetDirectoryName(full.AsSpan());
        if (!folder.IsEmpty && !folders.GetAlternateLookup<ReadOnlySpan<char>>().Contains(folder)) throw new DirectoryNotFoundException($"Could not find a part of the path '{full}'");
    }

    /// <summary>The file now holds these bytes, copied into its own buffer (the one it had, when they fit).</summary>
    private void Store(string full, ReadOnlySpan<byte> bytes)
    {
        lock (gate)
        {
            var now = DateTime.UtcNow;
            var had = files.TryGetValue(full, out var old);
            var buffer = had && old.buffer.Length >= bytes.Length ? old.buffer : Unshelve(bytes.Length);
            bytes.CopyTo(buffer);
            if (had && buffer != old.buffer) Shelve(old.buffer);
            // Each write makes a new file as a rename would: a stamp tells every version apart.
            files[full] = new StoredFile(buffer, bytes.Length, now, had ? old.born : now);
        }
    }

    // Under the gate.
    private byte[] Unshelve(int length)
    {
        for (var i = 0; i < shelf.Count; i++)
        {
            if (shelf[i].Length < length) continue;
            var found = shelf[i];
            shelf.RemoveAt(i);
            return found;
        }
        // Room to grow: a file saved again is often a little longer.
        return new byte[Math.Max(64, length + length / 4)];
    }

    // Under the gate.
    private void Shelve(byte[] buffer)
    {
        if (shelf.Count < ShelfSize) shelf.Add(buffer);
    }

    private string Full(string path) => Path.TrimEndingDirectorySeparator(fullPaths.Of(path));

    /// <summary>
    /// A file open for writing: its bytes gather in a buffer of the stream's own and reach the file at each flush and
    /// when it is closed. A closed stream is kept for the next file opened, with its buffer.
    /// </summary>
    private sealed class MemoryFile(MemoryFileSystem owner) : Stream
    {
        private string? path;
        private byte[] bytes = new byte[256];
        private int length;
        private bool stored;

        public void Open(string full)
        {
            path = full;
            length = 0;
            stored = false;
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => path is not null;
        public override long Length => length;

        public override long Position
        {
            get => length;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            ObjectDisposedException.ThrowIf(path is null, this);
            if (length + buffer.Length > bytes.Length) Array.Resize(ref bytes, Math.Max(bytes.Length * 2, length + buffer.Length));
            buffer.CopyTo(bytes.AsSpan(length));
            length += buffer.Length;
            stored = false;
        }

        public override void Flush()
        {
            ObjectDisposedException.ThrowIf(path is null, this);
            owner.Store(path, bytes.AsSpan(0, length));
            stored = true;
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (!disposing || path is null) return;
            if (!stored) owner.Store(path, bytes.AsSpan(0, length));
            path = null;
            lock (owner.gate) owner.spareStream ??= this;
        }
    }
}
