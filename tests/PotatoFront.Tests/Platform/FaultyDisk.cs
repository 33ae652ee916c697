using PotatoFront.Platform;

namespace PotatoFront.Tests.Platform;

public enum DiskFault
{
    None,
    DiskFull,
    ReadOnly,
    PermissionDenied,
    /// <summary>The file is there, but reading it is refused (its permissions forbid us).</summary>
    Unreadable,
    /// <summary>The power goes between the flushed temporary file and the rename.</summary>
    CrashBeforeRename,
}

/// <summary>
/// The real disk, with one fault switched on for the files whose names contain <see cref="Target"/> (their
/// temporary files included). The faults throw what the system throws for them on Linux.
/// </summary>
public sealed class FaultyDisk : IFileSystem
{
    private readonly DiskFileSystem disk = new();

    public DiskFault Fault { get; private set; }
    public string Target { get; private set; } = "";

    /// <summary>How many operations the fault has refused so far.</summary>
    public int Refusals { get; private set; }

    public void Break(DiskFault fault, string target = "")
    {
        Fault = fault;
        Target = target;
    }

    public void Mend() => Fault = DiskFault.None;

    public bool FileExists(string path) => disk.FileExists(path);

    public bool DirectoryExists(string path) => disk.DirectoryExists(path);

    public void CreateDirectory(string path)
    {
        if (!disk.DirectoryExists(path)) Refuse(path);
        disk.CreateDirectory(path);
    }

    public long Length(string path) => disk.Length(path);

    public byte[] ReadAllBytes(string path)
    {
        if (Hits(path) && Fault == DiskFault.Unreadable) throw Denied(path);
        return disk.ReadAllBytes(path);
    }

    public Stream OpenWrite(string path, FileMode mode, UnixFileMode? unixCreateMode = null)
    {
        Refuse(path);
        return new FaultyStream(disk.OpenWrite(path, mode, unixCreateMode), this, path);
    }

    public void FlushToDisk(Stream stream) => disk.FlushToDisk(stream is FaultyStream f ? f.Checked() : stream);

    public void Move(string from, string to, bool overwrite)
    {
        if (Hits(to) && Fault == DiskFault.CrashBeforeRename)
        {
            Refusals++;
            throw new IOException("power cut");
        }
        Refuse(to);
        disk.Move(from, to, overwrite);
    }

    public void Delete(string path) => disk.Delete(path);

    public string[] Files(string folder, string pattern) => disk.Files(folder, pattern);

    public string[] Folders(string folder) => disk.Folders(folder);

    public DateTime LastWriteTimeUtc(string path) => disk.LastWriteTimeUtc(path);

    private bool Hits(string path) => Fault != DiskFault.None && Path.GetFileName(path).Contains(Target, StringComparison.Ordinal);

    private void Refuse(string path)
    {
        if (!Hits(path)) return;
        switch (Fault)
        {
            case DiskFault.ReadOnly:
                Refusals++;
                throw new IOException($"Read-only file system : '{path}'", 30);
            case DiskFault.PermissionDenied:
                Refusals++;
                throw Denied(path);
        }
    }

    internal void RefuseBytes(string path)
    {
        if (!Hits(path) || Fault != DiskFault.DiskFull) return;
        Refusals++;
        throw new IOException($"No space left on device : '{path}'", 28);
    }

    private static UnauthorizedAccessException Denied(string path) =>
        new($"Access to the path '{path}' is denied.", new IOException("Permission denied", 13));

    /// <summary>A file stream that finds the disk full when bytes reach it.</summary>
    private sealed class FaultyStream(Stream inner, FaultyDisk disk, string path) : Stream
    {
        public Stream Checked()
        {
            disk.RefuseBytes(path);
            return inner;
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;

        public override long Position
        {
            get => inner.Position;
            set => throw new NotSupportedException();
        }

        public override void Flush()
        {
            disk.RefuseBytes(path);
            inner.Flush();
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            disk.RefuseBytes(path);
            inner.Write(buffer);
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
